namespace Vexar.Core.App;

/// <summary>The standard durations, in seconds, and curves of the interface.</summary>
/// <remarks>
/// The curves are values, and each pass to a lerper boxes a copy. That is nothing when a glide starts on an event; a
/// caller that starts or re-aims one every frame keeps its own boxed copy in a static <see cref="ILerp"/> field.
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

    public static readonly LinLerp ShortLin = new(ShortTime);
    public static readonly LinLerp NormalLin = new(NormalTime);
    public static readonly PowLerp ShortPow2 = new(ShortTime, 2);
    public static readonly PowLerp LongPow2 = new(LongTime, 2);
    public static readonly PowLerp ShortPowHalf = new(ShortTime, 0.5f);
    public static readonly PowLerp LongPowHalf = new(LongTime, 0.5f);
    public static readonly PowLerp ShortPowExpandA = new(ShortTime / 3, 3);
    public static readonly PowLerp ShortPowExpandB = new(ShortTime * 2 / 3, 0.3f);
    public static readonly PowLerp NormalPowExpandA = new(NormalTime / 3, 3);
    public static readonly PowLerp NormalPowExpandB = new(NormalTime * 2 / 3, 0.3f);
    public static readonly EaseLerp NearInstantEase = new(NearInstantTime);
    public static readonly EaseLerp ShortEase = new(ShortTime);
    public static readonly EaseLerp NormalEase = new(NormalTime);
    public static readonly EaseLerp LongEase = new(LongTime);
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
