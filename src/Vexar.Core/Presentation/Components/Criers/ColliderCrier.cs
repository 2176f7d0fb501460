/*
 * Forwards the collision events of each collider on the object to the matching inherited event.
 */
namespace Vexar.Core.Presentation;

/// <summary>Reports the collisions of its object's solid colliders.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public sealed class ColliderCrier : ContactCrier<Collision>
{
    protected override void OnWake()
    {
        Resolve.Auto(this);
        // The colliders are gathered once, on waking; later ones are not heard.
        foreach (var collider in SceneObject.GetAll<Collider>())
        {
            collider.CollisionEntered += OnEnter.Invoke;
            collider.CollisionStayed += OnStay.Invoke;
            collider.CollisionExited += OnExit.Invoke;
        }
    }
}
