/*
 * SetData and TryGetData convert to and from JSON on each call, so writer and reader never share
 * an object, and a test can seed or inspect the raw text through Texts.
 */
using Newtonsoft.Json;
using Restorer.Services.Save;

namespace Restorer.Game.Tests.Save;

/// <summary>An in-memory repository keyed by container type name, with the save format's JSON defaults.</summary>
internal sealed class FakeDataRepository : IDataRepository
{
    public readonly Dictionary<string, string> Texts = new();
    public int TryGetCalls;

    public void Store<T>(string text) => Texts[typeof(T).Name] = text;

    public void SaveData() { }

    public Task<bool> SyncData() => Task.FromResult(true);

    public Task LoadData() => Task.CompletedTask;

    public void SetData<T>(T value) => Texts[typeof(T).Name] = JsonConvert.SerializeObject(value);

    public bool TryGetData<T>(out T? value)
    {
        TryGetCalls++;
        if (Texts.TryGetValue(typeof(T).Name, out var text))
        {
            // The text null gives a null value together with true, unlike a missing entry, which
            // gives false.
            value = JsonConvert.DeserializeObject<T>(text);
            return true;
        }
        value = default;
        return false;
    }
}
