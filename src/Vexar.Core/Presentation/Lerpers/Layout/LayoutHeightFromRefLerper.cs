namespace Vexar.Core.Presentation;

/// <summary>Animates a layout height as a fraction of another's, which may change meanwhile.</summary>
public abstract class LayoutHeightFromRefLerper<TReference> : FloatLerper
    where TReference : class, IHasSizeWish
{
    [BakeLocal]
    internal LayoutSize _lerpTarget = null!;

    internal TReference _heightReference = null!;

    private protected abstract LayoutPick Pick { get; }

    public override float Value => _lerpTarget.GetHeight(Pick) / _heightReference.GetHeight(Pick);

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _lerpTarget.SetHeight(Pick, _heightReference.GetHeight(Pick) * value);
    }
}

/// <summary>Opens to the height of another layout element.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class LayoutHeightFromElementRefLerper : LayoutHeightFromRefLerper<LayoutSize>
{
    /// <summary>Which of the two elements' heights this lerper drives and follows.</summary>
    public enum LayoutLerperMode
    {
        Min,
        Flexible,
        Preferred,
    }

    internal LayoutLerperMode _lerperMode;

    private protected override LayoutPick Pick => (LayoutPick)_lerperMode;

    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);
}

/// <summary>Opens to the height of a layout group's content.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class LayoutHeightFromGroupRefLerper : LayoutHeightFromRefLerper<LayoutGroup>
{
    /// <summary>Which of the element's and the group's heights this lerper drives and follows.</summary>
    public enum LayoutLerperMode
    {
        Min,
        Flexible,
        Preferred,
    }

    internal LayoutLerperMode _lerperMode;

    private protected override LayoutPick Pick => (LayoutPick)_lerperMode;

    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);
}
