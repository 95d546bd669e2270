/*
 * Shows one category tab and reports a tap on it by passing itself to listeners. It does not
 * select itself on a tap: the owner decides and calls Select or Unselect, which keep the flag and
 * the background colour in step.
 */
using Restorer.Economy.Interior;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.Economy.Store;

/// <summary>One category tab of the store.</summary>
public sealed class StoreTabView : Behaviour
{
    public BaseButton _button = null!;
    public Image _background = null!;
    public Text _text = null!;
    public Color _defaultColor = Color.White;
    public Color _selectedColor = Color.White;
    public InteriorItemType _type;

    private bool _subscribed;

    public InteriorItemType Type => _type;

    public bool IsSelected { get; private set; }

    public BaseButton Button => _button;

    public event Action<StoreTabView>? OnClick;

    public void Setup(InteriorItemType type, string tabName, string buttonId)
    {
        _button.ChangeButtonId(buttonId);
        _type = type;
        _text.Value = tabName;
    }

    public void Select()
    {
        IsSelected = true;
        _background.Color = _selectedColor;
    }

    public void Unselect()
    {
        IsSelected = false;
        _background.Color = _defaultColor;
    }

    protected override void Start()
    {
        // The flag keeps the button hooked at most once and tells OnDestroy whether there is a
        // handler to remove. A tab without a button stays silent.
        if (_subscribed || _button == null) return;
        _subscribed = true;
        _button.OnClick += RaiseClick;
    }

    protected override void OnDestroy()
    {
        if (_subscribed) _button.OnClick -= RaiseClick;
        _subscribed = false;
    }

    private void RaiseClick() => OnClick?.Invoke(this);
}
