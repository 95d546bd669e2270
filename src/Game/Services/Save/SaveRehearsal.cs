using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Services.Pause;
using Restorer.Services.Time;

namespace Restorer.Services.Save;

/// <summary>
/// Runs one save through throwaway services on a worker, once per process. The code of the save path is compiled
/// on first use, which made the session's first save several times dearer than the rest on the main thread; run
/// here first, that work is done off the main thread and the first real save costs what the later ones do.
/// Touches no saved data.
/// </summary>
public static class SaveRehearsal
{
    private static int _started;

    /// <summary>Starts the rehearsal on a worker the first time it is asked for; later calls return at once.</summary>
    public static void StartOnce()
    {
        if (Interlocked.Exchange(ref _started, 1) != 0) return;
        Task.Run(Run);
    }

    /// <summary>The rehearsal itself; true when the throwaway save went through.</summary>
    public static bool Run()
    {
        try
        {
            var preferences = new MemoryPreferences();
            var repository = new PreferencesDataRepository(preferences);
            var pause = new PauseService();
            pause.Initialize();
            var save = new SaveService(new SaveConfiguration(), repository, pause, new Clock(), new ApplicationLifetime());
            // A real provider and the time service that stamps it, so their part of a save is compiled here too.
            var provider = new TimeDataProvider(repository, save) { Data = new TimeDataContainer() };
            var time = new MockTimeService(provider, new Clock(), TimeProvider.System);
            time.Initialize();
            save.RegisterProvider(provider);
            save.SaveAndSync().GetAwaiter().GetResult();
            time.Dispose();
            return repository.TryGetData<TimeDataContainer>(out var back) && back?.SaveTime != default;
        }
        catch (Exception e)
        {
            // Only a head start: the real save compiles what it needs as before.
            EngineLog.Write(LogLevel.Debug, "", $"Save rehearsal failed: {e.Message}");
            return false;
        }
    }
}
