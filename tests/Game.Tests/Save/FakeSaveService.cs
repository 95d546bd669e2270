/*
 * Fills the save service's place where a provider needs one but nothing should be saved: it lists
 * registered providers, its timers hold 0 and false, and loading and saving do nothing, so tests
 * call LoadData and SaveData on the provider themselves.
 */
using R3;
using Restorer.Services.Save;

namespace Restorer.Game.Tests.Save;

internal sealed class FakeSaveService : ISaveService
{
    public readonly List<IDataProvider> Providers = new();

    public ReadOnlyReactiveProperty<float> ManualSaveTimerRx { get; } = new ReactiveProperty<float>(0f);
    public ReadOnlyReactiveProperty<bool> IsManualSaveTimerActiveRx { get; } = new ReactiveProperty<bool>(false);

    public void Initialize() { }

    public Task ManualSave() => Task.CompletedTask;

    public void Load() { }

    public Task SaveAndSync() => Task.CompletedTask;

    public void RegisterProvider(IDataProvider provider) => Providers.Add(provider);

    public void UnregisterProvider(IDataProvider provider) => Providers.Remove(provider);
}
