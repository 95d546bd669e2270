using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.UI.Widgets;

/// <summary>Chooses a label's font size by the length of its text, checked before every draw.</summary>
public sealed class AutoSizeFont : Behaviour
{
    public Text _text = null!;
    public List<TextSizeData> _sizeDataList = new();
    private bool _initialized;
    private int _lastCharacterCount;
    private TextSizeData? _lastSizeData;

    protected override void Awake() => _initialized = !_text.AutoSize;

    protected override void Start() => Check();

    // The label has no pre-draw event of its own; late update runs just before the UI is drawn.
    protected override void LateUpdate() => Check();

    private void Check()
    {
        if (!_initialized) return;
        var count = _text.Value.Length;
        if (count == _lastCharacterCount) return;
        foreach (var data in _sizeDataList)
        {
            if (!data.Holds(count)) continue;
            if (_lastSizeData != data) _text.FontSize = data.FontSize;
            _lastSizeData = data;
        }

        _lastCharacterCount = count;
    }
}
