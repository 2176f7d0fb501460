/*
 * Spawns dummy pawns through Stage and sends impulses between them, so that derived tests can
 * assert on the stats left behind. Hero and Foe go through Fighter, which puts the health and team
 * rules ahead of the caller's own. Strike wraps its payload in a hostile hit from one pawn to
 * another, while Send gives a pawn bare impulses with a rule as their cause.
 */
namespace Vexar.Core.Tests;

/// <summary>The base of tests in which pawns with health stand on cells and hit each other.</summary>
public abstract class FighterTest : BattleTest
{
    protected FighterTest(params object[] systems)
        : this(new LoadedDice(), systems) { }

    /// <summary>
    /// The dice must exist before the base constructor runs, since the roll provider takes them
    /// there; this second constructor lets Dice hold the same instance.
    /// </summary>
    private FighterTest(LoadedDice dice, object[] systems)
        : base([new EncounterNormalizedRollProvider(dice), .. systems])
    {
        Dice = dice;
        Stage.ProcessMode |= PawnRuleProcessMode.GuaranteeBoardDefaults;
    }

    protected LoadedDice Dice { get; }

    protected static DamageImpulse Damage(float amount) => DamageImpulse.Default with { DamageAmount = amount };

    protected static T Stat<T>(IPawnChassis pawn, StatKey<T> key)
        where T : struct => pawn.Stats.Get(key).Val;

    protected static int HealthOf(IPawnChassis pawn) => Stat(pawn, CommonStat.Health).Current;

    protected static BoardPos CellOf(IPawnChassis pawn) => Stat(pawn, CommonStat.BoardTransform).Pos;

    protected PawnChassis Hero(params PawnRuleModel[] rules) => Fighter(EncounterTeam.Player, new(0, -3), rules);

    protected PawnChassis Foe(params PawnRuleModel[] rules) => Fighter(EncounterTeam.Baddy, new(0, 3), rules);

    protected PawnChassis Fighter(EncounterTeam team, BoardPos cell, params PawnRuleModel[] rules) =>
        Stage.Spawn(
            BattleStage.Dummy([new HasHealthRuleModel(), new HasTeamRuleModel { Team = team }, .. rules]),
            new() { Team = team, BsPos = cell }
        );

    protected EncounterHit Strike(IPawnChassis from, IPawnChassis to, params IEncounterImpulse[] payload) =>
        Stage.Rerariri.Do(
            EncounterHitContext.FromAndTo(from, ImpulseCause.HexCast) with
            {
                Receiver = to.GetRefSome(),
            },
            new EncounterHit(HitConfig.DefaultHostile, payload)
        );

    protected void Send(IPawnChassis pawn, params IEncounterImpulse[] payload) =>
        Stage.Rerariri.Do(EncounterHitContext.FromAndTo(pawn, ImpulseCause.Rule), payload);

    protected bool IsInWorld(PawnInstanceRef pawn) => Stage.World.Pawns.TryGet(pawn).HasVal;

    /// <summary>Rolls the same fraction every time.</summary>
    protected sealed class LoadedDice : Random
    {
        public float Roll { get; set; } = 0.99f;

        /// <summary>
        /// Roll must stay below 1 to keep the result under maxValue: 0.99 of 100 gives 99, but 1
        /// would give 100.
        /// </summary>
        public override int Next(int maxValue) => (int)(Roll * maxValue);
    }
}
