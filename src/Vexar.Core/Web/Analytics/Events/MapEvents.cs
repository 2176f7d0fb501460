namespace Vexar.Core.Web;

/// <summary>The loading screen gave way to the map.</summary>
public sealed class MapLoadedEvent(float timeElapsed) : AnalyticsEvent("mapLoaded")
{
    [AnalyticData]
    public float TimeElapsed { get; } = timeElapsed.ToSignificant(1);
}

/// <summary>Something happened to a pin.</summary>
public abstract class MapPinEvent(
    string eventName,
    string? pinInstanceId,
    string? playableInstanceId,
    string? pinKestrumName,
    Coordinate pinLocation,
    float pinDistanceFromUser,
    int pinChallengeRating
) : AnalyticsEvent(eventName)
{
    [AnalyticData]
    public string? PinInstanceId { get; } = pinInstanceId;

    [AnalyticData]
    public string? PlayableInstanceId { get; } = playableInstanceId;

    [AnalyticData]
    public string? PinKestrumName { get; } = pinKestrumName;

    [AnalyticData]
    public string PinLocation { get; } = pinLocation.ToString();

    [AnalyticData]
    public float PinDistanceFromUser { get; } = pinDistanceFromUser.ToSignificant(1);

    [AnalyticData]
    public int PinChallengeRating { get; } = pinChallengeRating;
}

/// <summary>The player selected a pin.</summary>
public sealed class MapPinSelectedEvent(
    string? pinInstanceId,
    string? playableInstanceId,
    string? pinKestrumName,
    Coordinate pinLocation,
    float pinDistanceFromUser,
    int pinChallengeRating
)
    : MapPinEvent(
        "mapPinSelected",
        pinInstanceId,
        playableInstanceId,
        pinKestrumName,
        pinLocation,
        pinDistanceFromUser,
        pinChallengeRating
    );

/// <summary>The player started what a pin offers.</summary>
public sealed class MapPinInteractedEvent(
    string? pinInstanceId,
    string? playableInstanceId,
    string? pinKestrumName,
    string? pinTitle,
    Coordinate pinLocation,
    float pinDistanceFromUser,
    int pinChallengeRating
)
    : MapPinEvent(
        "mapPinInteracted",
        pinInstanceId,
        playableInstanceId,
        pinKestrumName,
        pinLocation,
        pinDistanceFromUser,
        pinChallengeRating
    )
{
    [AnalyticData]
    public string? PinTitle { get; } = pinTitle;
}

/// <summary>A pin stopped being the selected one.</summary>
public sealed class MapPinDeselectedEvent(
    string? pinInstanceId,
    string? playableInstanceId,
    string? pinKestrumName,
    Coordinate pinLocation,
    float pinDistanceFromUser,
    int pinChallengeRating,
    float timeElapsed,
    MapPinDeselectedEvent.DeselectCause pinDeselectCause
)
    : MapPinEvent(
        "mapPinDeselected",
        pinInstanceId,
        playableInstanceId,
        pinKestrumName,
        pinLocation,
        pinDistanceFromUser,
        pinChallengeRating
    )
{
    public enum DeselectCause
    {
        PinExpired,
        UserClickedOffPin,
        UserStartedPlayable,
    }

    [AnalyticData]
    public float TimeElapsed { get; } = timeElapsed.ToSignificant(1);

    [AnalyticData]
    public string PinDeselectCause { get; } = pinDeselectCause.ToString();
}
