/*
 * Builds the two held tools, a gloved hand and a mop, from primitive meshes. Both builders follow
 * one pattern: a root, a Pivot child holding the meshes through Part, and an animation component
 * whose target is the Pivot. The same animation instance is attached to the root and given to
 * BaseItemComponent, so the item drives the component that sits on the object. Moving only the
 * Pivot leaves the root's own transform free for placement in the hand.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.World.Tools;

namespace Restorer.Content.Tools;

/// <summary>
/// The objects held under the player's item socket: a gloved hand and a mop. Each root carries the item
/// component; a "Pivot" child carries the meshes and is the one the animations move.
/// </summary>
public static class HeldToolTemplates
{
    /// <summary>
    /// These materials are created once and shared by every tool built here, so altering one at run
    /// time changes all the objects that use it.
    /// </summary>
    private static readonly Material Glove = Lit("ToolGlove", new Color(0.95f, 0.72f, 0.22f), 0.25f);
    private static readonly Material Sleeve = Lit("ToolSleeve", new Color(0.18f, 0.32f, 0.52f), 0.05f);
    private static readonly Material Handle = Lit("ToolHandle", new Color(0.55f, 0.36f, 0.2f), 0.3f);
    private static readonly Material Clamp = Lit("ToolClamp", new Color(0.2f, 0.6f, 0.75f), 0.6f);
    private static readonly Material Strands = Lit("ToolStrands", new Color(0.92f, 0.9f, 0.82f), 0.02f);

    public static SceneObject BuildHands()
    {
        var root = SceneObject.CreateTemplate(ToolsContent.HandsPrefabId);
        var pivot = root.Child("Pivot");
        Part(pivot, "Sleeve", MeshPrimitives.Cylinder(0.045f, 0.3f, 14), Sleeve, new Vector3(0f, -0.02f, -0.2f), new Vector3(80f, 0f, 0f));
        Part(pivot, "Palm", MeshPrimitives.Box(new Vector3(0.085f, 0.03f, 0.1f)), Glove, new Vector3(0f, 0.01f, 0.0f), new Vector3(-10f, 0f, 0f));
        for (var i = 0; i < 4; i++)
        {
            // Finger centres run from -0.03 to 0.03 in steps of 0.02, symmetrical about the palm
            // and inside its half width of 0.0425.
            var x = -0.03f + i * 0.02f;
            Part(pivot, "Finger_" + (i + 1), MeshPrimitives.Cylinder(0.009f, 0.065f, 8), Glove, new Vector3(x, 0.018f, 0.075f), new Vector3(80f, 0f, 0f));
        }

        Part(pivot, "Thumb", MeshPrimitives.Cylinder(0.011f, 0.055f, 8), Glove, new Vector3(-0.055f, 0.012f, 0.02f), new Vector3(80f, -45f, 0f));

        var animation = new HandsAnimation
        {
            _target = pivot.Transform,
            _idleTweenSettings = Idle(new Vector3(0f, 0.012f, 0f), 1.6f),
        };
        root.With(animation).With(new BaseItemComponent { _usingAnimation = animation });
        return root;
    }

    public static SceneObject BuildMop()
    {
        var root = SceneObject.CreateTemplate(ToolsContent.MopPrefabId);
        var pivot = root.Child("Pivot");
        // The handle leans forward and down from the grip; the head rests beyond it, low in the view.
        var shaft = pivot.Child("Shaft");
        // The lean sits on the shaft instead of the Pivot, so animating the Pivot does not disturb
        // it, and the parts below can be laid out straight along the shaft's Y axis.
        shaft.Transform.LocalEulerAngles = new Vector3(-60f, 0f, -8f);
        Part(shaft, "Handle", MeshPrimitives.Cylinder(0.016f, 1.0f, 12), Handle, new Vector3(0f, -0.4f, 0f), Vector3.Zero);
        Part(shaft, "Grip", MeshPrimitives.Cylinder(0.021f, 0.12f, 12), Clamp, new Vector3(0f, 0.02f, 0f), Vector3.Zero);
        Part(shaft, "Clamp", MeshPrimitives.Box(new Vector3(0.16f, 0.03f, 0.04f)), Clamp, new Vector3(0f, -0.9f, 0f), Vector3.Zero);
        for (var i = 0; i < 7; i++)
        {
            // Seven strands spread from -0.07 to 0.068 and fan out from -15 to 15 degrees, with
            // the middle one (i = 3) upright. Odd strands sit 0.005 off in depth, so neighbours do
            // not share one plane.
            var x = -0.07f + i * 0.023f;
            Part(shaft, "Strand_" + (i + 1), MeshPrimitives.Cylinder(0.011f, 0.13f, 6), Strands,
                new Vector3(x, -0.97f, 0.005f * (i % 2)), new Vector3(0f, 0f, (i - 3) * 5f));
        }

        // The cleaning stroke runs between points on opposite sides of the rest position, 0.12
        // apart in x, while the idle motion starts from rest itself.
        var animation = new MopAnimation
        {
            _target = pivot.Transform,
            _idleTweenSettings = Idle(new Vector3(0f, 0.01f, 0f), 1.8f),
            _cleanTweenSettings = new TweenSettings<Vector3>
            {
                StartValue = new Vector3(-0.06f, 0f, 0.02f),
                EndValue = new Vector3(0.06f, -0.01f, -0.02f),
                Duration = 0.28f,
                Ease = Ease.InOutSine,
                Cycles = -1,
                CycleMode = CycleMode.Yoyo,
            },
        };
        root.With(animation).With(new BaseItemComponent { _usingAnimation = animation });
        return root;
    }

    /// <summary>
    /// Starting at zero and playing back and forth means the tool returns to its rest position
    /// without a jump; only the height and pace differ between tools.
    /// </summary>
    private static TweenSettings<Vector3> Idle(Vector3 lift, float duration) => new()
    {
        StartValue = Vector3.Zero,
        EndValue = lift,
        Duration = duration,
        Ease = Ease.InOutSine,
        Cycles = -1,
        CycleMode = CycleMode.Yoyo,
    };

    /// <summary>
    /// Position and rotation are local to the given parent, so mop parts passed the shaft inherit
    /// its lean while hand parts follow the Pivot directly.
    /// </summary>
    private static void Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 euler)
    {
        var part = parent.Child(name, at);
        part.Transform.LocalEulerAngles = euler;
        part.With(new MeshFilter(mesh)).With(new MeshRenderer(material));
    }

    private static Material Lit(string name, Color color, float glossiness)
    {
        var material = new Material(Shader.Lit, name) { Color = color };
        material.SetFloat("_Glossiness", glossiness);
        return material;
    }
}
