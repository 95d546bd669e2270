namespace Restorer.Engine.Assets;

/// <summary>
/// One load from the catalogue. While it is valid it keeps what it loaded in memory; <see cref="Release"/>
/// gives that up. Results arrive in a later frame than the one that asked.
/// </summary>
public abstract class AssetHandle
{
    private readonly AssetCatalogue _owner;

    private protected AssetHandle(AssetCatalogue owner, string name)
    {
        _owner = owner;
        Name = name;
    }

    /// <summary>What was asked for (a key, a reference or a list of keys), for messages.</summary>
    public string Name { get; }

    public AssetStatus Status { get; private protected set; }
    public bool IsDone => Status != AssetStatus.None;

    /// <summary>False once released; a released handle keeps nothing loaded.</summary>
    public bool IsValid { get; private set; } = true;

    public Exception? Exception { get; private protected set; }

    /// <summary>The loaded asset, untyped; null until the load succeeds.</summary>
    public object? Result => UntypedResult;

    /// <summary>Completes with the load; faults with <see cref="Exception"/> when it fails.</summary>
    public Task Task => UntypedTask;

    internal List<AssetEntry> Held { get; } = new();

    private protected abstract object? UntypedResult { get; }
    private protected abstract Task UntypedTask { get; }

    /// <summary>Gives up this load's hold on its assets; a second call does nothing.</summary>
    public void Release()
    {
        if (!IsValid) return;
        IsValid = false;
        _owner.Unhold(this);
    }

    internal abstract void Succeed(object? result);
    internal abstract void Fail(Exception exception);

    public override string ToString() => $"{Name} ({Status})";
}
