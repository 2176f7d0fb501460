namespace Vexar.Core.Presentation;

/// <summary>Sets the post-processing from the settings and the focus. It edits a copy of the volume's profile.</summary>
public sealed class VexarMainPpVolume : ConfiguredBehaviour
{
    [BakeLocal]
    internal PostVolume _volume = null!;

    [ResolveStatic]
    private readonly ICamDof _camDof = null!;
    private PostProfile? _profileInstance;

    protected override void Bind()
    {
        _volume.Profile = _profileInstance ??= _volume.Profile?.Copy();
        if (_profileInstance is not { } profile)
        {
            Log.Error($"{Log.At(nameof(VexarMainPpVolume))} _baseProfile and _volume.profile are null!");
            return;
        }
        Follow(Configs.GraphicsEnablePostProcessing, OnEnablePostProcessingChanged);
        if (profile.MotionBlur is { } blur)
            Drive(blur);
        if (profile.Bloom is { } bloom)
            Drive(bloom);
        if (profile.ColorAdjustments is { } colors)
            Drive(colors);
        if (profile.DepthOfField is { } focus)
            Drive(focus);
    }

    private void OnEnablePostProcessingChanged(bool isOn) => _volume.Enabled = isOn;

    private void Drive(MotionBlur blur) =>
        Follow(
            Configs.GraphicsMotionBlur,
            level =>
                (blur.IsActive, blur.Quality) = level switch
                {
                    MotionBlurQualityConfig.Off => (false, MotionBlurQuality.Low),
                    MotionBlurQualityConfig.LowQuality => (true, MotionBlurQuality.Low),
                    MotionBlurQualityConfig.MediumQuality => (true, MotionBlurQuality.Medium),
                    MotionBlurQualityConfig.HighQuality => (true, MotionBlurQuality.High),
                    _ => Unhandled.Case(nameof(VexarMainPpVolume), level, (blur.IsActive, blur.Quality)),
                }
        );

    private void Drive(Bloom bloom) =>
        Follow(
            Configs.GraphicsBloomQuality,
            level =>
            {
                bloom.IsActive = level != BloomQualityConfig.Off;
                bloom.HasHighQualityFiltering = level == BloomQualityConfig.HighQuality;
                bloom.SkippedIterations = bloom.HasHighQualityFiltering ? 1 : 3;
            }
        );

    private void Drive(ColorAdjustments colors)
    {
        Follow(Configs.GraphicsBrightness, percent => Adjust(percent / 100f * 2, colors.Contrast));
        Follow(Configs.GraphicsContrast, percent => Adjust(colors.Exposure, percent / 100f * 50));

        void Adjust(float exposure, float contrast) =>
            (colors.Exposure, colors.Contrast, colors.IsActive) = (exposure, contrast, exposure != 0 || contrast != 0);
    }

    private void Drive(DepthOfField focus)
    {
        Follow(Configs.GraphicsDof, _ => Switch());
        Follow(_camDof.IsDofEnabled, _ => Switch());
        Follow(_camDof.FocalLength, length => focus.FocalLength = length);
        Follow(_camDof.FocusDistance, distance => focus.FocusDistance = distance);

        void Switch() =>
            focus.IsActive = _camDof.IsDofEnabled.Now && _config.Get(Configs.GraphicsDof) == DofQualityConfig.On;
    }
}
