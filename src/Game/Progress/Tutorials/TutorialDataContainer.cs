using Newtonsoft.Json;

namespace Restorer.Progress.Tutorials;

/// <summary>Saved tutorial progress: which are done, which one runs and from which step order.</summary>
public sealed class TutorialDataContainer
{
    [JsonProperty("Completed")]
    public HashSet<string> CompletedTutorials = new();

    /// <summary>Id of the tutorial started last that has not completed; null when none.</summary>
    [JsonProperty("CurrentId")]
    public string? CurrentTutorialId;

    /// <summary>Order of the running tutorial's last started step cluster.</summary>
    [JsonProperty("CurrentStep")]
    public int CurrentStepOrder;

    /// <summary>Currency steps already paid, by tutorial id and element index, so a resumed cluster pays once.</summary>
    [JsonProperty("Granted")]
    public HashSet<string> GrantedSteps = new();

    // Written only while it holds something, so saves without a paid step keep their old shape.
    public bool ShouldSerializeGrantedSteps() => GrantedSteps.Count > 0;
}
