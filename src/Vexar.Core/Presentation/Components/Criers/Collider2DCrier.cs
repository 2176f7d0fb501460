namespace Vexar.Core.Presentation;

/// <summary>Reports the circles of the interface that overlap its object's own.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public sealed class Collider2DCrier : ContactCrier<CircleTrigger>
{
    protected override void OnWake()
    {
        Resolve.Auto(this);
        var circle = SceneObject.Require<CircleTrigger>();
        circle.TriggerEntered += OnEnter.Invoke;
        circle.TriggerStayed += OnStay.Invoke;
        circle.TriggerExited += OnExit.Invoke;
    }
}
