/*
 * Follows the player on the map: the loading, and then a pin as it is selected, started or let go.
 * The constructors turn their values into what the reporters can send: distances and times go
 * through ToSignificant, and the location and the cause of a deselection become text. The pin
 * events share the ids, name, location, distance and challenge rating, so PinInstanceId can match
 * them to each other. The interaction adds a title, and the deselection a time and a cause.
 */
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

    /// <summary>
    /// None of the map events has an Adjust event id.
    /// </summary>
    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player selected a pin.</summary>
public readonly record struct MapPinSelectedEvent : IVexarAnalyticsEvent
{
    public MapPinSelectedEvent(
        Option<string> pinInstanceId,
        Option<string> playableInstanceId,
        Option<string> pinKestrumName,
        Coordinate pinLocation,
        float pinDistanceFromUser,
        int pinChallengeRating
    )
    {
        PinInstanceId = pinInstanceId;
        PlayableInstanceId = playableInstanceId;
        PinKestrumName = pinKestrumName;
        // Read unwraps only an Option<string> and would pass a Coordinate on as an object, so the
        // location is sent as its ToString text.
        PinLocation = pinLocation.ToString().Some();
        PinDistanceFromUser = pinDistanceFromUser.ToSignificant(1);
        PinChallengeRating = pinChallengeRating;
    }

    [AnalyticData]
    public Option<string> PinInstanceId { get; }

    [AnalyticData]
    public Option<string> PlayableInstanceId { get; }

    [AnalyticData]
    public Option<string> PinKestrumName { get; }

    [AnalyticData]
    public Option<string> PinLocation { get; }

    /// <summary>
    /// Sent as a number, since Read passes a float on unchanged.
    /// </summary>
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
    /// <summary>
    /// Takes the values of MapPinSelectedEvent and the title in addition, seven marked properties
    /// in all.
    /// </summary>
    public MapPinInteractedEvent(
        Option<string> pinInstanceId,
        Option<string> playableInstanceId,
        Option<string> pinKestrumName,
        Option<string> pinTitle,
        Coordinate pinLocation,
        float pinDistanceFromUser,
        int pinChallengeRating
    )
    {
        PinInstanceId = pinInstanceId;
        PlayableInstanceId = playableInstanceId;
        PinKestrumName = pinKestrumName;
        PinTitle = pinTitle;
        PinLocation = pinLocation.ToString().Some();
        PinDistanceFromUser = pinDistanceFromUser.ToSignificant(1);
        PinChallengeRating = pinChallengeRating;
    }

    [AnalyticData]
    public Option<string> PinInstanceId { get; }

    [AnalyticData]
    public Option<string> PlayableInstanceId { get; }

    [AnalyticData]
    public Option<string> PinKestrumName { get; }

    [AnalyticData]
    public Option<string> PinTitle { get; }

    [AnalyticData]
    public Option<string> PinLocation { get; }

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
    /// <summary>
    /// The member's name is what is sent, through ToString in the constructor, so renaming a member
    /// changes the recorded text while reordering them does not.
    /// </summary>
    public enum DeselectCause
    {
        PinExpired,
        UserClickedOffPin,
        UserStartedPlayable,
    }

    /// <summary>
    /// Fills eight marked properties, so two more would fit before the reporters log an error for
    /// too many.
    /// </summary>
    public MapPinDeselectedEvent(
        Option<string> pinInstanceId,
        Option<string> playableInstanceId,
        Option<string> pinKestrumName,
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
        PinLocation = pinLocation.ToString().Some();
        PinDistanceFromUser = pinDistanceFromUser.ToSignificant(1);
        PinChallengeRating = pinChallengeRating;
        TimeElapsed = timeElapsed.ToSignificant(1);
        // PinExpired is sent as the text "PinExpired". A number cast to the enum that matches no
        // member, such as 7, would be sent as "7".
        PinDeselectCause = pinDeselectCause.ToString().Some();
    }

    [AnalyticData]
    public Option<string> PinInstanceId { get; }

    [AnalyticData]
    public Option<string> PlayableInstanceId { get; }

    [AnalyticData]
    public Option<string> PinKestrumName { get; }

    [AnalyticData]
    public Option<string> PinLocation { get; }

    [AnalyticData]
    public float PinDistanceFromUser { get; }

    [AnalyticData]
    public int PinChallengeRating { get; }

    [AnalyticData]
    public float TimeElapsed { get; }

    [AnalyticData]
    public Option<string> PinDeselectCause { get; }

    public string GetEngineEventName() => "mapPinDeselected";

    public Option<string> GetAdjustEventId() => default;
}
