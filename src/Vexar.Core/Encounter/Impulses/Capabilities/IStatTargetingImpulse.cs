namespace Vexar.Core.Encounter;

/// <summary>An impulse aimed at one stat, whatever its value type.</summary>
public interface IStatTargetingImpulse : IEncounterImpulse
{
    IStatKey AmbiguousTargetStat { get; }
    bool Targets(IStatKey? stat);
}

/// <summary>An impulse aimed at one stat of a known value type.</summary>
public interface IStatTargetingImpulse<T> : IStatTargetingImpulse
    where T : struct
{
    StatKey<T> TargetStat { get; }

    IStatKey IStatTargetingImpulse.AmbiguousTargetStat => TargetStat;

    bool IStatTargetingImpulse.Targets(IStatKey? stat) => stat is StatKey<T> key && key.Id == TargetStat.Id;
}
