namespace Vexar.Core.Encounter;

/// <summary>A condition that only a battle can answer, on the hit, its pawns and their stats.</summary>
public interface IHitPrereq : IEncounterPrereq
{
    EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context);
}

/// <summary>What a prerequisite may look at in a battle.</summary>
public readonly record struct EncounterPrereqContext(
    IEncounterWorld World,
    IEncounterNormalizedRollProvider Roll,
    ICharacter LocalCharacter,
    EncounterHitContext HitContext,
    Option<EncounterHit> Hit
)
{
    /// <summary>A stat of one of the world's pawns; none if the pawn or the stat is missing.</summary>
    public Option<T> GetStat<T>(Option<PawnInstanceRef> pawnRef, StatKey<T> key)
        where T : struct => World.Pawns.TryGet(pawnRef, out var pawn) ? pawn.Stats.Get(key) : default;
}

/// <summary>The answer of a battle's prerequisite.</summary>
public readonly record struct EncounterPrereqEval(bool IsPrereqMet)
{
    public static readonly EncounterPrereqEval Pass = new(true);
    public static readonly EncounterPrereqEval Fail = new(false);
}

/// <summary>How each kind of battle prerequisite answers.</summary>
public static class EncounterPrereqAnswers
{
    extension(IEncounterPrereq prereq)
    {
        public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
            prereq switch
            {
                IHitPrereq hit => hit.IsPrereqMet(context),
                RandomRollPrereq roll => new(roll.IsPrereqMet(context.Roll.Roll(0, 100))),
                ICharacterTestPrereq test => new(test.IsPrereqMet(context.LocalCharacter)),
                _ => Unanswered(prereq),
            };
    }

    /// <summary>A kind that nobody taught the battle to answer lets the effect go ahead, as an absent one would.</summary>
    private static EncounterPrereqEval Unanswered(IEncounterPrereq prereq)
    {
        Log.Error($"{nameof(EncounterPrereqAnswers)} has no answer for '{prereq.GetType().Name}'");
        return EncounterPrereqEval.Pass;
    }
}
