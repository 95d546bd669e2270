/*
 * Checks that the save warm-up exercises the providers without storing anything, and that a
 * container which fails to serialise is logged rather than thrown. Each test runs with the engine
 * log captured into a memory sink, from the constructor until Dispose, so log lines can be
 * asserted.
 */
using Restorer.Economy.Content;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Services.Pause;
using Restorer.Services.Save;

namespace Restorer.Game.Tests.Saving;

public sealed class SaveWarmUpTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly IDisposable _capture;

    public SaveWarmUpTests() => _capture = EngineLog.Capture(_log);

    public void Dispose() => _capture.Dispose();

    private sealed class Provider(IDataRepository repository, ISaveService save) : BaseDataProvider<HouseUnlockData>(repository, save);

    private sealed class Unserialisable
    {
        /// <summary>
        /// Serialising reads this getter, so the container fails only when a save is attempted, not
        /// when it is built or registered.
        /// </summary>
        public int Boom => throw new InvalidOperationException("no");
    }

    private sealed class BrokenProvider(IDataRepository repository, ISaveService save) : BaseDataProvider<Unserialisable>(repository, save);

    [Fact]
    public void Warming_up_writes_nothing_and_survives_a_container_that_cannot_be_serialised()
    {
        var preferences = new MemoryPreferences();
        var repository = new PreferencesDataRepository(preferences);
        var pause = new PauseService();
        pause.Initialize();
        // Auto-save is off, so a key found in the preferences could only come from the warm-up
        // itself.
        var save = new SaveService(new SaveConfiguration { IsAutoSaveEnabled = false }, repository, pause, new Clock(), new ApplicationLifetime());
        var broken = new BrokenProvider(repository, save) { Data = new Unserialisable() };
        var house = new Provider(repository, save) { Data = new HouseUnlockData { CompletedQuestsCount = 2 } };
        save.RegisterProvider(broken);
        save.RegisterProvider(house);

        save.WarmUp();

        Assert.False(preferences.HasKey(PreferencesDataRepository.FILE_NAME));
        Assert.Contains(_log.Lines, l => l.Contains("BrokenProvider") && l.Contains("failed"));
        // The valid container must not reach the repository either: a warm-up that kept its result
        // would show up here.
        Assert.False(repository.TryGetData<HouseUnlockData>(out _));
    }

    [Fact]
    public void The_rehearsal_goes_through_a_whole_save_and_leaves_no_log_of_failure()
    {
        Assert.True(SaveRehearsal.Run());
        Assert.DoesNotContain(_log.Lines, l => l.Contains("rehearsal"));
    }
}
