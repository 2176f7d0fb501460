namespace Vexar.Core.Encounter;

/// <summary>The events of the player's own pawn.</summary>
public static class PlayerEvent
{
    static PlayerEvent() => AllEvents.Registry.Define(typeof(PlayerEvent));

    /// <summary>Raised under <see cref="PlayerStat.MovementAwareness"/>.</summary>
    public static readonly StatChangeKey<MovementAwarenessStatValue.Step> StepTaken = default;
}
