using Restorer.Engine.Injection;

namespace Restorer.Progress.Tutorials;

/// <summary>Points at a button while it runs unpaused.</summary>
public sealed class PointerTutorialStep : TutorialStep
{
    private readonly PointerTutorialData _data;
    private PointerService _presenter = null!;

    public PointerTutorialStep(TutorialElem config) : base(config)
        => _data = TutorialExtensions.Read<PointerTutorialData>(config.StepJSON, "StepJSON");

    [Inject]
    public void Construct(PointerService presenter) => _presenter = presenter;

    public override void Start()
    {
        // The pointer is asked for first, so it is up before a condition that completes at once takes it away.
        _presenter.Add(_data);
        base.Start();
    }

    public override void Dispose()
    {
        base.Dispose();
        _presenter.Remove(_data);
    }

    public override void Pause()
    {
        base.Pause();
        _presenter.Remove(_data);
    }

    public override void Continue()
    {
        base.Continue();
        _presenter.Add(_data);
    }
}
