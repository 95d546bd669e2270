/*
 * Checks which graphics the renderer draws and in what order. Each panel has its own red value,
 * and Reds turns the recorded commands into a list of those values, so one array comparison covers
 * order, omissions and duplicates. Tests within one canvas use the fixture's Draw, which hands
 * that canvas straight to the renderer; tests across canvases use a scene harness, where the
 * renderer finds and sorts them itself.
 */
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tests.Scenes;
using Restorer.Engine.UI;
using static Restorer.Engine.Tests.UI.UiFixture;

namespace Restorer.Engine.Tests.UI;

public class UiDrawOrderTests
{
    /// <summary>
    /// Rounding to two decimals lets the values compare exactly with the literals, so panels in one
    /// test must differ by at least 0.01.
    /// </summary>
    private static float[] Reds(RecordingUiBackend backend) => backend.Commands.Select(c => MathF.Round(c.Color.R, 2)).ToArray();

    [Fact]
    public void Hierarchy_draws_depth_first_with_children_after_their_parent()
    {
        var (root, canvas) = CanvasRoot();
        var a = root.Panel("A", 0.1f);
        a.Panel("A1", 0.2f).Panel("A1a", 0.3f);
        a.Panel("A2", 0.4f);
        root.Panel("B", 0.5f);

        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f }, Reds(Draw(canvas)));
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_are_not_drawn()
    {
        var (root, canvas) = CanvasRoot();
        var off = root.Panel("Off", 0.1f);
        off.Panel("Child of off", 0.2f);
        // Only the parent is switched off; its child must vanish with it.
        off.SetActive(false);
        root.Panel("Disabled", 0.3f).GetComponent<Image>()!.Enabled = false;
        root.Panel("Shown", 0.4f);

        Assert.Equal(new[] { 0.4f }, Reds(Draw(canvas)));
    }

    [Fact]
    public void Group_alphas_multiply_down_the_hierarchy_and_zero_hides_the_branch()
    {
        var (root, canvas) = CanvasRoot();
        var outer = root.Panel("Outer", 0.1f).With(new CanvasGroup { Alpha = 0.5f });
        // The replacement keeps red at 0.1, so the panel is still recognisable, and adds an alpha
        // of its own.
        outer.GetComponent<Image>()!.Color = new Color(0.1f, 0f, 0f, 0.8f);
        outer.Panel("Inner", 0.2f).With(new CanvasGroup { Alpha = 0.5f });
        var hidden = root.Panel("Hidden", 0.3f).With(new CanvasGroup { Alpha = 0f });
        // A full alpha below a zero one cannot bring the branch back, since the product stays 0.
        hidden.Panel("Under hidden", 0.4f).With(new CanvasGroup { Alpha = 1f });

        var drawn = Draw(canvas);

        Assert.Equal(new[] { 0.1f, 0.2f }, Reds(drawn));
        // Outer is 0.8 * 0.5 = 0.4. Inner multiplies both groups, 0.5 * 0.5 = 0.25, and does not
        // inherit the 0.8 of the outer image.
        Assert.Equal(0.4f, drawn.Commands[0].Color.A, 4);
        Assert.Equal(0.25f, drawn.Commands[1].Color.A, 4);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_across_scenes_and_the_persistent_scene()
    {
        using var harness = new SceneHarness();
        harness.Load("ui", scene =>
        {
            AddCanvas(scene, "Top", 10, 0.3f);
            AddCanvas(scene, "Bottom", -5, 0.1f);
            AddCanvas(scene, "Inactive", 20, 0.9f).SetActive(false);
        });
        // Added after the scene has loaded and marked to outlive it, this canvas must still sort
        // with the others by its 100.
        var survivor = AddCanvas(harness.Manager.ActiveScene!, "Overlay", 100, 0.4f);
        survivor.SurviveSceneLoad = true;
        AddCanvas(harness.Manager.ActiveScene!, "Middle", 0, 0.2f);
        var backend = new RecordingUiBackend();

        new UiRenderer(backend).Draw(harness.Manager, 800, 600);

        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f }, Reds(backend));
    }

    [Fact]
    public void A_canvas_inside_another_is_drawn_as_part_of_it()
    {
        var (root, canvas) = CanvasRoot(sortOrder: 0);
        root.Panel("Before", 0.1f);
        // If the nested sort order counted, -100 would put Inside first; it keeps its place
        // between its siblings instead.
        root.Child("Nested").With(new Canvas { SortOrder = -100 }).With(RectTransform.Stretch()).Panel("Inside", 0.2f);
        root.Panel("After", 0.3f);

        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f }, Reds(Draw(canvas)));
    }

    [Fact]
    public void One_renderer_keeps_its_canvas_list_right_as_canvases_are_added_moved_switched_off_resorted_and_destroyed()
    {
        using var harness = new SceneHarness();
        harness.Load("ui", scene => AddCanvas(scene, "A", 0, 0.1f));
        var scene = harness.Manager.ActiveScene!;
        var backend = new RecordingUiBackend();
        var renderer = new UiRenderer(backend);
        // Reuses one renderer on purpose, so anything it remembers between draws is tested; the
        // backend is cleared to leave only the latest frame.
        float[] Drawn()
        {
            backend.Clear();
            renderer.Draw(harness.Manager, 800, 600);
            return Reds(backend);
        }

        Assert.Equal(new[] { 0.1f }, Drawn());
        var b = AddCanvas(scene, "B", 5, 0.2f);
        Assert.Equal(new[] { 0.1f, 0.2f }, Drawn());
        var holder = scene.CreateObject("Holder");
        // B itself stays active from here on, so its disappearance must come from the inactive
        // parent.
        b.Transform.SetParent(holder.Transform);
        holder.SetActive(false);
        Assert.Equal(new[] { 0.1f }, Drawn());
        holder.SetActive(true);
        b.GetComponent<Canvas>()!.SortOrder = -5;
        Assert.Equal(new[] { 0.2f, 0.1f }, Drawn());
        b.GetComponent<Canvas>()!.Enabled = false;
        Assert.Equal(new[] { 0.1f }, Drawn());
        // B is enabled again before its holder is destroyed, so that its absence afterwards is due
        // to the destruction and not to the switch.
        b.GetComponent<Canvas>()!.Enabled = true;
        harness.Manager.Destroy(holder);
        harness.Manager.EndOfFrame();
        Assert.Equal(new[] { 0.1f }, Drawn());
    }

    /// <summary>
    /// Returns the canvas object so that callers can deactivate it, move it or mark it to survive.
    /// </summary>
    private static SceneObject AddCanvas(Scene scene, string name, int sortOrder, float red)
    {
        var obj = scene.CreateObject(name).With(new Canvas { SortOrder = sortOrder });
        obj.Panel(name + " panel", red);
        return obj;
    }
}
