/*
 * Shows one quest as a row and follows it through its events. Setup lets go of the quest shown
 * before, takes the new one and picks a look. Progress events then rewrite the progress text, and
 * completion switches to the struck-out look. The owner marks selection through DefaultState and
 * AttachedState, and a click is passed on with the view as its argument.
 */
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.Progress.Quests;

/// <summary>One row of the quest window: description, progress and a background that tells its state.</summary>
public sealed class QuestView : Behaviour
{
    public Text _description = null!;
    public Text _progress = null!;
    public Image _backgroundImage = null!;
    public Color _defaultColor = Color.White;
    public Color _selectedColor = Color.White;
    public Color _completedColor = Color.White;
    public BaseButton _button = null!;
    public Outline _outline = null!;

    public Quest? Quest { get; private set; }

    public event Action<QuestView>? OnClick;

    protected override void Awake() => _button.OnClick += RaiseClick;

    protected override void OnDestroy()
    {
        _button.OnClick -= RaiseClick;
        Unfollow();
    }

    public void Setup(Quest quest)
    {
        // Leave the earlier quest first, or a reused row would go on reacting to it.
        Unfollow();
        Quest = quest;
        _outline.Enabled = quest.IsImportant;
        if (quest.IsComplete)
        {
            CompletedState();
            return;
        }

        quest.OnComplete += OnQuestComplete;
        quest.OnProgressed += OnQuestProgressed;
        DefaultState();
    }

    public void DefaultState()
    {
        // With no quest, or a completed one, nothing changes, so a completed row keeps its look
        // when the selection moves.
        if (Quest is not { IsComplete: false } quest) return;
        _backgroundImage.Color = _defaultColor;
        NormalTexts(quest);
    }

    public void AttachedState()
    {
        if (Quest is not { IsComplete: false } quest) return;
        _backgroundImage.Color = _selectedColor;
        NormalTexts(quest);
    }

    public void CompletedState()
    {
        if (Quest is not { } quest) return;
        _backgroundImage.Color = _completedColor;
        _description.Value = "<s>" + quest.GetDescription() + "</s>";
        _progress.Value = "<s>" + quest.GetProgressText() + "</s>";
    }

    private void NormalTexts(Quest quest)
    {
        _description.Value = quest.GetDescription();
        _progress.Value = quest.GetProgressText();
    }

    private void OnQuestProgressed(Quest quest)
    {
        // A completed quest is skipped so that a progress event cannot overwrite the struck-out
        // text.
        if (!quest.IsComplete) _progress.Value = quest.GetProgressText();
    }

    private void OnQuestComplete(Quest quest)
    {
        quest.OnComplete -= OnQuestComplete;
        CompletedState();
    }

    /// <summary>
    /// Removing a handler that was not attached does nothing, so a quest that was already complete
    /// in Setup needs no special case.
    /// </summary>
    private void Unfollow()
    {
        if (Quest == null) return;
        Quest.OnComplete -= OnQuestComplete;
        Quest.OnProgressed -= OnQuestProgressed;
    }

    private void RaiseClick() => OnClick?.Invoke(this);
}
