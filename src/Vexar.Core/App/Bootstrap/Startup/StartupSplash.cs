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

    private const string Owner = nameof(StartupSceneBootstrap);

    /// <summary>Whether the splash has been shown for its least time.</summary>
    public bool IsSplashReadyToHideFromTime => _elapsedSplashTime > _minSplashTime;

    /// <summary>Whether the loading lets it go and it has been shown for its least time.</summary>
    public bool IsSplashReadyToHide => _isSplashPendingHideFromLoadState && IsSplashReadyToHideFromTime;

    /// <summary>Lets the splash go now, or once it has been shown for its least time.</summary>
    public void HideWhenSeen()
    {
        _isSplashPendingHideFromLoadState = true;
        if (_isSplashActive && IsSplashReadyToHide)
            HideSplashScreen();
    }

    protected override void OnWake() => ResetSplashScreen();

    protected override void OnStep()
    {
        // The first frame's time was spent before anything was shown.
        if (_elapsedSplashTime is null)
            _elapsedSplashTime = 0;
        else if (_isSplashActive)
        {
            _elapsedSplashTime += FrameTime.Delta;
            if (IsSplashReadyToHide)
                HideSplashScreen();
        }
    }

    /// <summary>Shows the splash afresh, white and unlit, counting its time from the next frame.</summary>
    public void ResetSplashScreen()
    {
        Log.Info($"{Owner}::{nameof(ResetSplashScreen)}");
        if (!Enum.IsDefined(Application.Platform))
            Log.Error(
                $"{Owner}::{nameof(ResetSplashScreen)} could not handle RuntimePlatform '{Application.Platform}'"
            );
        (_isSplashPendingHideFromLoadState, _isSplashActive, _elapsedSplashTime) = (false, true, null);
        SceneObject.SetActive(true);
        foreach (var lerper in _colorLerpers)
            lerper.Set(Color.White);
        _splashEmblemGlowExposureLerper.Set(0);
    }

    /// <summary>Flares the emblem, then fades the splash out.</summary>
    public void HideSplashScreen()
    {
        _isSplashActive = false;
        Log.Info($"{Owner}::{nameof(HideSplashScreen)}");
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
