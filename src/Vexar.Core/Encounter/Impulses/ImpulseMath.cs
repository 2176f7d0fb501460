namespace Vexar.Core.Encounter;

/// <summary>The curves that turn opposing stats into multipliers and chances.</summary>
public static class ImpulseMath
{
    /// <summary>The share by which a value must have changed to count as good or bad.</summary>
    public const float EffectivenessThreshold = 0.2f;

    public static ImpulseQuality GetQuality(float originalValue, float appliedValue)
    {
        var change = appliedValue - originalValue;
        if (MathF.Abs(change) / originalValue < EffectivenessThreshold)
            return ImpulseQuality.Normal;
        return change > 0 ? ImpulseQuality.Good : ImpulseQuality.Bad;
    }

    public static ImpulseQuality GetQuality(
        IEncounterImpulse originalTransaction,
        IEncounterImpulse appliedTransaction
    ) =>
        originalTransaction is IScaledImpulse original && appliedTransaction is IScaledImpulse applied
            ? GetQuality(original.GetScale(), applied.GetScale())
            : ImpulseQuality.Normal;

    public static ImpulseQuality GetQuality(IImpulsePipeHandle handle) => GetQuality(handle.Original, handle.Value);

    public static ImpulseQuality GetQuality(IHitPipeHandle handle) =>
        GetQuality(handle.Original.Scale, handle.Value.Scale);

    /// <summary>From 0.5 for a hopeless attack, through 1 for an even match, towards 2.</summary>
    public static float GetClashMulti(int attack, int defense) =>
        Odds(attack, defense) is var odds && odds <= 1
            ? 0.5f + 0.5f * odds
            : 2 - MathF.Pow(Odds(defense, attack), 0.7f);

    /// <summary>The defender's chance: 0.5 for an even match.</summary>
    public static float GetClashChanceMulti(int attack, int defense) =>
        Odds(attack, defense) is var odds && odds <= 1 ? 0.5f + 0.5f * (1 - odds) : 0.5f * Odds(defense, attack);

    /// <summary>From 0.01 for a sure aim, through 0.25 for an even match, to a little over 1.</summary>
    public static float GetGrazeChance(int accuracy, int evasion) =>
        Odds(accuracy, evasion) is var odds && odds <= 1
            ? 0.25f + 0.8f * (1 - MathF.Pow(odds, 0.6f))
            : 0.01f + 0.24f * MathF.Pow(Odds(evasion, accuracy), 1.4f);

    /// <summary>A delivery's size for an impulse's power: between 0.5 and 2, and 1 at full power.</summary>
    public static float GetActualDeliveryScaleMulti(float scaleMulti) =>
        scaleMulti switch
        {
            > 1 => 2 - 1 / scaleMulti,
            >= 0 => 0.5f + 0.5f * scaleMulti * scaleMulti,
            _ => 0.5f,
        };

    private static float Odds(int a, int b) => Math.Max(a, 1) / (float)Math.Max(b, 1);
}
