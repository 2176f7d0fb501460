namespace Vexar.Core.Presentation;

/// <summary>Animates a line's width, the same at both ends; a taper belongs to the line's own width curve.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class LineWidthLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    public float WidthScaleMult = 1;

    [BakeLocal]
    internal LineRenderer _target = null!;

    public override float Value => _target.StartWidth / WidthScaleMult;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.StartWidth = _target.EndWidth = WidthScaleMult * value;
    }
}
