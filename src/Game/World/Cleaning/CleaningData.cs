using Newtonsoft.Json;
using Restorer.App.Boot;

namespace Restorer.World.Cleaning;

/// <summary>Saved state of one cleanable object under one save id.</summary>
public sealed class CleaningData
{
    /// <summary>Save id, "_" and the object's instance id.</summary>
    public string Id = "";

    /// <summary>Save id at creation: an order id or the home location's id.</summary>
    public string OrderId = "";

    public bool IsCompleted;

    /// <summary>Number of layers completed so far, which is also the index of the layer being cleaned.</summary>
    public int LayerIndex;

    public List<LayerData> Layers = new();

    /// <summary>Pose of the object when the record was made; never updated.</summary>
    // Stored files carry this misspelt key.
    [JsonProperty("Trasform")]
    public TransformData Transform = new();
}
