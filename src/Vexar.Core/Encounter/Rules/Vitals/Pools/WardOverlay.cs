/*
 * Load asks for a material by id, and Wear puts a private copy of it on the pawn as an overlay.
 * Two lerps then drive the copy's shader values: Flash jumps them to a hit value and lets them
 * fall back, Rest eases them home from where they are, and neither moves on without Tick. Dispose
 * takes the overlay off, and Load calls it first so that a new material replaces the old one.
 */
namespace Vexar.Core.Encounter;

/// <summary>The shell over a warded pawn's body: unseen at rest, it flashes and swells when the ward takes a hit.</summary>
internal sealed class WardOverlay : IDisposable
{
    private const float HiddenAlpha = -1;
    private const float EmptyHitAlpha = -0.1f;
    private const float HitSwell = 0.1f;
    private const float BrokenSwell = 0.5f;

    private static readonly int AlphaOffsetId = ShaderProperty.Id("_AlphaOffset");
    private static readonly int VertexAnimOffsetId = ShaderProperty.Id("_VertAnimOffset");
    private static readonly ILerp HitFade = new PowLerp(1, 1);
    private static readonly ILerp BrokenFade = new PowLerp(0.6f, 2);
    private static readonly ILerp RestFade = new PowLerp(1, 2);

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    private readonly IPawnChassis _pawn;
    private readonly Material _fallback;
    private readonly LerpHandler<float> _alpha;
    private readonly LerpHandler<float> _swell;
    private IAssetRef<Material>? _source;
    private Material? _material;
    private PropOverlayToken _token;
    private float _restingSwell;

    public WardOverlay(IPawnChassis pawn, Material fallback)
    {
        Resolve.Auto(this);
        (_pawn, _fallback) = (pawn, fallback);
        // Until Wear has run there is no material, and the null check turns both setters into
        // no-ops.
        _alpha = new(Maths.Mix, alpha => _material?.SetFloat(AlphaOffsetId, alpha), HiddenAlpha, false);
        _swell = new(Maths.Mix, swell => _material?.SetFloat(VertexAnimOffsetId, swell), 0, false);
    }

    public void Load(AssetId<Material> id)
    {
        if (_pawn.Mode == PawnMode.Virtual)
            return;
        Dispose();
        _source = _assetRepo.Materials.ByRef.Get(id, _fallback);
        _source.RegisterChange(Wear, () => Log.Error($"{nameof(WardOverlay)} @ {_pawn.DebugName} failed to get mat"));
    }

    public void Flash(IntWithMaxStatValue wardLeft)
    {
        // A ward with less than 1 left counts as broken and swells to 0.5 instead of 0.1. These
        // are absolute offsets, not added to the resting swell.
        var (swell, fade) = wardLeft.Current < 1 ? (BrokenSwell, BrokenFade) : (HitSwell, HitFade);
        _swell.Set(swell, _restingSwell, fade);
        // The flash grows fainter as the ward empties: at 75% left it starts from -0.1 * 0.25 =
        // -0.025, at 0% from -0.1.
        _alpha.Set(EmptyHitAlpha * (1 - wardLeft.Percent.SafeClamp01()), HiddenAlpha, fade);
    }

    public void Rest()
    {
        _swell.Set(_restingSwell, RestFade);
        _alpha.Set(HiddenAlpha, RestFade);
    }

    public void Tick(float tickScale)
    {
        _alpha.Tick(tickScale);
        _swell.Tick(tickScale);
    }

    public void Dispose()
    {
        _token.Dispose();
        _source?.Dispose();
        _material?.Destroy();
        (_token, _source, _material) = (default, null, null);
    }

    private void Wear(Material shared)
    {
        // Works on a copy because the lerps write to it and Dispose destroys it. It must be
        // assigned before the lerps are set, as their setters write to this field.
        _material = shared.Copy();
        _restingSwell = _material.GetFloat(VertexAnimOffsetId);
        _alpha.Set(HiddenAlpha);
        _swell.Set(_restingSwell);
        _token = _pawn.Anatomy.Overlays.AddOverlay(_material);
    }
}
