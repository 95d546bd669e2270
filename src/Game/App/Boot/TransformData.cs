using Newtonsoft.Json;

namespace Restorer.App.Boot;

/// <summary>Saved world position and Euler rotation (degrees) of a scene object.</summary>
public sealed class TransformData
{
    [JsonProperty("PosX")] public float PositionX;
    [JsonProperty("PosY")] public float PositionY;
    [JsonProperty("PosZ")] public float PositionZ;
    [JsonProperty("RotX")] public float RotationX;
    [JsonProperty("RotY")] public float RotationY;
    [JsonProperty("RotZ")] public float RotationZ;
}
