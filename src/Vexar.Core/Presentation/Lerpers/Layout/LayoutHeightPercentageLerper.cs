namespace Vexar.Core.Presentation;

/// <summary>Animates a layout height as a fraction of a maximum.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class LayoutHeightPercentageLerper : FloatLerper
{
    /// <summary>Which of the element's heights this lerper drives.</summary>
    public enum LayoutLerperMode
    {
        Min,
        Flexible,
        Preferred,
    }

    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal LayoutSize _target = null!;

    internal LayoutLerperMode _lerperMode;

    private LayoutPick Pick => (LayoutPick)_lerperMode;
    internal float _maxHeight;

    public override float Value => _target.GetHeight(Pick) / _maxHeight;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.SetHeight(Pick, _maxHeight * value);
    }

    /// <summary>Takes the height of this object's own layout as the full height.</summary>
    [CallFromInspector]
    public float SetContextHeightToTargetHeight() =>
        _maxHeight = _lerperMode is >= LayoutLerperMode.Min and <= LayoutLerperMode.Preferred
            ? this.Require<LayoutSize>().GetHeight(Pick)
            : throw new UnhandledCaseException<LayoutLerperMode>(_lerperMode);
}
