namespace Vexar.Core.Presentation;

/// <summary>Animates a layout height through a range. It overshoots with its curve.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class LayoutHeightLerper : FloatLerper
{
    /// <summary>Which of the element's heights this lerper drives.</summary>
    public enum LayoutLerperMode
    {
        Min,
        Flexible,
        Preferred,
    }

    [BakeLocal]
    internal LayoutSize _target = null!;

    internal LayoutLerperMode _lerperMode;

    private LayoutPick Pick => (LayoutPick)_lerperMode;
    internal float _minHeight;
    internal float _maxHeight = 1;

    public override float Value => _target.GetHeight(Pick).ValueToRatio(_minHeight, _maxHeight);

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.SetHeight(Pick, value.RatioToValue(_minHeight, _maxHeight));
    }

    public override float GetLerpedValue(float from, float to, float p) => float.Lerp(from, to, p);
}
