namespace Vexar.Core.Encounter;

/// <summary>An AI acts only by sending impulses to its own pawn, as a player's input does.</summary>
internal static class AiOrders
{
    extension(IEncounterRerariri rerariri)
    {
        public void Order(IPawnChassis pawn, IEncounterImpulse order) =>
            rerariri.Do(EncounterHitContext.FromAndTo(pawn, ImpulseCause.ImportantGameMechanic), order);

        // The board counts a row move against the pawn's facing.
        public void OrderRowStep(IPawnChassis pawn, int rows, BoardRowFace face) =>
            rerariri.Order(pawn, new BoardRowMoveImpulse(-rows * (int)face, BoardSpaceMoveType.Walk));

        public void OrderLaneStep(IPawnChassis pawn, int lanes) =>
            rerariri.Order(pawn, new BoardLaneMoveImpulse(lanes, BoardSpaceMoveType.Walk));
    }
}
