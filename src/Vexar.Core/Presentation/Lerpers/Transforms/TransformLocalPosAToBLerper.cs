/*
 * Places the target on the line between two offsets, with 0 at A and 1 at B. The space decides
 * whether the blended point is written as a world or a local position. The two inspector calls
 * store the target's present place as an end.
 */
namespace Vexar.Core.Presentation;

/// <summary>Glides between two stored points.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TransformLocalPosAToBLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Transform _target = null!;

    internal Vector3 _offsetA;
    internal Vector3 _offsetB;
    internal Space _space = Space.Self;

    /// <summary>
    /// The last value applied, kept because the position is not converted back into a ratio. It is
    /// 0 until the first refresh, wherever the target stands.
    /// </summary>
    [NotCopied]
    private float _value;

    public override float Value => _value;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        var point = Vector3.Mix(_offsetA, _offsetB, value);
        switch (_space)
        {
            case Space.World:
                _target.Position = point;
                break;
            case Space.Self:
                _target.LocalPosition = point;
                break;
            // An unknown space logs an error and leaves the target in place, but the value is
            // still recorded below.
            default:
                Log.Error($"{GetType().Name}::RefreshForValue could not handle {nameof(Space)} {_space}");
                break;
        }
        _value = value;
    }

    // Local positions whatever the space, as the points were authored.
    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void SetCurrentPosToA() => _offsetA = _target.LocalPosition;

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void SetCurrentPosToB() => _offsetB = _target.LocalPosition;
}
