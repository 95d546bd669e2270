using Restorer.Engine.Input;

namespace Restorer.Services.Input;

/// <summary>A receiver of every phase of every "UI" action, registered through <see cref="UIActions.AddCallbacks"/>.</summary>
public interface IUIActions
{
    void OnExit(InputActionContext context);
    void OnAttack(InputActionContext context);
    void OnZoom(InputActionContext context);
    void OnScroll(InputActionContext context);
}
