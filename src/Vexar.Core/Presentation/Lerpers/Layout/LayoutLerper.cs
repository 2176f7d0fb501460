namespace Vexar.Core.Presentation;

/// <summary>Animates a layout width and height. As a scale, it flattens z.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class LayoutLerper : Vector2Lerper
{
    /// <summary>Which of the element's sizes this lerper drives, or its scale.</summary>
    public enum LayoutLerperMode
    {
        Min,
        Flexible,
        Preferred,
        Scale,
    }

    public override Vector2 GetLerpedValue(Vector2 from, Vector2 to, float p) => Vector2.Mix(from, to, p);

    [BakeLocal]
    internal LayoutSize _target = null!;

    internal LayoutLerperMode _lerperMode;

    private LayoutPick Pick => (LayoutPick)_lerperMode;

    public override Vector2 Value => _target.GetSize(Pick).AsVector2();

    public override void RefreshForValue(Vector2 value)
    {
        base.RefreshForValue(value);
        _target.SetSize(Pick, value.WithZ(0));
    }
}
