namespace Restorer.Progress.Tutorials;

/// <summary>The buttons tutorial steps ask to point at.</summary>
public sealed class PointerService : TutorialRequestService<PointerTutorialData>;
