/*
 * Reads and writes the target's local scale directly and keeps no copy, so Value also shows a
 * scale that was set from elsewhere.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a local scale, axis by axis.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TransformVectorScaleLerper : Vector3Lerper
{
    public override Vector3 GetLerpedValue(Vector3 from, Vector3 to, float p) => Vector3.Mix(from, to, p);

    [BakeLocal]
    internal Transform _target = null!;

    public override Vector3 Value => _target.LocalScale;

    public override void RefreshForValue(Vector3 value)
    {
        base.RefreshForValue(value);
        _target.LocalScale = value;
    }
}
