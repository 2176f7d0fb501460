/*
 * Reads stats of a pawn and substitutes a default where one is missing, so the AI and walking
 * rules can ask without first checking that the stat exists.
 */
namespace Vexar.Core.Encounter;

/// <summary>What the AI's rules ask about a pawn, with the answers for one that lacks the stat.</summary>
internal static class AiPerception
{
    extension(IPawnChassis pawn)
    {
        // False for a pawn without the stat, so false does not prove that the pawn is alive.
        public bool IsKnownDead => pawn.Stats.Get(CommonStat.IsAlive, out var isAlive) && !isAlive;

        public EncounterTeam Allegiance => pawn.Stats.Get(CommonStat.Team, EncounterTeam.Neutral);

        public TargetAwarenessStatValue Awareness =>
            pawn.Stats.Get(RuntimeStat.TargetAwareness, TargetAwarenessStatValue.Empty);

        public DrivingGoalStatValue Drive => pawn.Stats.Get(RuntimeStat.DriveGoal, DrivingGoalStatValue.Empty);

        public Option<IHex> HexInHand =>
            pawn.Stats.TryGetHex(pawn.Stats.Get(RuntimeStat.HexCast, HexCastStatValue.NotCasting).Subject);

        // A pawn without the crystal stat is not dormant; one with it is dormant in every state
        // but CorruptedAndAngry.
        public bool IsDormantCrystal =>
            pawn.Stats.Get(RuntimeStat.ContainsManaCrystal, out var crystal)
            && crystal.Awake != ManaCrystalAwakeState.CorruptedAndAngry;

        public bool IsFreeTo(StatKey<PreventionSetStatValue> permission) =>
            pawn.Stats.Get(permission, PreventionSetStatValue.Allowed).AsBool;

        public MultiplierStatValue Multiplier(StatKey<MultiplierStatValue> key) =>
            pawn.Stats.Get(key, MultiplierStatValue.One);
    }
}
