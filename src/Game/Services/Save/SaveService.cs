/*
 * Collects data from registered providers into the repository and decides when that is written.
 * Tick compares game time with two deadlines and starts either a plain Save or a SaveAndSync;
 * ManualSave and quitting lead to the same Save. Providers must be registered before Initialize,
 * because registering does not load them. Deadlines move only after success, so a failed automatic
 * attempt is due again on the next tick.
 */
using R3;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Services.Pause;

namespace Restorer.Services.Save;

/// <summary>
/// Writes every registered provider on an auto-save and a longer auto-sync timer of game time, on a
/// manual save, and once more when the game quits.
/// </summary>
public sealed class SaveService : ISaveService, ITickable
{
    private readonly SaveConfiguration _config;
    private readonly IDataRepository _repository;
    private readonly IPauseService _pauseService;
    private readonly Clock _clock;
    private readonly List<IDataProvider> _providers = new();
    /// <summary>
    /// Overlapping SaveAndSync calls queue here; the second waits, then does a full save of its
    /// own.
    /// </summary>
    private readonly SemaphoreSlim _syncSemaphore = new(1, 1);
    private readonly ReactiveProperty<float> _manualSaveTimer = new(0f);
    private readonly ReactiveProperty<bool> _isManualSaveTimerActive = new(false);

    private float _saveTime;
    private float _syncTime;
    private bool _isPaused;
    private bool _isSemaphoreBusy;
    private bool _isInitialized;
    private int _failuresInRow;

    public SaveService(SaveConfiguration config, IDataRepository repository, IPauseService pauseService, Clock clock, IApplication application)
    {
        _config = config;
        _repository = repository;
        _pauseService = pauseService;
        _clock = clock;
        application.Quitting += OnQuitting;
    }

    public ReadOnlyReactiveProperty<float> ManualSaveTimerRx => _manualSaveTimer;
    public ReadOnlyReactiveProperty<bool> IsManualSaveTimerActiveRx => _isManualSaveTimerActive;

    public bool IsSaveDisabled => _pauseService.IsPauseEnabled(PauseType.Save);
    public bool IsSaveLocked => IsSaveDisabled || _isSemaphoreBusy;

    public void Initialize()
    {
        _pauseService.OnPause += OnPause;
        _pauseService.OnContinue += OnContinue;
        Load();
        _repository.WarmUpTypes(_providers.Select(p => p.ContainerType).OfType<Type>().ToArray());
        // The rehearsal builds its own SaveService but does not call Initialize on it, so this
        // cannot recurse.
        SaveRehearsal.StartOnce();
        // Deadlines are absolute game time: at 10 with a delay of 3, the save is due once the
        // clock passes 13.
        _saveTime = _clock.Time + _config.AutoSaveDelay;
        _syncTime = _clock.Time + _config.AutoSyncDelay;
        _isInitialized = true;
    }

    public void Load()
    {
        // The loop runs over a copy, so a provider may register or unregister others while it
        // loads.
        foreach (var provider in _providers.ToArray()) provider.LoadData();
    }

    public void WarmUp()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        foreach (var provider in _providers.ToArray())
        {
            try
            {
                provider.WarmUp();
            }
            catch (Exception e)
            {
                // A container that cannot be serialised fails its real save too, and is reported there.
                EngineLog.Warning($"Warming up the save of {provider.GetType().Name} failed: {e.Message}");
            }
        }

        _repository.WarmUpSave();
        EngineLog.Write(LogLevel.Debug, "", $"Save warmed up for {_providers.Count} containers in {watch.Elapsed.TotalMilliseconds:F1} ms");
    }

    public void RegisterProvider(IDataProvider provider)
    {
        if (!_providers.Contains(provider)) _providers.Add(provider);
    }

    public void UnregisterProvider(IDataProvider provider) => _providers.Remove(provider);

    public void Tick()
    {
        // Skipping the whole tick also freezes the manual-save cooldown while saving is paused or
        // this flag is up.
        if (!_isInitialized || _isPaused || _isSemaphoreBusy) return;

        if (_isManualSaveTimerActive.Value)
        {
            var left = _manualSaveTimer.Value - _clock.DeltaTime;
            if (left < 0f)
            {
                _manualSaveTimer.Value = 0f;
                _isManualSaveTimerActive.Value = false;
            }
            else
            {
                _manualSaveTimer.Value = left;
            }
        }

        // The cooldown above still counts down when auto-save is switched off.
        if (!_config.IsAutoSaveEnabled) return;

        // Sync is checked first because it includes a Save, which moves the save deadline too; one
        // tick never starts both.
        if (_clock.Time > _syncTime)
        {
            _ = AutoSaveAndSync();
        }
        else if (_clock.Time > _saveTime)
        {
            try
            {
                Save();
            }
            catch (Exception e)
            {
                ReportFailure(e);
            }
        }
    }

    public async Task SaveAndSync()
    {
        // While saving is paused the task completes without writing or throwing, so completion
        // alone does not prove a save.
        if (_pauseService.IsPauseEnabled(PauseType.Save)) return;

        _isSemaphoreBusy = true;
        await _syncSemaphore.WaitAsync();
        try
        {
            Save();
            await Sync();
        }
        catch (Exception e)
        {
            ReportFailure(e);
            // Rethrown so that ManualSave's caller learns of the failure; AutoSaveAndSync swallows
            // it.
            throw;
        }
        finally
        {
            _syncSemaphore.Release();
            _isSemaphoreBusy = false;
        }
    }

    public async Task ManualSave()
    {
        await SaveAndSync();
        // Not reached when the save throws, so a failed manual save starts no cooldown.
        _manualSaveTimer.Value = _config.ManualSaveDelay;
        _isManualSaveTimerActive.Value = true;
    }

    private async Task AutoSaveAndSync()
    {
        try
        {
            await SaveAndSync();
        }
        catch
        {
            // Already logged; the timers were not restarted, so the next frame tries again.
        }
    }

    private void Save()
    {
        foreach (var provider in _providers.ToArray())
        {
            // UpdateData comes first so that listeners can still change the container, as the time
            // service does with its save time, before SaveData serialises it.
            provider.UpdateData();
            provider.SaveData();
        }

        // One write covers all containers. If a provider throws above, this is skipped and the
        // preference keeps its previous content.
        _repository.SaveData();
        _saveTime = _clock.Time + _config.AutoSaveDelay;
        if (_failuresInRow > 0)
        {
            EngineLog.Warning($"Saving works again after {_failuresInRow} failed attempt(s)");
            _failuresInRow = 0;
        }
    }

    private async Task Sync()
    {
        await _repository.SyncData();
        _syncTime = _clock.Time + _config.AutoSyncDelay;
    }

    // A failing save is retried every frame, so only the first failure of a run carries the stack.
    private void ReportFailure(Exception e)
    {
        // Three failures in a row log one error, and the next successful Save reports 3 and resets
        // the count.
        if (_failuresInRow++ == 0) EngineLog.Error($"Saving progress failed: {e}");
    }

    private void OnQuitting()
    {
        // Before Initialize the containers may not be loaded, and saving them could replace stored
        // progress. Quitting saves even with auto-save off, but does not sync.
        if (!_isInitialized || _isPaused) return;
        try
        {
            Save();
        }
        catch (Exception e)
        {
            ReportFailure(e);
        }
    }

    private void OnPause(PauseType type)
    {
        if ((type & PauseType.Save) != 0) _isPaused = true;
    }

    private void OnContinue(PauseType type)
    {
        if ((type & PauseType.Save) != 0) _isPaused = false;
    }
}
