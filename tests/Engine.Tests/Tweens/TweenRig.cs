using Restorer.Engine.Logging;
using Restorer.Engine.Tweens;

namespace Restorer.Engine.Tests.Tweens;

/// <summary>A tween engine bound to the test's thread, stepped with fixed frame times; captures log lines.</summary>
internal sealed class TweenRig : IDisposable
{
    private readonly IDisposable _capture;

    public TweenRig()
    {
        TweenEngine.Bind(Engine);
        _capture = EngineLog.Capture(Log);
    }

    public TweenEngine Engine { get; } = new();
    public MemoryLogSink Log { get; } = new();

    /// <summary>Runs <paramref name="frames"/> updates of <paramref name="dt"/> seconds, scaled and unscaled alike.</summary>
    public void Step(int frames = 1, float dt = 0.1f)
    {
        for (var i = 0; i < frames; i++) Engine.Update(dt, dt);
    }

    public void Dispose() => _capture.Dispose();
}

/// <summary>A float that tweens write into.</summary>
internal sealed class Box
{
    public float Value;
    public Tweener<float> To(float end, float duration) => Tween.To(() => Value, v => Value = v, end, duration);
}
