namespace Vexar.Core.Presentation;

/// <summary>Turns its object differently each time the effect plays.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class RandomizeRotationFxComponent : FxMono
{
    internal Vector3 _eulerRandomRangeByAxis = new(0, 360, 0);

    private Vector3 _baseRot;

    public override void HandlePlay() =>
        Transform.Rotation = Quaternion.FromEuler(_baseRot + VectorMore.Random(_eulerRandomRangeByAxis));

    protected override void OnWake() => _baseRot = Transform.Rotation.Euler;

    // The rotation stays as it was drawn.
    public override void HandleStop() { }

    public override void HandleStopImmediate() { }
}
