using Restorer.Engine.Injection;

namespace Restorer.Services.Save;

/// <summary>Base of every feature's data provider: registers with the save service and owns one container.</summary>
public abstract class BaseDataProvider<T> : IDataProvider, IInitializable, IDisposable where T : class
{
    protected readonly IDataRepository _repository;
    protected readonly ISaveService _saveService;

    protected BaseDataProvider(IDataRepository repository, ISaveService saveService)
    {
        _repository = repository;
        _saveService = saveService;
    }

    /// <summary>The container; null until loaded or created.</summary>
    public T? Data;

    /// <summary>Raised just before the container is handed to the repository.</summary>
    public event Action? OnUpdateData;

    public T? GetData() => Data;

    void IDataProvider.UpdateData() => UpdateData();

    public void SaveData() => _repository.SetData(Data);

    void IDataProvider.LoadData() => LoadData();

    void IDataProvider.WarmUp() => _repository.WarmUp(Data);

    Type IDataProvider.ContainerType => typeof(T);

    void IInitializable.Initialize() => Initialize();

    public void Dispose() => _saveService.UnregisterProvider(this);

    protected virtual void Initialize() => _saveService.RegisterProvider(this);

    public virtual void LoadData()
    {
        if (Data != null) return;
        _repository.TryGetData(out Data);
    }

    protected virtual void UpdateData() => OnUpdateData?.Invoke();
}
