namespace Vexar.Core.Web;

/// <summary>The player began a login.</summary>
public readonly record struct IntroSignInAttemptedEvent : IVexarAnalyticsEvent
{
    public enum SignInProviderType
    {
        Google,
        GooglePlay,
        Apple,
        AppleGameCenter,
        Email,
        Facebook,
    }

    public IntroSignInAttemptedEvent(SignInProviderType signInProvider)
    {
        SignInProvider = signInProvider.ToString().Some();
    }

    [AnalyticData]
    public Option<string> SignInProvider { get; }

    public string GetEngineEventName() => "introSignInAttempted";

    public Option<string> GetAdjustEventId() => new(BuildSettings.Current.AdjustSignInToken);
}

/// <summary>A new player was shown the dial.</summary>
public readonly record struct OnboardZedozStartedEvent : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "onboardZedozStarted";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A new player's call was answered.</summary>
public readonly record struct OnboardZedozCompletedEvent([property: AnalyticData] float TimeElapsed)
    : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "onboardZedozCompleted";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A new player chose a mask.</summary>
public readonly record struct OnboardMaskChosenEvent([property: AnalyticData] Option<string> InitialMaskChosen)
    : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "onboardMaskChosen";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A new player chose a name.</summary>
public readonly record struct OnboardNameChosenEvent : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "onboardNameChosen";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The tutorial battle began.</summary>
public readonly record struct ZodedodPaybackStartEvent : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "zodedodPaybackStart";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player made the move that the tutorial asks for.</summary>
public readonly record struct ZodedodPaybackMoveTutorialCompleteEvent : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "zodedodPaybackMoveTutorialComplete";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player collected the tutorial's mana.</summary>
public readonly record struct ZodedodPaybackManaTutorialCompleteEvent : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "zodedodPaybackManaTutorialComplete";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player cast the tutorial's hex.</summary>
public readonly record struct ZodedodPaybackHexTutorialCompleteEvent : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "zodedodPaybackHexTutorialComplete";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The tutorial handed over to the fight.</summary>
public readonly record struct ZodedodPaybackFightStartedEvent : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "zodedodPaybackFightStarted";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player won the tutorial battle.</summary>
public readonly record struct ZodedodPaybackFightWonEvent : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "zodedodPaybackFightWon";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The tutorial is over.</summary>
public readonly record struct ZodedodPaybackOutroCompleteEvent : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "zodedodPaybackOutroComplete";

    public Option<string> GetAdjustEventId() => default;
}
