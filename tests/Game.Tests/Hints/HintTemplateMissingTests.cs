/*
 * Builds the fixture with a template that lacks a HintView and checks that warm-up and showing log
 * errors instead of throwing.
 */
using Restorer.World.Hints;

namespace Restorer.Game.Tests.Hints;

public sealed class HintTemplateMissingTests
{
    [Fact]
    public void Without_a_hint_template_the_errors_are_logged_and_nothing_is_shown()
    {
        using var broken = new HintsFixture(withViewTemplate: false);
        Assert.Contains(broken.Log.Lines, l => l.Contains("No hint view found."));

        // Hiding follows a show that failed, so it must cope with a type that has no view.
        broken.Hints.ShowHint(HintType.OpenDoor);
        broken.Hints.HideHint(HintType.OpenDoor);

        Assert.Empty(broken.Shown);
        Assert.Contains(broken.Log.Lines, l => l.Contains("No hint view prefab found during creation."));
    }
}
