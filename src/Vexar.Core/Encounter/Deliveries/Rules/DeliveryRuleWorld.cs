namespace Vexar.Core.Encounter;

/// <summary>What delivery rules look up in the fight's world. Each rule brings the world it was given.</summary>
internal static class DeliveryRuleWorld
{
    /// <summary>The pawn that sent the delivery, while the world still holds it.</summary>
    internal static IPawnChassis? SenderPawn(IEncounterWorld world, IDeliveryChassis chassis) =>
        world.Pawns.TryGet(chassis.Sender, out var sender) ? sender : null;

    /// <summary>The sender's side, neutral when the sender is gone or has none.</summary>
    internal static EncounterTeam SenderTeam(IEncounterWorld world, IDeliveryChassis chassis) =>
        SenderPawn(world, chassis)?.Stats.Get(CommonStat.Team, EncounterTeam.Neutral) ?? EncounterTeam.Neutral;
}
