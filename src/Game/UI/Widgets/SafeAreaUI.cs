using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.UI.Widgets;

/// <summary>Keeps a full-screen rectangle inside the screen's safe area, following it when it changes.</summary>
public sealed class SafeAreaUI : Behaviour
{
    public RectTransform _rectTransform = null!;
    public string _deviceType = "";
    public string _orientationType = "";
    private Rect _lastSafeArea;
    private Vector2 _lastScreenSize;
    private bool _isActive;
    private UiScreen _screen = new();

    public RectTransform RectTransform => _rectTransform;

    public event Action? OnApplied;

    /// <summary>The screen comes from the engine when it offers one; otherwise a full 1920x1080 screen stands in.</summary>
    [Inject]
    public void Construct(UiScreen? screen = null)
    {
        if (screen != null) _screen = screen;
    }

    protected override void Awake()
    {
        Apply();
        _isActive = true;
    }

    protected override void Update()
    {
        if (_isActive && _screen.SafeArea != _lastSafeArea) Apply();
    }

    private void Apply()
    {
        var safeArea = _screen.SafeArea;
        if (safeArea == _lastSafeArea) return;
        _lastSafeArea = safeArea;
        _lastScreenSize = _screen.Size;
        _rectTransform.AnchorMin = new Vector2(safeArea.X / _lastScreenSize.X, safeArea.Y / _lastScreenSize.Y);
        _rectTransform.AnchorMax = new Vector2(safeArea.Right / _lastScreenSize.X, safeArea.Bottom / _lastScreenSize.Y);
        OnApplied?.Invoke();
    }
}
