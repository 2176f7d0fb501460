/*
 * Sizes the loading mesh to the view, keeps its sky and star textures up to date and moves its
 * travel value with the progress. Show comes first, as it sets the corners, the bindings and the
 * starting travel from which TravelTo measures. Release drops the texture bindings.
 */
namespace Vexar.Core.Ui;

/// <summary>The tunnel of the large loading screen. The sky at its far end draws nearer as the work gets done.</summary>
public sealed class LoadingTunnel : BakedBehaviour
{
    private const float Overscan = 1.2f;

    [ResolveStatic]
    private readonly ISuperOstrelShader _shader = null!;

    internal LoadingMesh _loadingMesh = null!;
    internal MeshRenderer _loadingMeshRenderer = null!;
    internal FloatLerper _loadingMeshTravelLerper = null!;
    internal float _loadingMeshMinTravel = 0.3f;
    internal float _loadingMeshMaxTravel = 0.8f;
    private CancelBundle _cancels = new();
    private float _target;

    /// <summary>How far the tunnel travels from no work done to all of it.</summary>
    public float LoadingMeshTravelSize => _loadingMeshMaxTravel - _loadingMeshMinTravel;

    public void Show(Rect view)
    {
        // Scaling works from the origin of the rect, so edges at -400 and 400 move to -480 and
        // 480.
        var (min, max) = (view.Min * Overscan, view.Max * Overscan);
        (_loadingMesh.StartBottomLeftLs, _loadingMesh.StartTopRightLs) = (new(min, 0), new(max, 0));
        (_loadingMesh.StartTopLeftLs, _loadingMesh.StartBottomRightLs) = (new(min.X, max.Y, 0), new(max.X, min.Y, 0));
        Follow(_shader.SkyTex, ShaderProp.Stargate_ToSkyColorTex);
        Follow(_shader.AuroraTex, ShaderProp.Stargate_ToStarColorTex);
        _loadingMeshTravelLerper.Set(_target = _loadingMeshMinTravel);
    }

    public void Release() => _cancels.Clear();

    public void TravelTo(float progress)
    {
        // With the default range, a progress of 0.5 gives 0.3 + 0.5 * 0.5 = 0.55.
        var target = _loadingMeshMinTravel + progress * LoadingMeshTravelSize;
        // Compared with the last target, not the lerper's present value, so repeated calls do not
        // restart a running move. Small steps add up until they pass 0.01.
        if (MathF.Abs(target - _target) > 0.01f)
            _loadingMeshTravelLerper.Set(_target = target, Timing.NormalLin);
    }

    private void Follow(IBindable<Option<Texture>> source, int property) =>
        _cancels += source.Bind(
            (Option<Texture> current) =>
            {
                // While the source has no texture, the material keeps the one it has.
                if (current.HasValOut(out var texture))
                    _loadingMeshRenderer.OwnMaterial.SetTexture(property, texture);
            },
            BindProtocol.CallNow
        );
}
