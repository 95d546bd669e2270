using Restorer.App.Common;
using Restorer.World.Gameplay;

namespace Restorer.World.Trash;

/// <summary>Holds the trash models of the current save id; prunes the records of stale orders at every gameplay scene start.</summary>
public sealed class TrashService
{
    private readonly TrashDataProvider _dataProvider;
    private readonly GameFacade _gameFacade;
    private readonly List<Trash> _trashes = new();
    private TrashDataContainer? _data;

    public TrashService(TrashDataProvider dataProvider, GameFacade gameFacade)
    {
        _dataProvider = dataProvider;
        _gameFacade = gameFacade;
    }

    /// <summary>Raised with the model after any model is picked up.</summary>
    public event Action<Trash>? OnPickedUp;

    public IReadOnlyList<Trash> Trashes => _trashes;

    public void Initialize()
    {
        _data = _dataProvider.Data ?? throw new InvalidOperationException("The saved trash is not loaded yet");
        _trashes.Clear();
        RemoveInvalidData();
        CreateMany(_data.Trash);
        Log.Default.D($"TrashService.Initialize: {_trashes.Count} pieces under '{_gameFacade.GetIdForSaves()}'");
    }

    /// <summary>The first model whose record id equals <paramref name="id"/>, or null.</summary>
    public Trash? GetById(string id) => _trashes.FirstOrDefault(t => string.Equals(t.Data.Id, id, StringComparison.Ordinal));

    public Trash CreateOne(TrashData data)
    {
        var model = new Trash(data);
        model.OnPickedUp += Forward;
        _trashes.Add(model);
        Container.AddData(data);
        return model;
    }

    /// <summary>Makes models for the records of the current save id.</summary>
    public void CreateMany(List<TrashData> records)
    {
        var saveId = _gameFacade.GetIdForSaves();
        foreach (var record in records.ToList())
            if (string.Equals(record.OrderId, saveId, StringComparison.Ordinal))
                CreateOne(record);
    }

    /// <summary>Deletes the records of completed or vanished orders.</summary>
    public void RemoveInvalidData()
    {
        foreach (var record in Container.Trash.ToList())
            if (_gameFacade.ShouldClearData(record.OrderId))
                Container.RemoveData(record);
    }

    public void Release(Trash model)
    {
        Container.RemoveData(model.Data);
        model.OnPickedUp -= Forward;
        _trashes.Remove(model);
    }

    public int GetCount() => _trashes.Count;

    private TrashDataContainer Container => _data ?? _dataProvider.Data ?? throw new InvalidOperationException("The saved trash is not loaded yet");

    private void Forward(Trash model) => OnPickedUp?.Invoke(model);
}
