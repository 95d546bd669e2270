namespace Restorer.Services.Balance;

/// <summary>The one holder of a table of type <typeparamref name="T"/> for the whole process.</summary>
public sealed class SheetContainer<T> : IDisposable where T : class
{
    private static SheetContainer<T>? _instance;
    private T? _config;

    private SheetContainer()
    {
    }

    /// <summary>The holder of this table type, made on first use.</summary>
    public static SheetContainer<T> Instance => _instance ??= new SheetContainer<T>();

    public void Set(T? config) => _config = config;

    public T? Get() => _config;

    /// <summary>Forgets the table and the holder, so the next <see cref="Instance"/> starts empty.</summary>
    public void Dispose()
    {
        _config = null;
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
