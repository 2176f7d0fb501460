/*
 * Stands in for an ad service by answering start-up and load calls at once and running a timed
 * screen for each show. Show records the placement and listener, OnStep counts down, and both the
 * timeout and Skip finish through End. The recorded show doubles as the flag that one is running.
 */
namespace Vexar.Core.Character;

/// <summary>The desktop has no advertisements, so it shows a short countdown in their place, which can be skipped.</summary>
public sealed class CountdownAdService : Behaviour, IAdService
{
    public const float Duration = 5;

    internal SceneObject _screen = null!;
    internal Label _seconds = null!;
    internal Image _dial = null!;

    private (string PlacementId, IAdListener Listener)? _showing;
    private float _timeLeft;

    public void Initialize(string gameId, bool testMode, IAdListener listener) => listener.OnInitializationComplete();

    // Nothing here is chosen by who is watching.
    public void SetMetadata(string category, string key, string value) { }

    public void Load(string placementId, IAdListener listener) => listener.OnAdLoaded(placementId);

    public void Show(string placementId, IAdListener listener)
    {
        if (_showing is not null)
        {
            listener.OnShowFailure(placementId, AdError.AlreadyShowing, "An advert is already playing.");
            return;
        }

        _showing = (placementId, listener);
        _screen.SetActive(true);
        SetTimeLeft(Duration);
        listener.OnShowStart(placementId);
    }

    public void Skip() => End(AdCompletionState.Skipped);

    protected override void OnStep()
    {
        if (_showing is null)
            return;

        // Unscaled time keeps the countdown running at normal speed when game time is slowed or
        // stopped.
        SetTimeLeft(_timeLeft - FrameTime.UnscaledDelta);
        if (_timeLeft <= 0)
            End(AdCompletionState.Completed);
    }

    private void SetTimeLeft(float seconds)
    {
        _timeLeft = seconds;
        // Rounds up, so 4.2 seconds left reads 5 while the dial stands at 0.16.
        _seconds.Text = $"{MathF.Ceiling(seconds)}";
        _dial.FillAmount = 1 - seconds / Duration;
    }

    private void End(AdCompletionState state)
    {
        if (_showing is not var (placementId, listener))
            return;

        // Cleared before the listener is told, so it can start another show from its callback
        // without being refused.
        _showing = null;
        _screen.SetActive(false);
        listener.OnShowComplete(placementId, state);
    }
}
