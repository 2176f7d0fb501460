/*
 * Holds the three teams, files pawns under them by their Team stat, and tracks how the fight is
 * going. Update drives the measure: RefreshBalance recomputes the power of both sides, stores
 * their ratio and adds the size of the swing to Intensity, which Update then lets decay. Clear
 * empties the teams and resets both numbers, while the Team objects and the event subscribers
 * carry over.
 */
namespace Vexar.Core.Encounter;

/// <summary>Keeps the teams from one encounter to the next, and weighs them against each other every frame.</summary>
public sealed class EncounterTeamRegistry : IEncounterTeamRegistry
{
    /// <summary>
    /// Replaces the quotient when the baddies have no power. It is no upper limit: 3 against 0.02
    /// gives 150.
    /// </summary>
    private const float UnopposedBalance = 100;
    private const float SmallestSwing = 0.0001f;

    // Never reset: once past the first second of fighting, the balance is weighed in every frame.
    private float _timeSinceLastBopCheck;
    private readonly float _bopCheckFrequency = 1;

    public Team BaddyTeam { get; } = new(EncounterTeam.Baddy, new HexStyle(Palette.ScaryRed));
    public Team NeutralTeam { get; } = new(EncounterTeam.Neutral, new HexStyle(Palette.WashedGray));
    public Team PlayerTeam { get; } = new(EncounterTeam.Player, new HexStyle(Palette.HappyGreen));
    public IEnumerable<Team> AllTeams => [PlayerTeam, BaddyTeam, NeutralTeam];
    public float BalanceOfPower { get; private set; } = 1;
    public float Intensity { get; private set; }
    public SubEvent<float> OnBalanceOfPowerChanged { get; } = new();

    /// <summary>How much a swing of the balance stirs the fight up.</summary>
    public float IntensitySensitivity { get; set; } = 5;

    /// <summary>The share of the intensity that dies away in each second.</summary>
    public float IntensityDamping { get; set; } = 0.95f;

    public void RegisterPawn(IPawnChassis chassis)
    {
        // A pawn without a Team stat, or with a key outside the three teams, is logged and filed
        // nowhere.
        if (!chassis.Stats.Get(CommonStat.Team, out var key))
            Refuse("has no Team");
        else if (Find(key) is { } team)
            team.Register(chassis);
        else
            Refuse($"has no team for index {key}");

        void Refuse(string reason) =>
            Log.Error($"{nameof(EncounterTeamRegistry)} cannot register pawn {chassis.LocalizedTitle}, {reason}");
    }

    public Option<Team> GetTeam(EncounterTeam teamKey) =>
        Find(teamKey) is { } team
            ? new(team)
            : Unhandled.Case(nameof(EncounterTeamRegistry), teamKey, Option<Team>.None);

    public void Update(float tickScale)
    {
        _timeSinceLastBopCheck += tickScale;
        if (_timeSinceLastBopCheck > _bopCheckFrequency)
            RefreshBalance();
        // With a damping of 0.95, a tick of 0.1 takes 9.5 percent. The clamp keeps a long tick,
        // such as 2, from taking more than there is and turning the intensity negative.
        Intensity -= Intensity * Math.Clamp(IntensityDamping * tickScale, 0, 1);
    }

    public void Clear()
    {
        foreach (var team in AllTeams)
            team.Dispose();
        // No event is raised for this reset; the next RefreshBalance measures its swing from 1.
        BalanceOfPower = 1;
        Intensity = 0;
    }

    private Team? Find(EncounterTeam key) =>
        key switch
        {
            EncounterTeam.Player => PlayerTeam,
            EncounterTeam.Baddy => BaddyTeam,
            EncounterTeam.Neutral => NeutralTeam,
            _ => null,
        };

    private void RefreshBalance()
    {
        // The order of the arms counts: when neither side has power, the first one gives 0, not
        // 100. Otherwise 3 against 2 gives 1.5.
        var balance = (PlayerTeam.RefreshPower(), BaddyTeam.RefreshPower()) switch
        {
            (0, _) => 0,
            (_, 0) => UnopposedBalance,
            var (player, baddy) => player / baddy,
        };
        var swing = MathF.Abs(balance - BalanceOfPower);
        BalanceOfPower = balance;
        // A swing from 1 to 1.5 adds 0.5 * 5 = 2.5 at the default sensitivity. Swings too small to
        // be announced still count here.
        Intensity += swing * IntensitySensitivity;
        if (swing >= SmallestSwing)
            OnBalanceOfPowerChanged.Invoke(balance);
    }
}
