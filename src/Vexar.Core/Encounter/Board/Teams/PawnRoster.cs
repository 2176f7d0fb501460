using System.Collections;

namespace Vexar.Core.Encounter;

/// <summary>
/// Everyone who has fought for a team. A removed pawn's chassis goes back to the pool and may return as someone else,
/// so its place is taken by a dead stand-in. The place itself stays: a team that never had a pawn has not been beaten.
/// </summary>
internal sealed class PawnRoster : IReadOnlyList<IPawnChassis>
{
    private const float HealthShare = 0.8f;
    private const float PoiseShare = 0.2f;

    private readonly List<(IPawnChassis Chassis, PawnInstanceId Id)> _entries = [];
    private IPawnChassis? _standIn;

    public int Count => _entries.Count;

    public IPawnChassis this[int index]
    {
        get
        {
            var (chassis, id) = _entries[index];

            // Removal empties a pawn's stats. Validity would not do as the sign: a pawn that is only hidden lacks it too.
            var isRemoved = chassis.InstanceId != id || !chassis.Stats.Has(CommonStat.Team);
            return isRemoved ? _standIn ??= CreateStandIn() : chassis;
        }
    }

    /// <summary>1 for a pawn at full health and poise, 0 for a dead one.</summary>
    public static float PowerOf(IPawnChassis chassis)
    {
        var stats = chassis.Stats;
        if (!stats.Get(CommonStat.IsAlive, true))
            return 0;

        return HealthShare * stats.Get(CommonStat.Health, IntWithMaxStatValue.One).Percent
            + PoiseShare * stats.Get(CommonStat.Poise, IntWithMaxStatValue.One).Percent;
    }

    public void Add(IPawnChassis chassis) => _entries.Add((chassis, chassis.InstanceId));

    public void Clear() => _entries.Clear();

    public float SumPower()
    {
        var power = 0f;
        for (var i = 0; i < Count; i++)
            power += PowerOf(this[i]);
        return power;
    }

    public IEnumerator<IPawnChassis> GetEnumerator()
    {
        // By index, because what is done to one pawn may summon another.
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static DummyPawnChassis CreateStandIn()
    {
        var standIn = new DummyPawnChassis("removed", PawnInstanceId.DummyInvalid);
        standIn.Stats.Create(CommonStat.IsAlive, false);
        return standIn;
    }
}
