/*
 * Lays a pooled pointer out from a settings object, either as a child within the target's
 * hierarchy or at the target's centre on screen. When following is on, LateUpdate re-centres it on
 * the target each frame until the view is disabled.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Progress.Tutorials;

/// <summary>A pointing graphic placed at, or parented to, a button; it can keep up with a moving target.</summary>
public sealed class PointerView : Behaviour
{
    public RectTransform _rectTransform = null!;
    public RectTransform _view = null!;
    public Image _maskImage = null!;
    public Image _image = null!;
    public Sprite? _defaultSprite;
    public Sprite? _flipSprite;
    public bool _isFollow;
    public RectTransform? _followTarget;
    public Vector2 _offset;

    public RectTransform RectTransform => _rectTransform;

    public void ApplySettings(PointerSettings s)
    {
        _isFollow = s.Follow;
        if (s.Follow) _followTarget = s.FollowTarget;
        var parent = s.ParentType switch
        {
            PointerParent.Target => s.Target,
            PointerParent.Parent => ParentRect(s.Target),
            PointerParent.ParentParent => ParentRect(ParentRect(s.Target)),
            _ => null,
        };
        _offset = s.Offset;
        // Parented, the offset counts only with OffsetPosition set; unparented, it is added to the
        // target's centre either way.
        if (parent != null)
        {
            _rectTransform.SetParent(parent.Transform, keepWorldPlacement: false);
            _rectTransform.AnchoredPosition = s.OffsetPosition ? s.Offset : Vector2.Zero;
        }
        else if (s.Target != null)
        {
            _rectTransform.Position = s.Target.WorldRect.Center;
            _rectTransform.AnchoredPosition += _offset;
        }

        var sprite = s.Flip ? _flipSprite : _defaultSprite;
        _maskImage.Sprite = sprite;
        _image.Sprite = sprite;
        // Set to zero when unused, because a reused view may keep the previous button's rotation.
        _view.Rotation = s.ChangeRotation ? s.Rotation.Z : 0f;
    }

    protected override void LateUpdate()
    {
        if (!_isFollow || !TutorialViews.IsAlive(_followTarget)) return;
        // Position is set afresh before the offset is added, so the offset does not build up from
        // frame to frame.
        _rectTransform.Position = _followTarget!.WorldRect.Center;
        _rectTransform.AnchoredPosition += _offset;
    }

    protected override void OnDisable()
    {
        _followTarget = null;
        _isFollow = false;
    }

    private static RectTransform? ParentRect(RectTransform? rect) => rect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>();
}
