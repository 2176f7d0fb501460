namespace Vexar.Core.Tests;

/// <summary>What an enemy of one hex does while that hex is still charging.</summary>
public sealed class ChargingEnemyTests : BattleTest
{
    private readonly FixedRolls _rolls;

    public ChargingEnemyTests()
        : this(new FixedRolls()) { }

    private ChargingEnemyTests(FixedRolls rolls)
        : base(rolls) => _rolls = rolls;

    // A kappa's slime glob starts empty and takes three seconds to charge, so the first hex step of its cycle, at its
    // first AI tick, finds nothing charged and says so. An attack step then taunts instead; a support step takes the
    // glob all the same and throws it at the player as soon as it is charged. Neither stands idle.
    [Theory]
    [InlineData(0.9f, "fallback: None", false)]
    [InlineData(0.5f, "fallback: Random", true)]
    public void A_kappa_whose_glob_is_still_charging_taunts_on_an_attack_and_throws_on_a_support_once_charged(
        float roll,
        string fallback,
        bool throws
    )
    {
        _rolls.Value = roll;
        Stage.ProcessMode = BattleStage.WithDefaults;
        Stage.SpawnPlayer();
        var kappa = Stage.Spawn(
            Stage.Content.Get(ContentShorthand.IdOf<PawnDefinition>("kappa")),
            new() { Label = "kappa", BsPos = new(0, 3) }
        );
        var ai = kappa.Rules.GetAllRules().OfType<AiStrafeShooterRule>().Single();
        var glob = kappa.Stats.Get(RuntimeStat.HexLoadout).Val.Content.Single().HexController;

        Host.StepUntil(() => ai.Intention.Val is EmoteIntention or HexIntention, withinSeconds: 2);
        Assert.False(glob.Charge.HasCharges);
        Assert.Contains(
            Host.Logged,
            entry =>
                entry.Severity == LogSeverity.Warning
                && entry.Message.Contains("could not find any hexes that match ideal, " + fallback)
        );
        if (!throws)
        {
            Assert.Equal(EmoteAnimationType.Taunt, Assert.IsType<EmoteIntention>(ai.Intention.Val).Emote);
            return;
        }

        var intention = Assert.IsType<HexIntention>(ai.Intention.Val);
        Host.StepUntil(() => intention.NumberOfHexesMade > 0, withinSeconds: 5);
    }

    /// <summary>Dice that always show the same face, so that a cycle takes the branch it is set for.</summary>
    private sealed class FixedRolls : IEncounterNormalizedRollProvider
    {
        public float Value { get; set; }

        public float Roll0To1() => Value;

        public float RollNeg1To1() => Value * 2 - 1;

        public int Roll(int inclusiveMin, int inclusiveMax) => inclusiveMin;

        public float Roll(float inclusiveMin, float inclusiveMax) =>
            inclusiveMin + Value * (inclusiveMax - inclusiveMin);

        public Vector3 Roll(Vector3 inclusiveMin, Vector3 inclusiveMax) =>
            Vector3.Lerp(inclusiveMin, inclusiveMax, Value);
    }
}
