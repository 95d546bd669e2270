namespace Restorer.App.Common;

/// <summary>A component that can refresh itself on request from a whole-scene pass.</summary>
public interface IEditorUpdatable
{
    void InvokeUpdate();
}
