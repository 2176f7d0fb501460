namespace Vexar.Core.Encounter;

/// <summary>Tests whom a pawn is aiming at.</summary>
public readonly record struct TargetPawn(Option<PawnInstanceRef> Pawn) : IStatTest<TargetAwarenessStatValue>
{
    public static readonly TargetPawn None = new(Option<PawnInstanceRef>.None);

    public bool DoesPass(TargetAwarenessStatValue v) => v.Target == Pawn;

    /// <summary>A comparator shows as its type's name.</summary>
    public override string ToString() => GetType().Name;
}
