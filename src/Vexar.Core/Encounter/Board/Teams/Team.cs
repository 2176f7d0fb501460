namespace Vexar.Core.Encounter;

/// <summary>One side of an encounter: its colours, its pawns, and how much fight is left in them.</summary>
public sealed class Team(EncounterTeam key, HexStyle style) : IDisposable
{
    private readonly PawnRoster _pawns = [];

    public EncounterTeam Key { get; } = key;
    public HexStyle Style { get; } = style;

    /// <summary>Everyone who was registered. Those since removed from the encounter read as dead.</summary>
    public IReadOnlyList<IPawnChassis> Pawns => _pawns;

    public int PawnCount => _pawns.Count;
    public float Power { get; private set; }
    public SubEvent<IPawnChassis> OnPawnAdded { get; } = new();
    public SubEvent<IPawnChassis> OnPawnRemoved { get; } = new();

    public static float GetPawnPower(IPawnChassis chassis) => PawnRoster.PowerOf(chassis);

    public void Register(IPawnChassis chassis)
    {
        _pawns.Add(chassis);
        RefreshPower();
        OnPawnAdded.Invoke(chassis);
    }

    public float RefreshPower() => Power = _pawns.SumPower();

    /// <summary>Forgets the pawns. The team itself serves again in the next encounter.</summary>
    public void Dispose() => _pawns.Clear();
}
