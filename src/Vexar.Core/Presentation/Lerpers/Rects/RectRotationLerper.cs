/*
 * Takes an angle as its control but blends and stores a quaternion, converting between the two
 * about the forward axis.
 */
namespace Vexar.Core.Presentation;

/// <summary>Turns a rectangle in the screen's plane, always the shorter way. It takes its rectangle from its own object.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RectRotationLerper : DistinctControlLerper<float, Quaternion>, IBaked
{
    [BakeLocal]
    internal UiTransform _target = null!;

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    public override float Control => GetControlForValue(Value);

    public override Quaternion Value => _target.Rotation;

    public override void RefreshForValue(Quaternion value) => _target.Rotation = value;

    /// <summary>
    /// Only the z angle is kept, so a tilt about x or y is lost once a control is written back.
    /// </summary>
    public override float GetControlForValue(Quaternion value) => value.Euler.Z;

    public override Quaternion GetValueForControl(float control) => Quaternion.About(Vector3.Forward, control);

    /// <summary>
    /// Mixing rotations instead of angles gives the shorter way: in degrees, 350 to 10 turns 20
    /// through 0, not back through 180.
    /// </summary>
    public override Quaternion GetLerpedValue(float from, float to, float p) =>
        Quaternion.Mix(GetValueForControl(from), GetValueForControl(to), p);
}
