using Restorer.Engine.Scenes;

namespace Restorer.World.Tools;

/// <summary>The motions of a held tool: an idle sway and, for some tools, a using motion.</summary>
public abstract class BaseItemAnimation : Behaviour
{
    public virtual void PlayUsingAnimation()
    {
    }

    public virtual void StopUsingAnimation()
    {
    }

    public virtual void StopAllAnimations()
    {
    }
}
