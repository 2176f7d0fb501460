namespace Vexar.Core.App;

/// <summary>The emblem that covers the start-up screen until the content check has answered.</summary>
public sealed class StartupSplash : Behaviour
{
    private static readonly PowLerp Flare = new(1, 3);
    private static readonly PowLerp Fade = new(1, 0.333f);

    internal ColorLerper[] _colorLerpers = [];
    internal FloatLerper _splashEmblemGlowExposureLerper = null!;
    internal float _minSplashTime = 0.5f;

    private float? _elapsedSplashTime;
    private bool _isSplashPendingHideFromLoadState;
    private bool _isSplashActive;

    /// <summary>Lets the splash go, once it has been shown for its least time.</summary>
    public void HideWhenSeen() => _isSplashPendingHideFromLoadState = true;

    protected override void OnWake() => ResetSplashScreen();

    protected override void OnStep()
    {
        // The first frame's time was spent before anything was shown.
        _elapsedSplashTime = _elapsedSplashTime + FrameTime.Delta ?? 0;
        if (_isSplashActive && _isSplashPendingHideFromLoadState && _elapsedSplashTime > _minSplashTime)
            HideSplashScreen();
    }

    private void ResetSplashScreen()
    {
        _isSplashActive = true;
        foreach (var lerper in _colorLerpers)
            lerper.Set(Color.White);
        _splashEmblemGlowExposureLerper.Set(0);
    }

    private void HideSplashScreen()
    {
        _isSplashActive = false;
        _splashEmblemGlowExposureLerper.Set(
            2,
            Flare,
            () =>
            {
                foreach (var lerper in _colorLerpers)
                    lerper.Set(Color.Clear, Fade);
                _splashEmblemGlowExposureLerper.Set(0, Fade);
            }
        );
    }
}
