using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Tasks;

namespace Restorer.Progress.Tutorials;

/// <summary>Plays a button's tutorial animation and completes when it ends; with nothing to play it completes on the next frame.</summary>
public sealed class PlayAnimationStep : TutorialStep
{
    private readonly PlayAnimationData _data;
    private TutorialAnimationLauncher _animationLauncher = null!;
    private CancellationTokenSource? _fallback;

    public PlayAnimationStep(TutorialElem config) : base(config)
        => _data = TutorialExtensions.Read<PlayAnimationData>(config.StepJSON, "StepJSON");

    [Inject]
    public void Construct(TutorialAnimationLauncher animationLauncher) => _animationLauncher = animationLauncher;

    public override void Start()
    {
        base.Start();
        if (IsCompleted) return;
        Play();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopAnimation();
    }

    public override void Pause()
    {
        base.Pause();
        StopAnimation();
    }

    public override void Continue()
    {
        base.Continue();
        Play();
    }

    private void Play()
    {
        var buttonId = _data.ButtonId ?? "";
        if (_animationLauncher.Play(buttonId, Complete)) return;
        // Waiting for an animation that cannot play would hold the tutorial, and its constraints, for good.
        Log.Default.W($"Tutorial step of order {Order}: no tutorial animation for button '{buttonId}'; the step completes on the next frame");
        _fallback = new CancellationTokenSource();
        CompleteNextFrameAsync(_fallback.Token).Forget();
    }

    private void StopAnimation()
    {
        _fallback?.Cancel();
        _fallback = null;
        _animationLauncher.Stop(_data.ButtonId ?? "");
    }

    private async Task CompleteNextFrameAsync(CancellationToken token)
    {
        await GameTask.NextFrame(token);
        Complete();
    }
}
