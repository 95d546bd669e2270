using Restorer.Engine.Scenes;

namespace Restorer.World.Tools;

/// <summary>The root of a held-tool template; forwards the using motions to its animation.</summary>
public class BaseItemComponent : Behaviour
{
    public BaseItemAnimation _usingAnimation = null!;

    public BaseItemAnimation Animation => _usingAnimation;

    public void PlayUsingAnimation() => _usingAnimation?.PlayUsingAnimation();

    public void StopUsingAnimation() => _usingAnimation?.StopUsingAnimation();

    public void StopAllAnimations() => _usingAnimation?.StopAllAnimations();
}
