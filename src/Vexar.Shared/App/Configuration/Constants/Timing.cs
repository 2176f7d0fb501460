namespace Vexar.Core.App;

/// <summary>The standard durations, in seconds, and curves of the interface.</summary>
/// <remarks>
/// The curves are kept as the interface that lerpers take, so that each is boxed once here rather than at every call.
/// </remarks>
public static class Timing
{
    public const float NearInstantTime = 0.126f;
    public const float ShortTime = 0.32f;
    public const float NormalTime = 0.666f;
    public const float LongTime = 1.4f;
    public const float MinTextTime = 0.5f;
    public const float MaxTextTime = 3.0f;
    public const float TimePerCharacter = 0.03f;
    public const float TooltipDelay = 0.9f;
    public const float ConversationSkipTime = 1.6f;
    public const float ImpulseFeedbackDamageTime = 1.7f;
    public const float ImpulseFeedbackTextPopUpTime = 1.0f;
    public const float AppNotificationTime = 6.66f;
    public const float EncounterRuleNotificationTime = 3.2f;
    public const float NotificationDebugInfoTime = 0.96f;
    public const float NotificationDebugWarningTime = 0.96f;
    public const float NotificationDebugErrorTime = 4.3f;
    public const float MapSpawnTime = 0.3f;
    public const float MapSpawnPow = 0.7f;

    public static readonly ILerp ShortLin = new LinLerp(ShortTime);
    public static readonly ILerp NormalLin = new LinLerp(NormalTime);
    public static readonly ILerp ShortPow2 = new PowLerp(ShortTime, 2);
    public static readonly ILerp LongPow2 = new PowLerp(LongTime, 2);
    public static readonly ILerp ShortPowHalf = new PowLerp(ShortTime, 0.5f);
    public static readonly ILerp LongPowHalf = new PowLerp(LongTime, 0.5f);
    public static readonly ILerp ShortPowExpandA = new PowLerp(ShortTime / 3, 3);
    public static readonly ILerp ShortPowExpandB = new PowLerp(ShortTime * 2 / 3, 0.3f);
    public static readonly ILerp NormalPowExpandA = new PowLerp(NormalTime / 3, 3);
    public static readonly ILerp NormalPowExpandB = new PowLerp(NormalTime * 2 / 3, 0.3f);
    public static readonly ILerp NearInstantEase = new EaseLerp(NearInstantTime);
    public static readonly ILerp ShortEase = new EaseLerp(ShortTime);
    public static readonly ILerp NormalEase = new EaseLerp(NormalTime);
    public static readonly ILerp LongEase = new EaseLerp(LongTime);
    public static readonly LootYankTiming DefaultLootYankTiming = new(0.8f, 0.2f, 0.5f, 0.3f, 0.1f, 3);

    /// <summary>How long a text takes to appear.</summary>
    public static float BaseTextTime(string? text) =>
        string.IsNullOrEmpty(text) ? 0 : Math.Clamp(text.Length * TimePerCharacter, MinTextTime, MaxTextTime);

    public static LinLerp GetNearInstantEase(string? text) => new(BaseTextTime(text) * NearInstantTime);

    public static LinLerp GetShortEase(string? text) => new(BaseTextTime(text) * ShortTime);

    public static LinLerp GetNormalEase(string? text) => new(BaseTextTime(text) * NormalTime);

    public static LinLerp GetLongEase(string? text) => new(BaseTextTime(text) * LongTime);

    public static LinLerp GetXpLerp(long xpGained, long xpToNextLevel) =>
        new(xpGained == 0 ? ShortTime : Math.Clamp((float)(2.0 * xpGained / xpToNextLevel), ShortTime, 5));
}
