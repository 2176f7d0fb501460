namespace Vexar.Core.Presentation;

/// <summary>Lets one camera draw with its own light, fog, horizon and weather, and puts the world's back afterwards.</summary>
public sealed class SosCamera : BakedBehaviour
{
    private const string FakeProbeKeyword = ReflectionQualityApplicator.VexarUseFakeEnvSample;

    public SosValueProtocol FogProtocol;
    public bool FogValue = true;
    public SosValueProtocol HorizonProtocol;
    public bool HorizonValue = true;
    public SosValueProtocol UseFakeProbeProtocol;
    public bool UseFakeProbeValue = true;
    public SosValueProtocol WetProtocol;
    public float WetValue;
    public SosValueProtocol SnowProtocol;
    public float SnowValue;
    public SosValueProtocol LightProtocol = SosValueProtocol.OverwriteValue;

    [BakeLocal]
    internal Camera _targetCam = null!;

    /// <summary>The look whose light is used: by default plain white, mostly from above.</summary>
    internal VexarEnvMap _envMap = new()
    {
        UpColor = Color.White,
        RightColor = Color.White,
        RightScale = 0.5f,
        DownColor = Color.White,
        DownScale = 0.2f,
        LeftColor = Color.White,
        LeftScale = 0.5f,
    };

    private readonly List<(string Name, Vector4 Value)> _oldGlobals = [];
    private bool _oldDoFog;
    private bool _oldUseFakeProbe;

    protected override void OnEnable()
    {
        Drawing.CameraStarting += OnCameraBeginRender;
        Drawing.CameraFinished += OnCameraEndRender;
    }

    protected override void OnDisable()
    {
        Drawing.CameraStarting -= OnCameraBeginRender;
        Drawing.CameraFinished -= OnCameraEndRender;
    }

    internal void OnCameraBeginRender(Camera camera)
    {
        if (camera != _targetCam)
            return;

        (_oldDoFog, _oldUseFakeProbe) = (Atmosphere.HasFog, ShaderGlobals.Keywords.IsEnabled(FakeProbeKeyword));
        if (FogProtocol == SosValueProtocol.OverwriteValue)
            Atmosphere.HasFog = FogValue;
        if (UseFakeProbeProtocol == SosValueProtocol.OverwriteValue)
            ShaderGlobals.Keywords.Set(FakeProbeKeyword, UseFakeProbeValue);
        Overwrite(HorizonProtocol, "_OstrelDoHorizon", HorizonValue ? 1 : 0);
        Overwrite(WetProtocol, "_OstrelWet", WetValue);
        Overwrite(SnowProtocol, "_OstrelSnowCover", SnowValue);
        Overwrite(LightProtocol, "_OstrelMainLightColor", _envMap.MainColor);
        Overwrite(LightProtocol, "_OstrelUpLightScale", _envMap.UpScale);
        Overwrite(LightProtocol, "_OstrelRightLightScale", _envMap.RightScale);
        Overwrite(LightProtocol, "_OstrelDownLightScale", _envMap.DownScale);
        Overwrite(LightProtocol, "_OstrelLeftLightScale", _envMap.LeftScale);
        Overwrite(LightProtocol, "_OstrelUpLightColor", _envMap.UpColor);
        Overwrite(LightProtocol, "_OstrelRightLightColor", _envMap.RightColor);
        Overwrite(LightProtocol, "_OstrelDownLightColor", _envMap.DownColor);
        Overwrite(LightProtocol, "_OstrelLeftLightColor", _envMap.LeftColor);
    }

    internal void OnCameraEndRender(Camera camera)
    {
        if (camera != _targetCam)
            return;

        Atmosphere.HasFog = _oldDoFog;
        ShaderGlobals.Keywords.Set(FakeProbeKeyword, _oldUseFakeProbe);
        foreach (var (name, value) in _oldGlobals)
            ShaderGlobals.Values.SetVector(name, value);
        _oldGlobals.Clear();
    }

    private void Overwrite(SosValueProtocol protocol, string name, float value)
    {
        if (Save(protocol, name))
            ShaderGlobals.Values.SetFloat(name, value);
    }

    private void Overwrite(SosValueProtocol protocol, string name, Color value)
    {
        if (Save(protocol, name))
            ShaderGlobals.Values.SetColor(name, value);
    }

    private bool Save(SosValueProtocol protocol, string name)
    {
        if (protocol == SosValueProtocol.UseExistingValue)
            return false;

        _oldGlobals.Add((name, ShaderGlobals.Values.GetVector(name)));
        return true;
    }
}
