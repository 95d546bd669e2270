using Restorer.App.Boot;

namespace Restorer.World.Trash;

/// <summary>Saved state of one trash piece under one save id.</summary>
public sealed class TrashData
{
    /// <summary>Save id, "_" and the piece's instance id.</summary>
    public string Id = "";

    /// <summary>Save id at creation: an order id or the home location's id.</summary>
    public string OrderId = "";

    public bool IsPickedUp;

    /// <summary>Pose of the piece when the record was made; never read back.</summary>
    public TransformData Transform = new();
}
