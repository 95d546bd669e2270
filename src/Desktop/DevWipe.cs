using Restorer.World.Cleaning;

namespace Restorer.Desktop;

/// <summary>Developer aid: wipes an object's current dirt layer clean in one go, and each next one as it comes up, so its cleaned look can be checked.</summary>
internal static class DevWipe
{
    /// <summary>Wipes the layer being worked on, if it still holds dirt; true once the whole object is clean.</summary>
    public static bool Step(Cleaning cleaning)
    {
        if (cleaning.IsClean) return true;
        if (cleaning.CurrentLayer.CurrentValue is not { Counter: { CountA: > 0 } counter } layer || !layer.SceneObject.ActiveSelf) return false;
        foreach (var paintable in layer.Paintables)
        {
            if (paintable.Texture is not { } texture) continue;
            var pixels = texture.Texture.Pixels;
            for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 0;
        }

        counter.MarkDirty();
        return false;
    }
}
