namespace Restorer.Progress.Tutorials;

/// <summary>The monologues tutorial steps ask to show.</summary>
public sealed class MonologueService : TutorialRequestService<MonologueTutorialData>;
