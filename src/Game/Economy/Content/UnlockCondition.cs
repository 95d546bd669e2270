namespace Restorer.Economy.Content;

/// <summary>What a piece of content waits for; completes once and then stops listening.</summary>
public abstract class UnlockCondition
{
    protected readonly ContentSheet.Row _config;

    protected UnlockCondition(ContentSheet.Row config) => _config = config;

    public bool IsCompleted { get; private set; }

    public event Action? OnCompleted;

    public virtual void Initialize() => CreateData(_config.UnlockDataJSON);

    public virtual void Clear()
    {
    }

    public virtual void Complete()
    {
        Clear();
        IsCompleted = true;
        OnCompleted?.Invoke();
    }

    protected abstract void CreateData(string? json);
}
