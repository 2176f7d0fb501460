namespace Vexar.Core.Web;

/// <summary>The loading screen gave way to the map.</summary>
public readonly record struct MapLoadedEvent : IVexarAnalyticsEvent
{
    public MapLoadedEvent(float timeElapsed)
    {
        TimeElapsed = timeElapsed.ToSignificant(1);
    }

    [AnalyticData]
    public float TimeElapsed { get; }

    public string GetEngineEventName() => "mapLoaded";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player selected a pin.</summary>
public readonly record struct MapPinSelectedEvent : IVexarAnalyticsEvent
{
    public MapPinSelectedEvent(
        string? pinInstanceId,
        string? playableInstanceId,
        string? pinKestrumName,
        Coordinate pinLocation,
        float pinDistanceFromUser,
        int pinChallengeRating
    )
    {
        PinInstanceId = pinInstanceId;
        PlayableInstanceId = playableInstanceId;
        PinKestrumName = pinKestrumName;
        PinLocation = pinLocation.ToString();
        PinDistanceFromUser = pinDistanceFromUser.ToSignificant(1);
        PinChallengeRating = pinChallengeRating;
    }

    [AnalyticData]
    public string? PinInstanceId { get; }

    [AnalyticData]
    public string? PlayableInstanceId { get; }

    [AnalyticData]
    public string? PinKestrumName { get; }

    [AnalyticData]
    public string PinLocation { get; }

    [AnalyticData]
    public float PinDistanceFromUser { get; }

    [AnalyticData]
    public int PinChallengeRating { get; }

    public string GetEngineEventName() => "mapPinSelected";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player started what a pin offers.</summary>
public readonly record struct MapPinInteractedEvent : IVexarAnalyticsEvent
{
    public MapPinInteractedEvent(
        string? pinInstanceId,
        string? playableInstanceId,
        string? pinKestrumName,
        string? pinTitle,
        Coordinate pinLocation,
        float pinDistanceFromUser,
        int pinChallengeRating
    )
    {
        PinInstanceId = pinInstanceId;
        PlayableInstanceId = playableInstanceId;
        PinKestrumName = pinKestrumName;
        PinTitle = pinTitle;
        PinLocation = pinLocation.ToString();
        PinDistanceFromUser = pinDistanceFromUser.ToSignificant(1);
        PinChallengeRating = pinChallengeRating;
    }

    [AnalyticData]
    public string? PinInstanceId { get; }

    [AnalyticData]
    public string? PlayableInstanceId { get; }

    [AnalyticData]
    public string? PinKestrumName { get; }

    [AnalyticData]
    public string? PinTitle { get; }

    [AnalyticData]
    public string PinLocation { get; }

    [AnalyticData]
    public float PinDistanceFromUser { get; }

    [AnalyticData]
    public int PinChallengeRating { get; }

    public string GetEngineEventName() => "mapPinInteracted";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A pin stopped being the selected one.</summary>
public readonly record struct MapPinDeselectedEvent : IVexarAnalyticsEvent
{
    public enum DeselectCause
    {
        PinExpired,
        UserClickedOffPin,
        UserStartedPlayable,
    }

    public MapPinDeselectedEvent(
        string? pinInstanceId,
        string? playableInstanceId,
        string? pinKestrumName,
        Coordinate pinLocation,
        float pinDistanceFromUser,
        int pinChallengeRating,
        float timeElapsed,
        DeselectCause pinDeselectCause
    )
    {
        PinInstanceId = pinInstanceId;
        PlayableInstanceId = playableInstanceId;
        PinKestrumName = pinKestrumName;
        PinLocation = pinLocation.ToString();
        PinDistanceFromUser = pinDistanceFromUser.ToSignificant(1);
        PinChallengeRating = pinChallengeRating;
        TimeElapsed = timeElapsed.ToSignificant(1);
        PinDeselectCause = pinDeselectCause.ToString();
    }

    [AnalyticData]
    public string? PinInstanceId { get; }

    [AnalyticData]
    public string? PlayableInstanceId { get; }

    [AnalyticData]
    public string? PinKestrumName { get; }

    [AnalyticData]
    public string PinLocation { get; }

    [AnalyticData]
    public float PinDistanceFromUser { get; }

    [AnalyticData]
    public int PinChallengeRating { get; }

    [AnalyticData]
    public float TimeElapsed { get; }

    [AnalyticData]
    public string PinDeselectCause { get; }

    public string GetEngineEventName() => "mapPinDeselected";

    public Option<string> GetAdjustEventId() => default;
}
