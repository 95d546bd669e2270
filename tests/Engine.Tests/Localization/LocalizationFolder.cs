/*
 * Gives localisation tests a real folder on disk and a game runtime on which to finish
 * asynchronous loads. The constructor writes a locale list and two tables, which a test may then
 * overwrite or delete before it creates a system. Await steps the game until a task completes, so
 * calls that return tasks can be tested from ordinary synchronous methods. Dispose ends the game
 * and removes the folder.
 */
using Restorer.Engine.Localization;
using Restorer.Engine.Tests.Loop;

namespace Restorer.Engine.Tests.Localization;

/// <summary>A temporary localisation folder with English and Russian tables, and a runtime to await its loads on.</summary>
internal sealed class LocalizationFolder : IDisposable
{
    public const string Table = "LocalizationTable";

    public LocalizationFolder(string locales = """[{ "code": "en", "name": "English" }, { "code": "ru", "name": "Русский" }]""")
    {
        // The GUID gives each instance its own folder, so tests running at the same time do not
        // touch each other's files.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "restorer-l10n-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Write(LocalizationSystem.LocalesFileName, locales);
        Write($"{Table}.en.json", """{ "Hello": "Hello" }""");
        Write($"{Table}.ru.json", """{ "Hello": "Привет" }""");
        Game.Runtime.Bind();
    }

    public string Path { get; }
    public RuntimeFixture Game { get; } = new();
    public List<string> Reads { get; } = new();

    public void Write(string name, string text) => File.WriteAllText(System.IO.Path.Combine(Path, name), text);

    public void Delete(string name) => File.Delete(System.IO.Path.Combine(Path, name));

    /// <summary>A system over this folder that records every file it reads.</summary>
    public LocalizationSystem CreateSystem(string? cultureName = "en-US") => new(Path, cultureName, file =>
    {
        // Noted before the existence check, so Reads also lists files that were asked for and not
        // found. Those yield null and not an exception, which leaves the error to the system.
        Reads.Add(System.IO.Path.GetFileName(file));
        return File.Exists(file) ? Task.Run(() => (string?)File.ReadAllText(file)) : Task.FromResult<string?>(null);
    });

    /// <summary>Steps frames until the task ends and gives its result (or throws its error).</summary>
    public T Await<T>(Task<T> task)
    {
        // Waits first, so that a failure is thrown as itself; reading Result on a failed task
        // would wrap it in an AggregateException.
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        // The sleep gives the background file read time to finish, and the step lets the game run
        // a frame. The limit of 500 rounds turns a load that hangs into a failed assertion.
        for (var i = 0; i < 500 && !task.IsCompleted; i++)
        {
            Thread.Sleep(1);
            Game.Step();
        }

        Assert.True(task.IsCompleted, "the task did not finish");
        // Rethrows the original exception of a failed task, which the tests match by exact type.
        task.GetAwaiter().GetResult();
    }

    public LocalizationSystem Initialized(string? cultureName = "en-US")
    {
        var system = CreateSystem(cultureName);
        Await(system.InitializeAsync());
        return system;
    }

    public void Dispose()
    {
        Game.Dispose();
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
