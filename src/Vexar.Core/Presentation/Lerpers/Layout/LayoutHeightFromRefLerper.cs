namespace Vexar.Core.Presentation;

/// <summary>Animates a layout height as a fraction of another's, which may change meanwhile.</summary>
public abstract class LayoutHeightFromRefLerper<TReference> : FloatLerper
    where TReference : class, IHasSizeWish
{
    [BakeLocal]
    internal LayoutSize _lerpTarget = null!;

    internal TReference _heightReference = null!;
    internal LayoutLerperMode _lerperMode;

    public override float Value => _lerpTarget.GetHeight(_lerperMode) / _heightReference.GetHeight(_lerperMode);

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _lerpTarget.SetHeight(_lerperMode, _heightReference.GetHeight(_lerperMode) * value);
    }
}

/// <summary>Opens to the height of another layout element.</summary>
public sealed class LayoutHeightFromElementRefLerper : LayoutHeightFromRefLerper<LayoutSize>
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);
}

/// <summary>Opens to the height of a layout group's content.</summary>
public sealed class LayoutHeightFromGroupRefLerper : LayoutHeightFromRefLerper<LayoutGroup>
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);
}
