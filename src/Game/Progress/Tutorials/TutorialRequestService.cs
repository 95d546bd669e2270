namespace Restorer.Progress.Tutorials;

/// <summary>The requests tutorial steps make of one presenter, in the order added; the presenter follows the events.</summary>
public abstract class TutorialRequestService<T> where T : class
{
    private readonly List<T> _requests = new();

    public event Action<T>? OnRequestAdded;
    public event Action<T>? OnRequestRemoved;

    public IReadOnlyList<T> Requests => _requests;

    public void Add(T data)
    {
        _requests.Add(data);
        OnRequestAdded?.Invoke(data);
    }

    /// <summary>Removes that very request; a request that is not listed is ignored.</summary>
    public void Remove(T data)
    {
        var index = _requests.FindIndex(r => ReferenceEquals(r, data));
        if (index < 0) return;
        _requests.RemoveAt(index);
        OnRequestRemoved?.Invoke(data);
    }
}
