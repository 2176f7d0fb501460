/*
 * Sets the local heights of a list of transforms from one number, in array order, leaving their X
 * and Z alone.
 */
namespace Vexar.Core.Presentation;

/// <summary>Gathers transforms at one height at 0, and spreads them evenly towards another at 1.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TransformSetCompressionLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    internal Transform[] _set = [];
    internal float _zeroDelta;
    internal float _oneDelta = 1;

    [NotCopied]
    private float _value;

    public override float Value => _value;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        for (var i = 0; i < _set.Length; i++)
        {
            // Three transforms between 0 and 1 stand at 0.25, 0.5 and 0.75 when the value is 1.
            // Dividing by the length plus one keeps the last one short of _oneDelta.
            var height = Maths.Mix(_zeroDelta, _oneDelta, (i + 1f) / (_set.Length + 1) * value);
            _set[i].LocalPosition = _set[i].LocalPosition with { Y = height };
        }
        _value = value;
    }
}
