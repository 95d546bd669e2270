/*
 * Checks the tool models, the factory for held tools and the idle and cleaning motions on a
 * ToolsFixture, which each test builds for itself. The models come from the fixture's items
 * service, the held tools from its component factory. The motion tests create a tool, step the
 * runtime so its animation starts, and then switch motions through the component and read the
 * state from its animation.
 */
using System.Numerics;
using Restorer.Content.Tools;
using Restorer.Economy.Interior;
using Restorer.Engine.Scenes;
using Restorer.World.Tools;

namespace Restorer.Game.Tests.Tools;

/// <summary>The tool models, the held-tool factory and the motions of the held tools.</summary>
public sealed class HandToolsTests
{
    [Fact]
    public void One_model_per_configured_tool_in_order_with_its_icon_and_an_unknown_type_builds_nothing()
    {
        using var f = new ToolsFixture(3);
        Assert.Equal(new[] { "Hands", "Mop", "Tool3" }, f.Items.Items.Select(i => i.Data.TypeName));
        Assert.All(f.Items.Items, i => Assert.NotNull(i.Icon));
        Assert.Equal(ToolIcons.Mop, f.Items.Items[1].Icon!.Name);

        // An unknown type returns null and leaves the list at three models.
        Assert.Null(f.Items.CreateItem(new ItemData { TypeName = "Broom" }));
        Assert.Equal(3, f.Items.Items.Count);
        Assert.Same(f.Configuration._tools[1], f.Configuration.GetConfigByType("Mop"));
        // The lookup by type is case-sensitive.
        Assert.Null(f.Configuration.GetConfigByType("mop"));
        Assert.Same(f.Configuration._tools[0], f.Configuration.GetConfigById(ToolsContent.HandsPrefabId));
    }

    [Fact]
    public void The_factory_makes_held_tools_of_the_asked_kind_and_logs_a_missing_template()
    {
        using var f = new ToolsFixture();
        var mop = f.ComponentFactory.CreateItem<BaseItemComponent>(ToolsContent.MopPrefabId);
        Assert.NotNull(mop);
        Assert.IsType<MopAnimation>(mop!.Animation);

        // The template exists but has no component of this kind, so the result is null without an
        // error. Only a missing key, as with Tool_Broom below, is logged.
        Assert.Null(f.ComponentFactory.CreateItem<OtherTool>(ToolsContent.HandsPrefabId));
        Assert.Empty(f.Errors);

        Assert.Null(f.ComponentFactory.CreateItem<BaseItemComponent>("Tool_Broom"));
        Assert.Contains(f.Errors, e => e.Contains("The item prefab with key Tool_Broom does not exist during creation."));

        f.ComponentFactory.Release(mop);
        // The destruction is checked after a frame has run, not straight after Release.
        f.Step();
        Assert.True(mop.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_mop_scrubs_while_used_without_restarting_and_sways_again_after()
    {
        using var f = new ToolsFixture();
        var mop = f.ComponentFactory.CreateItem<BaseItemComponent>(ToolsContent.MopPrefabId)!;
        f.Step();
        var animation = (MopAnimation)mop.Animation;
        Assert.True(animation.IsIdlePlaying);

        mop.PlayUsingAnimation();
        f.Step(2);
        // Taken two frames into the scrub. If the second call restarted the motion, the target
        // would jump back to the start value and no longer match this position.
        var during = animation._target.LocalPosition;
        mop.PlayUsingAnimation();
        Assert.True(animation.IsCleanPlaying);
        Assert.False(animation.IsIdlePlaying);
        Assert.Equal(during, animation._target.LocalPosition);
        f.Step(1, 0.01f);
        Assert.NotEqual(animation._cleanTweenSettings.StartValue, animation._target.LocalPosition);

        // Ending the use falls back to the sway, while StopAllAnimations below ends both motions
        // and leaves the tool still.
        mop.StopUsingAnimation();
        Assert.False(animation.IsCleanPlaying);
        Assert.True(animation.IsIdlePlaying);

        mop.StopAllAnimations();
        Assert.False(animation.IsCleanPlaying);
        Assert.False(animation.IsIdlePlaying);

        // Switching the object off and on brings the sway back, even after everything was stopped.
        mop.SceneObject.SetActive(false);
        mop.SceneObject.SetActive(true);
        Assert.True(animation.IsIdlePlaying);
    }

    [Fact]
    public void The_hands_only_sway_and_stop_when_switched_off()
    {
        using var f = new ToolsFixture();
        var hands = f.ComponentFactory.CreateItem<BaseItemComponent>(ToolsContent.HandsPrefabId)!;
        f.Step();
        var animation = (HandsAnimation)hands.Animation;
        Assert.True(animation.IsIdlePlaying);
        // The hands have no motion for use, so the sway simply goes on.
        hands.PlayUsingAnimation();
        Assert.True(animation.IsIdlePlaying);
        hands.SceneObject.SetActive(false);
        Assert.False(animation.IsIdlePlaying);
    }

    /// <summary>
    /// A component kind that the hands template does not carry, for the mismatch case of the
    /// factory.
    /// </summary>
    private sealed class OtherTool : BaseItemComponent
    {
    }
}
