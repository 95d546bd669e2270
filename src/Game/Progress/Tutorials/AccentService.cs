namespace Restorer.Progress.Tutorials;

/// <summary>The buttons tutorial steps ask to frame over a dimmed screen.</summary>
public sealed class AccentService : TutorialRequestService<AccentTutorialData>;
