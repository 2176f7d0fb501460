namespace Vexar.Core.Map;

/// <summary>Hangs the game's sky over the map, and puts the one before it back afterwards.</summary>
public sealed class MapEnvManager : BakedBehaviour, IDisposable
{
    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    internal bool _setSkyboxToZazMat = true;

    private Material? _oldSkyboxMat;
    private bool _hasReplacedSkybox;

    public void Initialize()
    {
        if (!_setSkyboxToZazMat)
            return;
        (_oldSkyboxMat, Atmosphere.Sky, _hasReplacedSkybox) = (Atmosphere.Sky, _superOstrelShader.SkyMat, true);
    }

    public void Dispose()
    {
        if (!_hasReplacedSkybox)
            return;
        (Atmosphere.Sky, _hasReplacedSkybox) = (_oldSkyboxMat, false);
    }
}
