using System.Diagnostics;

namespace Restorer.Game.Tests.Desktop;

/// <summary>Runs the built desktop executable in its own process, without a display, and collects what it printed.</summary>
internal static class DesktopProcess
{
    // tests/Game.Tests/bin/<configuration>/<framework>/ -> src/Desktop/bin/<configuration>/<framework>/
    public static string DllPath
    {
        get
        {
            var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var configuration = framework.Parent!;
            var root = configuration.Parent!.Parent!.Parent!.Parent!.FullName;
            var dll = Path.Combine(root, "src", "Desktop", "bin", configuration.Name, framework.Name, "Restorer.Desktop.dll");
            Assert.True(File.Exists(dll), $"The desktop host is not built at {dll}; build the solution first.");
            return dll;
        }
    }

    public static (int ExitCode, string Stdout, string Stderr) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(DllPath);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // Never a window from a unit test: a run that got past its checks stops at the display check (exit 3).
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"'{string.Join(' ', args)}' did not end within 30 s");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
