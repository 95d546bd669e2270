using Restorer.App.Boot;

namespace Restorer.World.Splats;

/// <summary>Saved state of one splat under one save id.</summary>
public sealed class SplatData
{
    /// <summary>Save id, "_" and the splat's instance id.</summary>
    public string Id = "";

    /// <summary>Save id at creation: an order id or the home location's id.</summary>
    public string OrderId = "";

    public bool IsCleaned;

    /// <summary>Pose of the splat when the record was made; never read back.</summary>
    public TransformData Transform = new();

    public SplatData()
    {
    }

    public SplatData(SplatData other)
    {
        Id = other.Id;
        OrderId = other.OrderId;
        IsCleaned = other.IsCleaned;
        Transform = other.Transform;
    }
}
