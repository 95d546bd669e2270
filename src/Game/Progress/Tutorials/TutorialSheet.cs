using Restorer.Engine.Tables;

namespace Restorer.Progress.Tutorials;

/// <summary>The tutorial sheet of the balance file, in the order the tutorials are created.</summary>
public sealed class TutorialSheet : Sheet<TutorialRow>;
