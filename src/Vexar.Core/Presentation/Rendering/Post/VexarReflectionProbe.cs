/*
 * Decides when a reflector is redrawn, at what resolution and with which layers, from four
 * settings. The handlers that Bind registers store the switch and the refresh level and adjust the
 * reflector; OnStep reads those two and calls RenderProbe when a drawing is due. RenderProbe
 * resets the timer and sets the flag on which OnStep bases its next decision. At SuperHigh the
 * reflector refreshes itself every frame and OnStep only keeps it upright.
 */
namespace Vexar.Core.Presentation;

/// <summary>Refreshes a reflector as often and as finely as the settings ask.</summary>
public sealed class VexarReflectionProbe : ConfiguredBehaviour
{
    [BakeLocal]
    internal Reflector _probe = null!;
    internal bool _forceIdentityRotBeforeRender = true;
    internal VexarReflectionProbeSettings _settings = null!;

    /// <summary>
    /// Grows only while reflections are on at the Normal level.
    /// </summary>
    [NotCopied]
    private float _timeSinceLastRender;

    /// <summary>
    /// Limits Minimal to one drawing per enable, and tells OnProbeEnabledChanged whether there is
    /// an earlier drawing to renew.
    /// </summary>
    [NotCopied]
    private bool _hasRenderedSinceEnabled;

    [NotCopied]
    private bool _configReflectionsEnabled;

    [NotCopied]
    private ReflectionProbeRefreshConfig _configReflectionsRefresh;

    // A reflector is drawn when it is asked, one face of its cube a frame.
    public override void Bake()
    {
        base.Bake();
        if (!_probe.IsMissing())
            _probe.RefreshesEveryFrame = false;
    }

    /// <summary>Draws the reflections now, upright.</summary>
    public void RenderProbe()
    {
        if (_forceIdentityRotBeforeRender)
            _probe.Transform.Rotation = Quaternion.Identity;
        _probe.Refresh();
        (_timeSinceLastRender, _hasRenderedSinceEnabled) = (0, true);
    }

    /// <summary>
    /// Starting the timer at the full interval makes Normal draw on its first step instead of
    /// waiting: with an interval of 10 and a frame of 0.02 it reaches 10.02, which is past 10.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        (_hasRenderedSinceEnabled, _timeSinceLastRender) = (false, _settings.BaseRenderFreq);
    }

    protected override void Bind()
    {
        Follow(Configs.GraphicsReflectionsEnabled, OnProbeEnabledChanged);
        Follow(Configs.GraphicsReflectionsRefresh, OnProbeRefreshChanged);
        Follow(Configs.GraphicsReflectionsProbeResolution, OnProbeResolutionChanged);
        Follow(Configs.GraphicsReflectionsSceneDetail, OnProbeSceneDetailChanged);
    }

    protected override void OnStep()
    {
        if (!_configReflectionsEnabled)
            return;
        switch (_configReflectionsRefresh)
        {
            case ReflectionProbeRefreshConfig.Minimal:
                // After this drawing, Minimal gets another only when reflections are switched back
                // on, when the component is enabled again or when RenderProbe is called directly.
                if (!_hasRenderedSinceEnabled)
                    RenderProbe();
                break;
            case ReflectionProbeRefreshConfig.Normal:
                _timeSinceLastRender += FrameTime.Delta;
                // RenderProbe sets the timer to 0 and drops any excess, so drawings are never
                // closer together than the interval.
                if (_timeSinceLastRender > _settings.BaseRenderFreq)
                    RenderProbe();
                break;
            case ReflectionProbeRefreshConfig.SuperHigh:
                if (_forceIdentityRotBeforeRender)
                    _probe.Transform.Rotation = Quaternion.Identity;
                break;
        }
    }

    private void OnProbeEnabledChanged(bool isOn)
    {
        _configReflectionsEnabled = _probe.Enabled = isOn;
        // The first drawing is left to OnStep. One that has already been made is renewed here,
        // because at Minimal OnStep would not draw again after reflections were off.
        if (isOn && _hasRenderedSinceEnabled)
            RenderProbe();
    }

    private void OnProbeRefreshChanged(ReflectionProbeRefreshConfig level)
    {
        _configReflectionsRefresh = level;
        switch (level)
        {
            case ReflectionProbeRefreshConfig.Minimal or ReflectionProbeRefreshConfig.Normal:
                _probe.RefreshesEveryFrame = false;
                break;
            case ReflectionProbeRefreshConfig.SuperHigh:
                _probe.RefreshesEveryFrame = true;
                break;
            default:
                Unhandled.Report(nameof(VexarReflectionProbe), level);
                break;
        }
    }

    private void OnProbeResolutionChanged(ReflectionProbeResolution level) =>
        _probe.Resolution = level switch
        {
            ReflectionProbeResolution.Minimal => _settings.ProbeResolutionMin,
            ReflectionProbeResolution.Normal => _settings.ProbeResolutionNormal,
            ReflectionProbeResolution.High => _settings.ProbeResolutionHigh,
            ReflectionProbeResolution.SuperHigh => _settings.ProbeResolutionSuperhigh,
            _ => Unhandled.Case(nameof(VexarReflectionProbe), level, _probe.Resolution),
        };

    /// <summary>
    /// An unlisted level assigns the present layers back, which leaves them as they were.
    /// </summary>
    private void OnProbeSceneDetailChanged(ReflectionProbeSceneDetailConfig level) =>
        _probe.VisibleLayers = level switch
        {
            ReflectionProbeSceneDetailConfig.Minimal => _settings.CullingMaskMin,
            ReflectionProbeSceneDetailConfig.Normal => _settings.CullingMaskNormal,
            ReflectionProbeSceneDetailConfig.SuperHigh => _settings.CullingMaskSuperHigh,
            _ => _probe.VisibleLayers,
        };
}
