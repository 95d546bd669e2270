/*
 * Builds one row per quest and keeps the pinned quest and the highlighted row in step. Open calls
 * BuildRows, which subscribes to OnReady once and makes rows only when the service has its quests
 * ready; otherwise the event runs it again later. Row clicks arrive in OnViewClick, which attaches
 * or detaches the quest in the service and recolours the rows. ClearRows undoes it all before a
 * rebuild and on destruction.
 */
using R3;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.UI;
using Restorer.UI.Windows;

namespace Restorer.Progress.Quests;

/// <summary>
/// Every quest of the location as a row; a tap pins a quest as the one the banner shows, a second tap unpins it.
/// The rows are made once the quests exist, so a window opened before the location is entered still fills.
/// </summary>
public sealed class QuestWindow : BaseWindow
{
    public List<RectTransform> _animationTargets = new();
    public QuestView _questView = null!;
    public RectTransform _questRectTransform = null!;

    private QuestView[] _views = Array.Empty<QuestView>();
    /// <summary>
    /// The quest array the present rows came from, compared by reference; null while there are no
    /// rows.
    /// </summary>
    private Quest[]? _builtFor;
    private QuestView? _attachedView;
    private QuestService _questService = null!;
    private IObjectResolver _resolver = null!;
    private bool _followsQuests;

    public IReadOnlyList<QuestView> Views => _views;

    [Inject]
    public void Construct(QuestService questService, IObjectResolver resolver)
    {
        _questService = questService;
        _resolver = resolver;
    }

    protected override void Awake()
    {
        base.Awake();
        // The row template stays hidden; BuildRows activates each copy it makes.
        _questView.SceneObject.SetActive(false);
    }

    public override void Open()
    {
        BuildRows();
        base.Open();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A window that was never opened has not subscribed, so it has nothing to remove.
        if (_followsQuests) _questService.OnReady -= OnQuestsReady;
        ClearRows();
    }

    protected override void OpenAnimation(Action callback)
        => WindowTweens.OpenScaleTween(_animationTargets, UseUnscaledTime, callback, 0.3f, 1f);

    protected override void CloseAnimation(Action callback)
        => WindowTweens.CloseScaleTween(_animationTargets, UseUnscaledTime, callback, 1f, 0.3f);

    public void OnViewClick(QuestView view)
    {
        // A completed quest can be neither pinned nor unpinned by a tap.
        if (view.Quest is not { } quest || quest.IsComplete) return;
        if (ReferenceEquals(_questService.AttachedQuest.CurrentValue, quest))
        {
            _questService.DetachQuest();
            view.DefaultState();
            _attachedView = null;
            return;
        }

        // With row A pinned, a tap on B returns A to its default look and pins B; another tap on B
        // takes the branch above and leaves nothing pinned.
        if (_attachedView != null && _attachedView != view) _attachedView.DefaultState();
        _questService.AttachQuest(quest);
        view.AttachedState();
        _attachedView = view;
    }

    private void BuildRows()
    {
        // Quests built again (a location entered anew) get rows of their own.
        if (!_followsQuests)
        {
            _followsQuests = true;
            _questService.OnReady += OnQuestsReady;
        }

        var quests = _questService.Quests;
        if (quests == null || !_questService.IsReady) return;

        // Opening the window again with the same array keeps the rows it has.
        if (ReferenceEquals(quests, _builtFor)) return;
        // Clear before storing the new array, since ClearRows sets _builtFor to null.
        ClearRows();
        _builtFor = quests;
        var views = new QuestView[quests.Length];
        for (var i = 0; i < quests.Length; i++)
        {
            var view = _resolver.Instantiate(_questView, _questRectTransform.Transform);
            view.SceneObject.SetActive(true);
            view.Setup(quests[i]);
            view.OnClick += OnViewClick;
            // A quest pinned before these rows existed gets its highlight back, and _attachedView
            // must know the row so the next tap can reset it.
            if (ReferenceEquals(_questService.AttachedQuest.CurrentValue, quests[i]))
            {
                view.AttachedState();
                _attachedView = view;
            }

            views[i] = view;
        }

        _views = views;
    }

    private void OnQuestsReady() => BuildRows();

    private void ClearRows()
    {
        foreach (var view in _views)
        {
            view.OnClick -= OnViewClick;
            // A row may already have been destroyed along with its scene, so only living ones are
            // destroyed here.
            if (!view.SceneObject.IsDestroyed) view.SceneObject.Scene?.Manager.Destroy(view.SceneObject);
        }

        _views = Array.Empty<QuestView>();
        _attachedView = null;
        _builtFor = null;
    }
}
