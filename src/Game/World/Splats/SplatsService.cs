using Restorer.App.Common;
using Restorer.World.Gameplay;

namespace Restorer.World.Splats;

/// <summary>Holds the splat models of the current save id; prunes the records of stale orders at every gameplay scene start.</summary>
public sealed class SplatsService
{
    private readonly SplatDataProvider _dataProvider;
    private readonly GameFacade _gameFacade;
    private readonly List<Splat> _splats = new();
    private SplatDataContainer? _data;

    public SplatsService(SplatDataProvider dataProvider, GameFacade gameFacade)
    {
        _dataProvider = dataProvider;
        _gameFacade = gameFacade;
    }

    /// <summary>Raised with the model after any model is cleaned.</summary>
    public event Action<Splat>? OnCleaned;

    public IReadOnlyList<Splat> Splats => _splats;

    public void Initialize()
    {
        _data = _dataProvider.Data ?? throw new InvalidOperationException("The saved splats are not loaded yet");
        _splats.Clear();
        RemoveInvalidData();
        CreateMany(_data.Splats);
        Log.Default.D($"SplatsService.Initialize: {_splats.Count} splats under '{_gameFacade.GetIdForSaves()}'");
    }

    /// <summary>The first model whose record id equals <paramref name="id"/>, or null.</summary>
    public Splat? GetById(string id) => _splats.FirstOrDefault(s => string.Equals(s.Data.Id, id, StringComparison.Ordinal));

    public Splat CreateOne(SplatData data)
    {
        var model = new Splat(data);
        model.OnCleaned += Forward;
        _splats.Add(model);
        Container.AddData(data);
        return model;
    }

    /// <summary>Makes models for the records of the current save id.</summary>
    public void CreateMany(List<SplatData> records)
    {
        var saveId = _gameFacade.GetIdForSaves();
        foreach (var record in records.ToList())
            if (string.Equals(record.OrderId, saveId, StringComparison.Ordinal))
                CreateOne(record);
    }

    /// <summary>Deletes the records of completed or vanished orders.</summary>
    public void RemoveInvalidData()
    {
        foreach (var record in Container.Splats.ToList())
            if (_gameFacade.ShouldClearData(record.OrderId))
                Container.RemoveData(record);
    }

    public void Release(Splat model)
    {
        Container.RemoveData(model.Data);
        model.OnCleaned -= Forward;
        _splats.Remove(model);
    }

    public int GetCount() => _splats.Count;

    private SplatDataContainer Container => _data ?? _dataProvider.Data ?? throw new InvalidOperationException("The saved splats are not loaded yet");

    private void Forward(Splat model) => OnCleaned?.Invoke(model);
}
