namespace Vexar.Core.Presentation;

/// <summary>Refreshes a reflector as often and as finely as the settings ask.</summary>
public sealed class VexarReflectionProbe : ConfiguredBehaviour
{
    [BakeLocal]
    internal Reflector _probe = null!;
    internal VexarReflectionProbeSettings _settings = null!;
    internal bool _forceIdentityRotBeforeRender = true;
    private ReflectionProbeRefreshConfig _refresh;
    private float? _timeSinceLastRender;

    private void OnProbeEnabledChanged(bool isOn) => (_probe.Enabled, _timeSinceLastRender) = (isOn, null);

    private void OnProbeRefreshChanged(ReflectionProbeRefreshConfig level) =>
        (_refresh, _probe.RefreshesEveryFrame) = (level, level == ReflectionProbeRefreshConfig.SuperHigh);

    protected override void Bind()
    {
        Follow(Configs.GraphicsReflectionsEnabled, OnProbeEnabledChanged);
        Follow(Configs.GraphicsReflectionsRefresh, OnProbeRefreshChanged);
        Follow(
            Configs.GraphicsReflectionsProbeResolution,
            level =>
                _probe.Resolution = level switch
                {
                    ReflectionProbeResolution.Minimal => _settings.ProbeResolutionMin,
                    ReflectionProbeResolution.Normal => _settings.ProbeResolutionNormal,
                    ReflectionProbeResolution.High => _settings.ProbeResolutionHigh,
                    ReflectionProbeResolution.SuperHigh => _settings.ProbeResolutionSuperhigh,
                    _ => Unhandled.Case(nameof(VexarReflectionProbe), level, _probe.Resolution),
                }
        );
        Follow(
            Configs.GraphicsReflectionsSceneDetail,
            level =>
                _probe.VisibleLayers = level switch
                {
                    ReflectionProbeSceneDetailConfig.Minimal => _settings.CullingMaskMin,
                    ReflectionProbeSceneDetailConfig.Normal => _settings.CullingMaskNormal,
                    ReflectionProbeSceneDetailConfig.SuperHigh => _settings.CullingMaskSuperHigh,
                    _ => _probe.VisibleLayers,
                }
        );
    }

    protected override void OnStep()
    {
        if (!HasServices || !_probe.Enabled)
            return;
        _timeSinceLastRender += FrameTime.Delta;
        var isDue =
            _timeSinceLastRender is null
            || _probe.RefreshesEveryFrame
            || _refresh == ReflectionProbeRefreshConfig.Normal && _timeSinceLastRender > _settings.BaseRenderFreq;
        if (!isDue)
            return;
        if (_forceIdentityRotBeforeRender)
            _probe.Transform.Rotation = Quaternion.Identity;
        _probe.Refresh();
        _timeSinceLastRender = 0;
    }
}
