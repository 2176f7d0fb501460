namespace Vexar.Core.Map;

/// <summary>Hangs the game's sky over the map, and puts the one before it back afterwards.</summary>
public sealed class MapEnvManager : Behaviour, IDisposable
{
    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    private Material? _oldSkyboxMat;

    public void Initialize() => (_oldSkyboxMat, Atmosphere.Sky) = (Atmosphere.Sky, _superOstrelShader.SkyMat);

    public void Dispose() => Atmosphere.Sky = _oldSkyboxMat;

    protected override void OnWake() => Resolve.Auto(this);
}
