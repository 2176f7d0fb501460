namespace Vexar.Core.Web;

/// <summary>The player began a login.</summary>
public sealed class IntroSignInAttemptedEvent(IntroSignInAttemptedEvent.SignInProviderType signInProvider)
    : AnalyticsEvent("introSignInAttempted", BuildSettings.Current.AdjustSignInToken)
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

    [AnalyticData]
    public string SignInProvider { get; } = signInProvider.ToString();
}

/// <summary>A new player was shown the dial.</summary>
public sealed class OnboardZedozStartedEvent() : AnalyticsEvent("onboardZedozStarted");

/// <summary>A new player's call was answered.</summary>
public sealed class OnboardZedozCompletedEvent(float timeElapsed) : AnalyticsEvent("onboardZedozCompleted")
{
    [AnalyticData]
    public float TimeElapsed { get; } = timeElapsed;
}

/// <summary>A new player chose a mask.</summary>
public sealed class OnboardMaskChosenEvent(string? initialMaskChosen) : AnalyticsEvent("onboardMaskChosen")
{
    [AnalyticData]
    public string? InitialMaskChosen { get; } = initialMaskChosen;
}

/// <summary>A new player chose a name.</summary>
public sealed class OnboardNameChosenEvent() : AnalyticsEvent("onboardNameChosen");

/// <summary>The tutorial battle began.</summary>
public sealed class ZodedodPaybackStartEvent() : AnalyticsEvent("zodedodPaybackStart");

/// <summary>The player made the move that the tutorial asks for.</summary>
public sealed class ZodedodPaybackMoveTutorialCompleteEvent() : AnalyticsEvent("zodedodPaybackMoveTutorialComplete");

/// <summary>The player collected the tutorial's mana.</summary>
public sealed class ZodedodPaybackManaTutorialCompleteEvent() : AnalyticsEvent("zodedodPaybackManaTutorialComplete");

/// <summary>The player cast the tutorial's hex.</summary>
public sealed class ZodedodPaybackHexTutorialCompleteEvent() : AnalyticsEvent("zodedodPaybackHexTutorialComplete");

/// <summary>The tutorial handed over to the fight.</summary>
public sealed class ZodedodPaybackFightStartedEvent() : AnalyticsEvent("zodedodPaybackFightStarted");

/// <summary>The player won the tutorial battle.</summary>
public sealed class ZodedodPaybackFightWonEvent() : AnalyticsEvent("zodedodPaybackFightWon");

/// <summary>The tutorial is over.</summary>
public sealed class ZodedodPaybackOutroCompleteEvent() : AnalyticsEvent("zodedodPaybackOutroComplete");
