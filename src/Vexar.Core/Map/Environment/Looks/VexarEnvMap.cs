namespace Vexar.Core.Map;

/// <summary>A look of the world: its light, fog and sky.</summary>
public sealed class VexarEnvMap : DataAsset
{
    public Vector3 SunEuler = new(70, 0, 0);
    public Color MainColor = Color.White;
    public Color UpColor = new(0.8f, 0.8f, 1, 1);
    public float UpScale = 1;
    public Color RightColor = new(0.3f, 0.6f, 1, 1);
    public float RightScale = 1;
    public Color DownColor = new(0.8f, 0.1f, 0.5f, 1);
    public float DownScale = 0.5f;
    public Color LeftColor = new(1, 0.2f, 0.3f, 1);
    public float LeftScale = 1;
    public float CloudShadowTileScale = 1;
    public float CloudShadowThreshold = 1;
    public Color FogStartColor = new(0.8f, 0.7f, 1, 1);
    public Color FogEndColor = new(0.2f, 0.2f, 0.5f, 1);
    public float FogFactorScale = 0.5f;
    public float FogFactorPow = 3;
    public float FogNoiseInfluence = 0.5f;
    public float FogZStart = 0.5f;
    public float FogZEnd = 1;
    public float FogZPow = 0.5f;
    public float FogYStart;
    public float FogYEnd = 1;
    public float FogYPow = 2;
    public VexarSkyboxMap? Skybox;

    /// <summary>Makes the sun's angles a direction of length 1, or zero when they are too small to have one.</summary>
    public void NormalizeSunEuler() => SunEuler = SunEuler.Normalized;
}
