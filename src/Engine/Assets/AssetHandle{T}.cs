/*
 * Carries one load's outcome to awaiting callers through a task source that Succeed or Fail
 * completes.
 */
using System.Runtime.CompilerServices;

namespace Restorer.Engine.Assets;

/// <summary>A load whose result is a <typeparamref name="T"/>.</summary>
public sealed class AssetHandle<T> : AssetHandle
{
    private readonly TaskCompletionSource<T> _source = new();

    internal AssetHandle(AssetCatalogue owner, string name) : base(owner, name)
    {
    }

    public new T? Result { get; private set; }

    public new Task<T> Task => _source.Task;

    private protected override object? UntypedResult => Result;
    private protected override Task UntypedTask => _source.Task;

    public TaskAwaiter<T> GetAwaiter() => _source.Task.GetAwaiter();

    internal override void Succeed(object? result)
    {
        // A wrongly typed result throws here, before the status changes or the task completes.
        Result = (T)result!;
        Status = AssetStatus.Succeeded;
        // Awaiters may resume inside this call, so Result and Status must already be set.
        _source.TrySetResult(Result);
    }

    internal override void Fail(Exception exception)
    {
        Exception = exception;
        Status = AssetStatus.Failed;
        // A cancellation cancels the task instead of faulting it; Exception still keeps the
        // original.
        if (exception is OperationCanceledException) _source.TrySetCanceled();
        else _source.TrySetException(exception);
    }
}
