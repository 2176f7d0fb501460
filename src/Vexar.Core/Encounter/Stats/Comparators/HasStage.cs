namespace Vexar.Core.Encounter;

/// <summary>Passes a staged effect that has reached its first stage.</summary>
public readonly record struct HasStage : IStatTest<StagedStatValue>
{
    public static readonly HasStage Default = new();

    public bool DoesPass(StagedStatValue v) => v.Stage > 0;

    /// <summary>A comparator shows as its type's name.</summary>
    public override string ToString() => GetType().Name;
}
