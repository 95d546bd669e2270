using System.Runtime.CompilerServices;

namespace Restorer.Engine.Tasks;

/// <summary>Awaitable that resumes on the main thread of a <see cref="MainThreadContext"/>.</summary>
public readonly struct MainThreadAwaitable(MainThreadContext context)
{
    public Awaiter GetAwaiter() => new(context);

    public readonly struct Awaiter(MainThreadContext context) : INotifyCompletion
    {
        public bool IsCompleted => context.IsMainThread;

        public void OnCompleted(Action continuation) => context.Post(_ => continuation(), null);

        public void GetResult()
        {
        }
    }
}
