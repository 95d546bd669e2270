using Restorer.Engine.Input;

namespace Restorer.Services.Input;

/// <summary>A receiver of every phase of every "Player" action, registered through <see cref="PlayerActions.AddCallbacks"/>.</summary>
public interface IPlayerActions
{
    void OnMove(InputActionContext context);
    void OnLook(InputActionContext context);
    void OnInteract(InputActionContext context);
    void OnSprint(InputActionContext context);
    void OnExit(InputActionContext context);
    void OnCancelAction(InputActionContext context);
    void OnRightRotate(InputActionContext context);
    void OnLeftRotate(InputActionContext context);
    void OnConfirmPlacing(InputActionContext context);
}
