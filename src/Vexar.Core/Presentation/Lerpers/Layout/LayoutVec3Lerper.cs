namespace Vexar.Core.Presentation;

/// <summary>Animates a layout width and height, or the element's whole scale.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class LayoutVec3Lerper : Vector3Lerper
{
    /// <summary>Which of the element's sizes this lerper drives, or its scale.</summary>
    public enum LayoutLerperMode
    {
        Min,
        Flexible,
        Preferred,
        Scale,
    }

    public override Vector3 GetLerpedValue(Vector3 from, Vector3 to, float p) => Vector3.Mix(from, to, p);

    [BakeLocal]
    internal LayoutSize _target = null!;

    internal LayoutLerperMode _lerperMode;

    private LayoutPick Pick => (LayoutPick)_lerperMode;

    public override Vector3 Value => _target.GetSize(Pick);

    public override void RefreshForValue(Vector3 value)
    {
        base.RefreshForValue(value);
        _target.SetSize(Pick, value);
    }
}
