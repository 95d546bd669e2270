namespace Restorer.Engine.Physics;

/// <summary>
/// Implemented by a behaviour on a collider's object to hear when another collider starts or stops overlapping
/// one of that object's colliders, where one of the two is a trigger and one a character controller.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
