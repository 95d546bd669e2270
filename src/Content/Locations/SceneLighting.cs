using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>
/// The light every location is shown in: a warm low sun slanting in from the window side (-X, +Z) and a soft
/// ambient fill. The light is an object in the scene; ambient belongs to the render pipeline, so the sun's
/// object carries an <see cref="AmbientLighting"/> that applies it when the scene runs inside a game.
/// </summary>
public static class SceneLighting
{
    public const string SunName = "Sun";

    /// <summary>Ambient that keeps faces turned from the sun readable indoors.</summary>
    public static readonly Color Ambient = new(0.5f, 0.48f, 0.46f);

    public static readonly Color SunColour = new(1f, 0.9f, 0.76f);
    public const float SunIntensity = 0.62f;

    /// <summary>The direction the sunlight travels.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.6f, -0.35f));

    /// <summary>Adds the sun (and the ambient it applies on enable) to <paramref name="scene"/>.</summary>
    public static SceneObject AddTo(Scene scene)
    {
        var sun = scene.CreateObject(SunName);
        sun.Transform.LookAt(sun.Transform.Position + SunDirection);
        sun.With(new Light { Color = SunColour, Intensity = SunIntensity });
        sun.With(new AmbientLighting());
        return sun;
    }

    /// <summary>Sets the pipeline's ambient and turns fog off; for hosts whose scenes have no game services.</summary>
    public static void Apply(RenderPipeline pipeline)
    {
        pipeline.Settings.AmbientColor = Ambient;
        pipeline.Settings.FogEnabled = false;
    }
}
