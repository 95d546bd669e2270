/*
 * Checks when cleanable objects show their outline, which depends on a tutorial still being
 * pending and on the type of quest shown. InstallTutorials and the quest data are set in
 * beforeEnter, ahead of the switch to the location, because the objects take their highlight state
 * when they are configured. Attaching a quest afterwards switches the outlines live. The shared
 * xUnit collection keeps these tests from running in parallel with others in it.
 */
using Restorer.Game.Tests.Balance;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;
using Restorer.Services.Balance;
using Restorer.World.Cleaning;
using static Restorer.Game.Tests.Tutorials.Sheets;

namespace Restorer.Game.Tests.Finders;

/// <summary>Cleanable objects outline themselves while a tutorial runs and the quest shown is a clean-object quest.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class CleaningOutlineTests
{
    /// <summary>
    /// Objects without an outline are left out, which is what makes the Outline! uses below valid.
    /// </summary>
    private static World.Cleaning.Cleaning[] Cleanables(FindersGame g) => g.Live<World.Cleaning.Cleaning>().Where(c => c.Outline != null).ToArray();

    // One tutorial waiting for a click that never comes, so the player still has a tutorial to do.
    private static readonly string PendingTutorial = Of(Row("first_steps", steps: new[] { Step(1, "never") }));

    /// <summary>
    /// Bakes the sheet into a container that has been injected from the root scope, using in-memory
    /// JSON that maps the sheet name to its text. The bake must finish synchronously, because
    /// beforeEnter is not awaited. The completed flag marks the id first_steps, so a sheet passed
    /// with it has to use that id.
    /// </summary>
    private static void InstallTutorials(FindersGame game, string sheet, bool completed = false)
    {
        var logger = new BalanceTableLogger();
        var container = new TutorialContainer(logger);
        game.Root!.Inject(container);
        var converter = new CustomJsonSheetConverter(logger, Path.GetTempPath(), "", "test");
        converter.ReadFromJson(Newtonsoft.Json.JsonConvert.SerializeObject(new Dictionary<string, string> { ["tutorial"] = sheet }));
        Assert.True(container.Bake(converter).IsCompletedSuccessfully);
        if (completed) game.Root.Resolve<TutorialDataProvider>().Data!.CompletedTutorials.Add("first_steps");
    }

    /// <summary>
    /// Takes the first quest of the type and throws if the location has none.
    /// </summary>
    private static Quest QuestOf(FindersGame g, QuestType type) => g.Scene!.Resolve<QuestService>().Quests!.First(q => q.Type == type);

    [Fact]
    public void Objects_configured_before_a_clean_object_quest_is_shown_outline_when_it_is_and_play_hides_one()
    {
        using var g = new FindersGame(beforeEnter: game => InstallTutorials(game, PendingTutorial));
        var quests = g.Scene!.Resolve<QuestService>();
        var cleanables = Cleanables(g);
        Assert.NotEmpty(cleanables);
        Assert.True(g.Root!.Resolve<CleanObjectsOutlineHandler>().IsReady);
        Assert.All(cleanables, c => Assert.True(c.IsHighlighted));

        // A quest of another type must turn the outlines off before the clean-object quest turns
        // them on again; otherwise the next check could pass on leftover state.
        quests.AttachQuest(QuestOf(g, QuestType.RemoveTrash));
        Assert.All(cleanables, c => Assert.False(c.Outline!.ActiveSelf));

        quests.AttachQuest(QuestOf(g, QuestType.CleanObject));
        Assert.All(cleanables, c => Assert.True(c.Outline!.ActiveSelf));

        cleanables[0].Play();
        Assert.False(cleanables[0].Outline!.ActiveSelf);
        // With a single cleanable object, first and last are the same one, whose outline Play has
        // just hidden; the first half of the condition allows for that.
        Assert.True(cleanables[^1] == cleanables[0] || cleanables[^1].Outline!.ActiveSelf);
    }

    [Fact]
    public void With_every_tutorial_done_no_outline_is_ever_shown()
    {
        using var g = new FindersGame(beforeEnter: game => InstallTutorials(game, PendingTutorial, completed: true));
        var cleanables = Cleanables(g);
        // Attaches the very quest type that would light the outlines, so the finished tutorial is
        // what keeps them off.
        g.Scene!.Resolve<QuestService>().AttachQuest(QuestOf(g, QuestType.CleanObject));
        Assert.All(cleanables, c =>
        {
            Assert.False(c.IsHighlighted);
            Assert.False(c.Outline!.ActiveSelf);
        });
    }

    [Fact]
    public void With_every_quest_done_when_the_objects_are_configured_no_outline_is_shown()
    {
        using var g = new FindersGame(beforeEnter: game =>
        {
            InstallTutorials(game, PendingTutorial);
            // The key matches the location FindersGame enters by default; another location would
            // need its own quest list.
            var configs = game.Root!.Resolve<BalanceContainer>().Get<QuestConfigs>()!.LocationQuests["flat"];
            // Stored under the order's id, a progress of 1000 on each quest makes them load as
            // done. IsAllQuestsCompleted below confirms it before the outlines are judged.
            game.Root.Resolve<QuestDataProvider>().Data!.Quests[game.Order.Data.Id] =
                configs.Select(c => new QuestData { Id = c.Id, Progress = 1000 }).ToList();
        });
        Assert.True(g.Scene!.Resolve<QuestService>().IsAllQuestsCompleted);
        Assert.All(Cleanables(g), c =>
        {
            Assert.False(c.IsHighlighted);
            Assert.False(c.Outline!.ActiveSelf);
        });
    }
}
