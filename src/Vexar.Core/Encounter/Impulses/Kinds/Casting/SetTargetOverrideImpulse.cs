namespace Vexar.Core.Encounter;

/// <summary>Fixes the receiver's target, or with none lets it choose again.</summary>
public readonly record struct SetTargetOverrideImpulse(Option<PawnInstanceRef> NewTarget) : IEncounterImpulse
{
    public static readonly SetTargetOverrideImpulse Empty = new(Option<PawnInstanceRef>.None);

    public SetTargetOverrideImpulse(PawnInstanceRef newTarget)
        : this(newTarget.Some()) { }

    public override string ToString() => GetType().FullName!;
}
