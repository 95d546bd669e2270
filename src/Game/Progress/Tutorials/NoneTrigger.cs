namespace Restorer.Progress.Tutorials;

/// <summary>Fires as soon as it is initialised.</summary>
public sealed class NoneTrigger : TutorialTrigger
{
    public override void Initialize() => Execute();

    public override void Dispose()
    {
    }
}
