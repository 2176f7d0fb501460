namespace Vexar.Core.Content;

/// <summary>What the battle's own prerequisites read of the game's world and hit.</summary>
internal static class HitPrereqFacts
{
    extension(EncounterPrereqContext context)
    {
        public Option<PawnInstanceRef> Receiver =>
            context.HitContext is EncounterHitContext hitContext ? hitContext.Receiver : default;

        public Option<PawnInstanceRef> Sender =>
            context.HitContext is EncounterHitContext hitContext ? hitContext.Sender : default;

        /// <summary>A stat of one of the world's pawns; none if the pawn or the stat is missing.</summary>
        public Option<T> GetStat<T>(Option<PawnInstanceRef> pawnRef, StatKey<T> key)
            where T : struct =>
            context.World is IEncounterWorld world && world.Pawns.TryGet(pawnRef, out var pawn)
                ? pawn.Stats.Get(key)
                : default;
    }
}
