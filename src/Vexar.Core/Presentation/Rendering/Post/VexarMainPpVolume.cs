/*
 * Applies the graphics settings and the camera's focus values to a post-processing volume. Bind
 * first has InitVolume give the volume a copy of its profile, kept in _profileInstance, and then
 * has BindConfig follow the values; the handlers edit the copy's effects, except for the main
 * switch, which turns the volume itself on or off. That order matters because Follow binds with
 * CallNow, so handlers need the copy while they are being registered. Two flags stop a repeated
 * Bind from copying again or following twice; OnDisable clears only the second, so the copy
 * outlives a disable.
 */
namespace Vexar.Core.Presentation;

/// <summary>Sets the post-processing from the settings and the focus. It edits a copy of the volume's profile.</summary>
[UniversalEditorIcon(EditorIcon.VexarPpVolume, false)]
public sealed class VexarMainPpVolume : ConfiguredBehaviour
{
    [BakeLocal]
    internal PostVolume _volume = null!;

    // The shared profile, which is never edited; the volume's own when none is authored.
    internal PostProfile? _baseProfile;

    /// <summary>
    /// Gates the enable trace and the handlers' messages about a missing effect. A missing profile,
    /// unresolved services and a failed RefreshDofScaleChanged are logged whatever its value.
    /// </summary>
    internal bool _showLog;

    [ResolveStatic]
    private readonly ICamDof _camDof = null!;

    /// <summary>
    /// Set only once the copy is in place, so a Bind that found no profile tries again the next
    /// time.
    /// </summary>
    [NotCopied]
    private bool _hasVolumeInit;

    /// <summary>
    /// Cleared on disable so that the next Bind follows the values anew.
    /// </summary>
    [NotCopied]
    private bool _hasConfigBindings;

    /// <summary>
    /// Null until InitVolume succeeds. The effect handlers test the profile and the effect in one
    /// pattern, so a missing profile and a missing effect end in the same early exit.
    /// </summary>
    [NotCopied]
    private PostProfile? _profileInstance;

    public bool ShowLog => _showLog;

    public bool AlwaysShowLog => false;

    public override void Bake()
    {
        base.Bake();
        if (!_volume.IsMissing())
            _baseProfile = _volume.Profile;
    }

    /// <summary>Sets the focal length of the depth of field; nothing here binds it.</summary>
    public void RefreshDofScaleChanged(float scale)
    {
        // The value lasts only until the camera's focal length next changes, since
        // OnDofFocalLengthChanged writes the same property.
        if (_profileInstance?.DepthOfField is { } focus)
            focus.FocalLength = scale;
        else
            Log.Error($"{nameof(VexarMainPpVolume)}::RefreshDofScaleChangedfailed to get DepthOfField from pp profile");
    }

    protected override void OnEnable()
    {
        if (ShowLog)
            Log.Info($"{nameof(VexarMainPpVolume)}::{nameof(OnEnable)}");
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _hasConfigBindings = false;
    }

    protected override void Bind()
    {
        InitVolume();
        BindConfig();
    }

    private void InitVolume()
    {
        if (_hasVolumeInit)
            return;
        // Must come before the volume's profile is replaced below, as from then on the volume
        // holds the copy. A profile already recorded is kept.
        _baseProfile ??= _volume.Profile;
        if (_baseProfile is null)
        {
            Log.Error($"{nameof(VexarMainPpVolume)}::InitVolume _baseProfile and _volume.profile are null!");
            return;
        }
        // The volume and the field share one copy, so an edit made through the field shows on the
        // volume while the base profile stays untouched.
        _volume.Profile = _profileInstance = _baseProfile.Copy();
        _hasVolumeInit = true;
    }

    private void BindConfig()
    {
        // Returns with _hasConfigBindings still false, so a later Bind can make the bindings once
        // the services are there.
        if (!HasServices)
        {
            Log.Error($"{nameof(VexarMainPpVolume)}::BindConfig _isResolved = {HasServices}");
            return;
        }
        // Without a profile the volume still follows the switch; each effect's handler finds nothing to change.
        if (_hasConfigBindings)
            return;
        Follow(Configs.GraphicsEnablePostProcessing, OnEnablePostProcessingChanged);
        Follow(Configs.GraphicsMotionBlur, OnMotionBlurConfigChanged);
        Follow(Configs.GraphicsBloomQuality, OnBloomQualityChanged);
        Follow(Configs.GraphicsDof, RefreshDofEnabledChanged);
        Follow(Configs.GraphicsBrightness, OnBrightnessChanged);
        Follow(Configs.GraphicsContrast, OnContrastChanged);
        Follow(_camDof.FocalLength, OnDofFocalLengthChanged);
        Follow(_camDof.FocusDistance, OnDofFocusDistanceChanged);
        Follow(_camDof.IsDofEnabled, RefreshDofEnabledChanged);
        _hasConfigBindings = true;
    }

    /// <summary>
    /// The other handlers go on writing to the profile copy while the volume is off, so it comes
    /// back with current values.
    /// </summary>
    private void OnEnablePostProcessingChanged(bool isOn) => _volume.Enabled = isOn;

    private void OnMotionBlurConfigChanged(MotionBlurQualityConfig level)
    {
        switch (level)
        {
            case MotionBlurQualityConfig.Off:
                // Low only fills the quality argument here; the effect is inactive.
                SetMotionBlur(false, MotionBlurQuality.Low);
                break;
            case MotionBlurQualityConfig.LowQuality:
                SetMotionBlur(true, MotionBlurQuality.Low);
                break;
            case MotionBlurQualityConfig.MediumQuality:
                SetMotionBlur(true, MotionBlurQuality.Medium);
                break;
            case MotionBlurQualityConfig.HighQuality:
                SetMotionBlur(true, MotionBlurQuality.High);
                break;
            default:
                Unhandled.Report(nameof(VexarMainPpVolume), level);
                break;
        }
    }

    private void SetMotionBlur(bool isActive, MotionBlurQuality quality)
    {
        if (_profileInstance?.MotionBlur is not { } blur)
        {
            if (ShowLog)
                Log.Error($"{nameof(VexarMainPpVolume)}::SetMotionBlurfailed to get MotionBlur from pp profile");
            return;
        }
        blur.Quality = quality;
        blur.IsActive = isActive;
    }

    private void OnBloomQualityChanged(BloomQualityConfig level)
    {
        if (_profileInstance?.Bloom is not { } bloom)
        {
            if (ShowLog)
                Log.Error($"{nameof(VexarMainPpVolume)}::OnBloomQualityChanged failed to get Bloom from pp profile");
            return;
        }
        // Both active levels write all three properties, so nothing is left over from the level
        // before. Off changes only IsActive, and the other two keep their last values until an
        // active level sets them again.
        switch (level)
        {
            case BloomQualityConfig.HighQuality:
                (bloom.IsActive, bloom.SkippedIterations, bloom.HasHighQualityFiltering) = (true, 1, true);
                break;
            case BloomQualityConfig.On:
                (bloom.IsActive, bloom.SkippedIterations, bloom.HasHighQualityFiltering) = (true, 3, false);
                break;
            case BloomQualityConfig.Off:
                bloom.IsActive = false;
                break;
        }
    }

    /// <summary>
    /// The effect is active only when the setting is On and the camera asks for focus. Either can
    /// change alone, so both are followed and both end up here. The off test comes first: with the
    /// camera's focus disabled, even an unknown level just turns the effect off and is not
    /// reported.
    /// </summary>
    private void RefreshDofEnabledChanged(DofQualityConfig dof)
    {
        if (dof == DofQualityConfig.Off || !_camDof.IsDofEnabled.Now)
            SetDepthOfField(false);
        else if (dof == DofQualityConfig.On)
            SetDepthOfField(true);
        else
            Unhandled.Report(nameof(VexarMainPpVolume), dof);
    }

    /// <summary>
    /// Serves the camera's side. No overload takes a bool, so following IsDofEnabled binds this one
    /// as a plain Action, and it fetches the setting that the other overload needs.
    /// </summary>
    private void RefreshDofEnabledChanged() => RefreshDofEnabledChanged(_config.Get(Configs.GraphicsDof));

    private void SetDepthOfField(bool isActive)
    {
        if (_profileInstance?.DepthOfField is { } focus)
            focus.IsActive = isActive;
        else if (ShowLog)
            Log.Info($"{nameof(VexarMainPpVolume)}::SetDepthOfFieldfailed to get DepthOfField from pp profile");
    }

    private void OnBrightnessChanged(int brightness)
    {
        if (_profileInstance?.ColorAdjustments is not { } colors)
        {
            if (ShowLog)
                Log.Error(
                    $"{nameof(VexarMainPpVolume)}::OnBrightnessChangedfailed to get ColorAdjustments from pp profile"
                );
            return;
        }
        // Dividing by 100f keeps the fraction that integer division would drop: a brightness of 50
        // gives 0.5 * 2 = 1, and -25 gives -0.5.
        colors.Exposure = brightness / 100f * 2;
        // Brightness and contrast share this one effect, so it may go inactive only when both are
        // 0. A brightness of 0 with a contrast of 10 keeps it active; testing brightness alone
        // would lose the contrast.
        colors.IsActive = brightness != 0 || _config.Get(Configs.GraphicsContrast) != 0;
    }

    private void OnContrastChanged(int contrast)
    {
        if (_profileInstance?.ColorAdjustments is not { } colors)
        {
            if (ShowLog)
                Log.Error(
                    $"{nameof(VexarMainPpVolume)}::OnContrastChangedfailed to get ColorAdjustments from pp profile"
                );
            return;
        }
        // A contrast of 40 gives 0.4 * 50 = 20.
        colors.Contrast = contrast / 100f * 50;
        // The mirror of the test in OnBrightnessChanged; the two must stay in step. Reading the
        // other setting from the config makes the outcome independent of which handler ran last.
        colors.IsActive = contrast != 0 || _config.Get(Configs.GraphicsBrightness) != 0;
    }

    private void OnDofFocalLengthChanged(float length)
    {
        if (_profileInstance?.DepthOfField is { } focus)
            focus.FocalLength = length;
        else if (ShowLog)
            Log.Error(
                $"{nameof(VexarMainPpVolume)}::OnDofFocalLengthChangedfailed to get DepthOfField from pp profile"
            );
    }

    private void OnDofFocusDistanceChanged(float distance)
    {
        if (_profileInstance?.DepthOfField is { } focus)
            focus.FocusDistance = distance;
        else if (ShowLog)
            Log.Error(
                $"{nameof(VexarMainPpVolume)}::OnDofFocusDistanceChangedfailed to get DepthOfField from pp profile"
            );
    }
}
