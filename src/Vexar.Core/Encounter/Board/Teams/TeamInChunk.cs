namespace Vexar.Core.Encounter;

/// <summary>A team's pawns in one chunk and the poise that they share. When it runs out, their front is pushed back.</summary>
public sealed class TeamInChunk(IEncounterRerariri encounterRerariri, IBoardChunk chunk, Team team, Turf turf)
    : IDisposable
{
    private readonly PawnRoster _pawns = [];

    public IBoardChunk Chunk { get; } = chunk;
    public Turf Turf { get; } = turf;
    public Team Team { get; } = team;

    /// <summary>Everyone who was added. Those since removed from the encounter read as dead.</summary>
    public IReadOnlyList<IPawnChassis> Pawns => _pawns;

    public int PawnCount => _pawns.Count;

    /// <summary>True only while a break is being applied.</summary>
    public bool PoiseIsBroken { get; private set; }

    public float PoiseCurrent { get; private set; }
    public float PoiseMax { get; private set; }
    public float PoisePercent { get; private set; } = 1;
    public float Power { get; private set; }
    public SubEvent<IPawnChassis> OnPawnAdded { get; } = new();
    public SubEvent<IPawnChassis> OnPawnRemoved { get; } = new();
    public SubEvent OnTeamPoiseBroken { get; } = new();
    public SubEventDelta<float> OnPoisePercentChanged { get; } = new();

    public static float GetPawnPower(IPawnChassis chassis) => PawnRoster.PowerOf(chassis);

    public void Dispose()
    {
        _pawns.Clear();
        (PoiseCurrent, PoiseMax, PoisePercent, PoiseIsBroken) = (0, 0, 1, false);
    }

    public void Add(IPawnChassis chassis)
    {
        _pawns.Add(chassis);
        RefreshPower();
        OnPawnAdded.Invoke(chassis);
    }

    public float RefreshPower() => Power = _pawns.SumPower();

    /// <summary>Pools all the poise of the steadiest living pawn and half that of the others, keeping the share that is left.</summary>
    public void RefreshPoiseMax()
    {
        var (sum, top) = (0f, 0f);
        foreach (var pawn in _pawns)
        {
            if (
                !pawn.IsValid
                || !pawn.Stats.Get(CommonStat.IsAlive, true)
                || !pawn.Stats.Get(CommonStat.Poise, out var poise)
            )
                continue;

            sum += poise.Max;
            top = MathF.Max(top, poise.Max);
        }

        PoiseMax = (sum + top) * 0.5f;
        PoiseCurrent = PoiseMax * PoisePercent;
        OnPoisePercentChanged.Invoke(PoisePercent);
    }

    public void ApplyPoiseDamage(float stagger)
    {
        if (PoiseIsBroken)
            return;

        PoiseCurrent -= stagger;
        if (PoiseCurrent <= 0)
        {
            PoiseIsBroken = true;
            ApplyPoiseBreak();
            PoiseIsBroken = false;
            PoiseCurrent = PoiseMax;
        }

        PoisePercent = PoiseMax <= 0 ? 1 : Math.Clamp(PoiseCurrent / PoiseMax, 0, 1);
        OnPoisePercentChanged.Invoke(PoisePercent);
    }

    /// <summary>Staggers everyone on the front row, and gives the row up if none of them is left standing on it.</summary>
    public void ApplyPoiseBreak()
    {
        var isFrontCleared = true;
        foreach (var pawn in _pawns)
        {
            if (
                !pawn.IsValid
                || !pawn.Stats.Get(CommonStat.HoldsTurf, true)
                || !pawn.Stats.Has(CommonStat.Poise)
                || !IsOnFrontRow(pawn)
            )
                continue;

            encounterRerariri.Do(
                EncounterHitContext.FromAndTo(pawn, ImpulseCause.ImportantGameMechanic, 0, ImpulseProtocol.Write),
                new EncounterHit(HitConfig.DefaultFriendly, [new PoiseBreakImpulse(false)])
            );
            isFrontCleared &= !IsOnFrontRow(pawn);
        }

        if (isFrontCleared)
            Turf.DeltaFrontRow(-1);
        OnTeamPoiseBroken.Invoke();
    }

    private bool IsOnFrontRow(IPawnChassis pawn) =>
        pawn.Stats.Get(CommonStat.BoardTransform, out var place) && place.Pos.Row == Turf.FrontRow;
}
