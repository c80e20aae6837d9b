namespace Quadform.Platform.Physics;

/// <summary>
/// Implemented by components that want to hear about solid contacts of their object's colliders.
/// Called on the main thread after the fixed step in which the contact began, went on, or ended.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);
    void OnCollisionStay(Collision collision) { }
    void OnCollisionLeave(Collision collision) { }
}
