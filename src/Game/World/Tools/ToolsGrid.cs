/*
 * The current tool's button stays at the origin while buttons for the other owned tools are taken
 * from a pool on Open and given back on Close or after a selection. Open builds the buttons,
 * computes their target slots and starts staggered tweens; SelectIndex folds the grid and
 * FinishSelection swaps the current button and raises the event. Views, target positions and click
 * indices run in parallel, so they are filled and cleared together. The tween list doubles as the
 * input lock, and ItemsService must be initialized before this widget for a first tool to exist.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;
using Restorer.Services.Localization;

namespace Restorer.World.Tools;

/// <summary>
/// The HUD widget of the hand tools: the current tool's button at the origin; pressing it flies the other tools
/// out into a grid, and pressing one of those makes it the current tool and reports the selection.
/// </summary>
public sealed class ToolsGrid : Behaviour
{
    public RectTransform? _contentRoot;
    public RectTransform _originPoint = null!;
    public int _columns = 4;
    public Vector2 _cellSize = new(140f, 140f);
    public Vector2 _spacing = new(16f, 16f);

    public bool _useUnscaledTime = true;
    public float _openDuration = 0.25f;
    public float _closeDuration = 0.2f;
    public float _stagger = 0.02f;
    public Ease _ease = Ease.InOutSine;

    private readonly List<ItemView> _views = new();
    private readonly List<Vector2> _targetPositions = new();
    private readonly Dictionary<ItemView, Item> _viewToItem = new();
    /// <summary>
    /// Keeps the delegate attached to each button, since a lambda can be removed from the event
    /// only through the same instance.
    /// </summary>
    private readonly Dictionary<ItemView, Action> _viewClickHandlers = new();
    private readonly List<Tween> _tweens = new();

    private ItemsConfiguration _itemsConfiguration = null!;
    private ItemsService _itemsService = null!;
    private ItemViewFactory _itemViewFactory = null!;
    private ITranslator _translator = null!;
    private bool _isOpen;
    private ItemView? _currentView;
    private Item? _currentItem;

    /// <summary>Raised with the tool that became current: the first tool at start, then every selection.</summary>
    public event Action<Item?>? OnItemSelected;

    public Item? CurrentItem => _currentItem;
    public bool IsOpen => _isOpen;

    /// <summary>The button at the origin; null before <see cref="Initialize"/> or without a button template.</summary>
    public ItemView? CurrentView => _currentView;

    /// <summary>The buttons of the open grid, in grid order.</summary>
    public IReadOnlyList<ItemView> TempViews => _views;

    public IReadOnlyList<Vector2> TargetPositions => _targetPositions;

    /// <summary>Whether an open, close or select animation still runs; the widget ignores presses meanwhile.</summary>
    public bool IsAnimating
    {
        get
        {
            // Finished tweens stay in the list until the next action clears it, so the check looks
            // at their state and not at the count.
            foreach (var tween in _tweens)
                if (tween.IsActive) return true;
            return false;
        }
    }

    [Inject]
    public void Construct(ItemsConfiguration itemsConfiguration, ItemsService itemsService, ItemViewFactory itemViewFactory,
        ITranslator translator)
    {
        _itemsConfiguration = itemsConfiguration;
        _itemsService = itemsService;
        _itemViewFactory = itemViewFactory;
        _translator = translator;
    }

    /// <summary>
    /// Raises OnItemSelected during the call, so listeners must subscribe earlier to hear the first
    /// tool.
    /// </summary>
    public void Initialize() => EnsureCurrentCreated();

    public void Show() => SceneObject.On();

    public void Hide() => SceneObject.Off();

    public void Toggle()
    {
        if (IsAnimating) return;
        if (_isOpen) Close();
        else Open();
    }

    public void Open()
    {
        if (_isOpen || IsAnimating) return;
        _isOpen = true;
        // Settles the current tool before BuildViews, which leaves that tool out of the grid.
        EnsureCurrentCreated();
        BuildViews();
        LayoutTargets();
        _tweens.Clear();
        for (var i = 0; i < _views.Count; i++)
        {
            var view = _views[i];
            var rect = view.RectTransform;
            view.Transform.SetParent(_originPoint.Transform, false);
            Centre(rect);
            rect.AnchoredPosition = Vector2.Zero;
            rect.LocalScale = Vector2.Zero;
            // Each button starts a little after the one before: with a stagger of 0.02 the third
            // waits 0.04 seconds.
            var delay = _stagger * i;
            _tweens.Add(Animate(MoveTo(rect, _targetPositions[i], _openDuration), delay, view));
            _tweens.Add(Animate(ScaleTo(rect, Vector2.One, _openDuration), delay, view));
        }
    }

    public void Close()
    {
        if (!_isOpen || IsAnimating) return;
        _isOpen = false;
        _tweens.Clear();
        if (_views.Count == 0) return;
        for (var i = 0; i < _views.Count; i++)
        {
            var view = _views[i];
            var rect = view.RectTransform;
            var delay = _stagger * i;
            _tweens.Add(Animate(MoveTo(rect, Vector2.Zero, _closeDuration), delay, view));
            var scale = Animate(ScaleTo(rect, Vector2.Zero, _closeDuration), delay, view);
            // The last button has the longest delay and the same duration, so the grid is released
            // when its scaling ends. With the defaults and three buttons that is after 0.04 + 0.2
            // = 0.24 seconds. This relies on the stagger not being negative.
            if (i == _views.Count - 1) scale.OnComplete(ReleaseAllTemp);
            _tweens.Add(scale);
        }
    }

    /// <summary>Makes the tool of the open grid's button at <paramref name="index"/> the current one.</summary>
    public void SelectIndex(int index)
    {
        if (IsAnimating || index < 0 || index >= _views.Count) return;
        _tweens.Clear();
        var chosen = _views[index];
        var previous = _currentView;
        // The old button only shrinks here; FinishSelection gives it back to the pool.
        if (previous != null) _tweens.Add(Animate(ScaleTo(previous.RectTransform, Vector2.Zero, _closeDuration), 0f, previous));

        for (var j = 0; j < _views.Count; j++)
        {
            if (j == index) continue;
            var view = _views[j];
            var rect = view.RectTransform;
            _tweens.Add(Animate(MoveTo(rect, Vector2.Zero, _closeDuration), _stagger * j, view));
            // Each unchosen button releases itself when its own tween ends. The chosen one has no
            // delay, so FinishSelection can empty the view list while others are still folding;
            // the captured view and rect keep these callbacks independent of that list.
            _tweens.Add(Animate(ScaleTo(rect, Vector2.Zero, _closeDuration), _stagger * j, view).OnComplete(() =>
            {
                view.Transform.SetParent(_originPoint.Transform, true);
                Centre(rect);
                rect.AnchoredPosition = Vector2.Zero;
                UnsubscribeItemClick(view);
                _itemViewFactory.Release(view);
            }));
        }

        _tweens.Add(Animate(MoveTo(chosen.RectTransform, Vector2.Zero, _closeDuration), 0f, chosen)
            .OnComplete(() => FinishSelection(chosen, previous)));
    }

    /// <summary>Stops the grid's animations and releases every button of the open grid.</summary>
    public void ClearTempViews()
    {
        // Stopped before the release, so that no tween goes on moving a button that is back in the
        // pool.
        StopTweens();
        ReleaseAllTemp();
    }

    private void FinishSelection(ItemView chosen, ItemView? previous)
    {
        _currentView = chosen;
        _isOpen = false;
        chosen.Transform.SetParent(_originPoint.Transform, true);
        Centre(chosen.RectTransform);
        chosen.RectTransform.AnchoredPosition = Vector2.Zero;
        // Has to be read before the map is cleared below.
        _currentItem = _viewToItem.GetValueOrDefault(chosen);
        if (previous != null) UnsubscribeItemClick(previous);
        // Replaces the button's SelectIndex handler, so from now on a press opens or closes the
        // grid.
        SubscribeItemClick(chosen, Toggle);
        if (previous != null && previous != chosen) _itemViewFactory.Release(previous);
        _viewToItem.Clear();
        _views.Clear();
        _targetPositions.Clear();
        // Raised last, so listeners already see the new current tool, a closed state and an empty
        // grid.
        OnItemSelected?.Invoke(_currentItem);
    }

    private void EnsureCurrentCreated()
    {
        // Once a button exists this does nothing and raises no event. Without one, every call
        // tries again and raises the event again.
        if (_currentView != null) return;
        var view = _itemViewFactory.Create();
        // The first tool is only a default; a tool chosen earlier is kept.
        if (_itemsService.Items.Count > 0) _currentItem ??= _itemsService.Items[0];
        if (view != null)
        {
            view.Transform.SetParent(_originPoint.Transform, false);
            Centre(view.RectTransform);
            view.RectTransform.AnchoredPosition = Vector2.Zero;
            view.RectTransform.LocalScale = Vector2.One;
            if (_currentItem != null) view.Setup(_currentItem, _translator.Translate(_currentItem.Config.NameToken));
            SubscribeItemClick(view, Toggle);
            _currentView = view;
        }
        else
        {
            Log.Default.E("The tools grid has no button for the current tool.");
        }

        // Raised even when no button could be made, and with null when the player owns no tools.
        OnItemSelected?.Invoke(_currentItem);
    }

    private void BuildViews()
    {
        ReleaseAllTemp();
        foreach (var item in _itemsService.Items)
        {
            if (ReferenceEquals(item, _currentItem)) continue;
            var view = _itemViewFactory.Create();
            if (view == null) continue;
            view.Transform.SetParent(_originPoint.Transform, false);
            Centre(view.RectTransform);
            view.Setup(item, _translator.Translate(item.Config.NameToken));
            // Taken before the Add, so it equals the button's place in the view list; tools
            // skipped above use up no index. The local gives each handler its own value.
            var index = _views.Count;
            SubscribeItemClick(view, () => SelectIndex(index));
            _views.Add(view);
            _viewToItem[view] = item;
        }
    }

    private void LayoutTargets()
    {
        _targetPositions.Clear();
        // Fewer than two columns gives a single column, which also avoids dividing by zero.
        var columns = _columns < 2 ? 1 : _columns;
        var step = _cellSize + _spacing;
        // Slot 0 belongs to the current tool's button, hence k + 1; slots run towards negative x,
        // then negative y. With four columns and a step of 156, k = 0 lands at (-156, 0) and k = 3
        // at (0, -156).
        for (var k = 0; k < _views.Count; k++)
            _targetPositions.Add(new Vector2(-((k + 1) % columns) * step.X, -((k + 1) / columns) * step.Y));
    }

    private void ReleaseAllTemp()
    {
        for (var i = _views.Count - 1; i >= 0; i--)
        {
            // Handlers come off before the release, or a pooled button would return with an old
            // index still attached. The current button is not in this list and stays.
            UnsubscribeItemClick(_views[i]);
            _itemViewFactory.Release(_views[i]);
        }

        _views.Clear();
        _targetPositions.Clear();
        _viewToItem.Clear();
    }

    private void SubscribeItemClick(ItemView? view, Action? handler)
    {
        if (view == null || handler == null || view.Button == null) return;
        // A button carries one handler at a time, so a press never runs both an old and a new
        // action.
        if (_viewClickHandlers.TryGetValue(view, out var old)) view.Button.OnClick -= old;
        view.Button.OnClick += handler;
        _viewClickHandlers[view] = handler;
    }

    private void UnsubscribeItemClick(ItemView view)
    {
        if (!_viewClickHandlers.Remove(view, out var handler)) return;
        if (view.Button != null) view.Button.OnClick -= handler;
    }

    private void StopTweens()
    {
        foreach (var tween in _tweens) tween.Stop();
        _tweens.Clear();
    }

    private Tween Animate(Tween tween, float delay, ItemView view) =>
        tween.SetEase(_ease).SetDelay(delay).SetUnscaledTime(_useUnscaledTime).SetLink(view);

    private static Tween MoveTo(RectTransform rect, Vector2 target, float duration) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, target, duration);

    private static Tween ScaleTo(RectTransform rect, Vector2 target, float duration) =>
        Tween.To(() => rect.LocalScale, v => rect.LocalScale = v, target, duration);

    private static void Centre(RectTransform rect)
    {
        // With anchors and pivot in the middle, a zero anchored position puts the button's centre
        // on the origin point's centre.
        var middle = new Vector2(0.5f, 0.5f);
        rect.AnchorMin = middle;
        rect.AnchorMax = middle;
        rect.Pivot = middle;
    }
}
