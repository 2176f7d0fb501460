namespace Vexar.Core.Presentation;

/// <summary>The owner of what all the world's shaders share: light, fog, sky, weather, horizon and the player's reach.</summary>
[ResolvableAsStatic]
public interface ISuperOstrelShader
{
    ZazQualityMode QualityMode { get; }

    /// <summary>The goal; the shaders follow it over some frames.</summary>
    float OstrelFocusDepth { get; set; }

    LerpHandler<float> FocusScaleLerp { get; }
    LerpHandler<float> VexarMapEnabledLerp { get; }
    LerpHandler<float> VexarMapPlayerReachLerp { get; }
    HorizonParams Horizon { get; }
    Vector3 HorizonOrigin { get; }
    Material SkyMat { get; }
    IBindable<Color> MainLightColor { get; }
    IBindable<Quaternion> MainLightRot { get; }
    IBindable<Option<Texture>> SkyTex { get; }
    IBindable<Option<Texture>> AuroraTex { get; }

    void Reset();
    void SetLodQualityMode(
        MeshLodBiasQualityConfig mapLodBias,
        MeshLodBiasQualityConfig encounterLodBias,
        ZazQualityMode mode
    );
    void SetShaderQuality(SuperOstrelShaderQualityConfig quality);
    void SetWorld(float yPos);
    void SetWorld(float worldScale, float depth, float height, float yPos);
    void SetMapPlayerPos(Vector3 pos, AnimProtocol p);
    void SetHorizonParams(HorizonParams horizonParams);
    void SetHorizonOrigin(Vector3 origin, AnimProtocol p);
    void ResetHorizonOrigin();
    void SetEnv(VexarEnvMap? env);
    void SetEnv(VexarEnvMap? env, ILerp? l, AnimProtocol p);
    void SetWet(float wetRestPoint, float wetDelta);

    /// <summary>Wetness creeps to its rest point at its own rate, whatever the curve.</summary>
    void SetWet(float wetRestPoint, float wetDelta, ILerp? l, AnimProtocol p);
    void SetSnowCover(float snowCoverRestPoint, float snowCoverDelta);

    /// <summary>Snow creeps to its rest point at its own rate, whatever the curve.</summary>
    void SetSnowCover(float snowCoverRestPoint, float snowCoverDelta, ILerp? l, AnimProtocol p);
    void SetWind(Vector3 windVelocity);
    void SetWind(Vector3 windVelocity, ILerp? l, AnimProtocol p);
    void SetPlatformSettings(SuperOstrelPlatformSettings platformSettings);
    string GetShaderUniformsLogStr();
}
