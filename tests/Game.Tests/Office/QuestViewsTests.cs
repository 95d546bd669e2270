/*
 * Exercises the quest banner and the quest window against the quest service of a WorldFixture
 * built from a three-quest sheet. The constructor puts both views in a child scope, where audio,
 * button and window services are recorders, so no other window or sound is involved. Tests then
 * enter the flat, pick up trash or click rows, and read the views' texts, colours and visibility.
 * Quests exist once EnterFlat has run, and the row helpers also need the window to have been
 * opened.
 */
using Restorer.Content.Office;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Game.Tests.Gameplay;
using Restorer.Game.Tests.Quests;
using Restorer.Game.Tests.UI;
using Restorer.Progress.Quests;
using Restorer.Services.Audio;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Game.Tests.Office;

/// <summary>The authored quest banner and quest window over the real quest service of a small flat.</summary>
[Collection(Restorer.Game.Tests.Balance.BalanceTablesCollection.Name)]
public sealed class QuestViewsTests : IDisposable
{
    /// <summary>
    /// Quests 1 and 3 share a type and differ by their ids, giving targets of 2 and 1, while quest
    /// 2 counts every splat and has its own text token. ParamsJSON is JSON held inside a JSON
    /// string, hence the escaped quotes.
    /// </summary>
    private const string Sheet = """
        [
          {"Id":"flat","Arr":[
            {"QuestId":1,"IsImportant":true,"Type":"RemoveTrash","ParamsJSON":"{\"All\":false,\"Ids\":[\"trash_bottle_1\",\"trash_bottle_2\"]}"},
            {"QuestId":2,"IsImportant":false,"Type":"RemoveSplat","ParamsJSON":"{\"All\":true}","LocalizationToken":"quest_flat_splats"},
            {"QuestId":3,"IsImportant":false,"Type":"RemoveTrash","ParamsJSON":"{\"All\":false,\"Ids\":[\"trash_box_1\"]}"}
          ]}
        ]
        """;

    private readonly WorldFixture _w = new(Sheet);
    private readonly Scope _ui;
    private readonly ActualQuestView _banner;
    private readonly QuestWindow _window;
    private string _orderId = "";

    public QuestViewsTests()
    {
        var builder = new ContainerBuilder();
        builder.RegisterInstance<IAudioService>(new RecordingAudioService());
        builder.RegisterInstance(CallRecorder.Create<IButtonService>());
        builder.RegisterInstance(CallRecorder.Create<IWindowsService>());
        _ui = builder.Build(_w.Scope, _w.Runtime.EntryPoints);

        var canvas = _w.Runtime.Scenes.ActiveScene!.CreateObject("HUD").With(new Canvas());
        var hud = canvas.Child("Hud").With(RectTransform.Stretch());
        _banner = OfficeHudContent.BuildQuestBanner(hud);
        // The banner is built by plain code, so its dependencies are injected afterwards; the
        // window gets its own through Instantiate.
        _ui.InjectHierarchy(_banner.SceneObject);
        _window = _ui.Instantiate(QuestWindowTemplate.Build().GetComponent<QuestWindow>()!, canvas.Transform);
        _w.Step();
    }

    public void Dispose()
    {
        // The view scope is a child of the fixture's scope and therefore goes first.
        _ui.Dispose();
        _w.Dispose();
    }

    /// <summary>
    /// The order comes first because its id becomes the prefix of the object ids in the location,
    /// which PickUp relies on.
    /// </summary>
    private void EnterFlat()
    {
        _orderId = _w.StartOrder("flat").Data.Id;
        _w.StartScene();
        _w.Enter("flat");
        _w.Step();
    }

    private void PickUp(string trash)
    {
        // Objects are looked up as order id, underscore, sheet id, such as the order's id followed
        // by "_trash_bottle_1".
        _w.Trash.GetById(_orderId + "_" + trash)!.PickUp();
        _w.Step();
    }

    private Quest QuestOf(int id) => _w.Quests.Quests!.Single(q => q.Id == id);

    private QuestView RowOf(int id) => _window.Views.Single(v => v.Quest!.Id == id);

    [Fact]
    public void The_banner_waits_for_the_quests_then_shows_the_quest_to_do_and_a_flying_text_for_each_counted_event()
    {
        Assert.False(_banner._button.SceneObject.ActiveSelf);

        EnterFlat();
        Assert.True(_banner._button.SceneObject.ActiveSelf);
        Assert.Equal("T:quest_RemoveTrash", _banner._description.Value);
        Assert.Equal("0/2", _banner._progress.Value);
        var padding = _banner._widthPadding;
        // The banner is as wide as both texts together plus 5 percent, with the fixed padding
        // added after the scaling.
        Assert.Equal((_banner._description.PreferredWidth + _banner._progress.PreferredWidth) * 1.05f + padding, _banner.TargetWidth, 2);

        PickUp("trash_bottle_1");
        Assert.Equal("1/2", _banner._progress.Value);
        // The flying text joins the description, the new progress and the amount just counted.
        Assert.Equal("T:quest_RemoveTrash 1/2 +1", _banner._flowText._text.Value);
        Assert.True(_banner._flowText.SceneObject.ActiveSelf);

        PickUp("trash_bottle_2");
        PickUp("trash_box_1");
        foreach (var splat in _w.Splats.Splats) splat.Clean();
        _w.Step();
        // With both bottles, the box and all splats done, no quest is left to show and the banner
        // hides again.
        Assert.False(_banner._button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_window_opened_before_the_location_is_entered_gets_every_row_and_a_completed_row_is_struck()
    {
        _window.Open();
        // The window is already open when the quests arrive, so it has to fill its rows from the
        // later change and not just on opening.
        Assert.Empty(_window.Views);

        EnterFlat();
        Assert.Equal(new[] { 1, 2, 3 }, _window.Views.Select(v => v.Quest!.Id));
        Assert.Equal(new[] { true, false, false }, _window.Views.Select(v => v._outline.Enabled));

        Assert.Same(_w.Quests.Quests![2], RowOf(3).Quest);
        PickUp("trash_box_1");
        Assert.True(QuestOf(3).IsComplete);
        Assert.Equal(RowOf(3)._completedColor, RowOf(3)._backgroundImage.Color);
        Assert.Equal("<s>T:quest_RemoveTrash</s>", RowOf(3)._description.Value);
        Assert.Equal("<s>1/1</s>", RowOf(3)._progress.Value);
        // The strike tags are part of the value but not of the displayed text.
        Assert.Equal("T:quest_RemoveTrash", RowOf(3)._description.DisplayedText);
        // The box is trash too, but it is not among the ids of quest 1, so that count stays at 0.
        Assert.Equal("0/2", RowOf(1)._progress.Value);
    }

    [Fact]
    public void A_tap_pins_a_quest_another_tap_moves_the_pin_a_second_tap_unpins_and_a_completed_row_ignores_taps()
    {
        EnterFlat();
        _window.Open();
        // Completes quest 3 up front so that its row can be clicked as a finished one at the end.
        PickUp("trash_box_1");

        RowOf(2)._button.Click();
        Assert.Same(QuestOf(2), _w.Quests.ActualQuest.CurrentValue);
        Assert.Equal(RowOf(2)._selectedColor, RowOf(2)._backgroundImage.Color);

        RowOf(1)._button.Click();
        Assert.Same(QuestOf(1), _w.Quests.AttachedQuest.CurrentValue);
        // There is a single pin: pinning quest 1 returns the row of quest 2 to its default colour.
        Assert.Equal(RowOf(2)._defaultColor, RowOf(2)._backgroundImage.Color);

        RowOf(1)._button.Click();
        Assert.Null(_w.Quests.AttachedQuest.CurrentValue);
        Assert.Equal(RowOf(1)._defaultColor, RowOf(1)._backgroundImage.Color);

        RowOf(3)._button.Click();
        Assert.Null(_w.Quests.AttachedQuest.CurrentValue);
        Assert.Equal(RowOf(3)._completedColor, RowOf(3)._backgroundImage.Color);
    }

    [Fact]
    public void An_unpin_never_makes_a_completed_quest_the_actual_one()
    {
        EnterFlat();
        _window.Open();
        RowOf(1)._button.Click();

        // The box quest progresses last and completes while the bottles stay pinned.
        PickUp("trash_box_1");
        Assert.Same(QuestOf(1), _w.Quests.ActualQuest.CurrentValue);

        RowOf(1)._button.Click();
        var actual = _w.Quests.ActualQuest.CurrentValue;
        Assert.NotNull(actual);
        Assert.False(actual!.IsComplete);
        Assert.Equal("T:quest_RemoveTrash", _banner._description.Value);
        // Quests 1 and 3 have the same description, so the progress tells them apart: 0/2 is the
        // open bottle quest, while the finished box quest would read 1/1.
        Assert.Equal("0/2", _banner._progress.Value);
    }
}
