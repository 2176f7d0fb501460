namespace Vexar.Core.Encounter;

/// <summary>Lands on the pawn that the caster is targeting, or on the caster when there is none.</summary>
[SerializationRequiresSpecifiedType]
public sealed class AtSenderTargetOrigin : PawnHexOrigin
{
    public AtSenderTargetOrigin() { }

    public AtSenderTargetOrigin(
        OriginFromPawnType originFromPawn,
        bool flooredPos,
        Vector3 posOffset,
        EncounterSpace posOffsetSpace,
        Vector3 eulerRotOffset
    )
        : base(originFromPawn, flooredPos, posOffset, posOffsetSpace, eulerRotOffset) { }

    [ToolTip("(non-board only) the reference node to use")]
    public override OriginFromPawnType OriginFromPawn
    {
        get => base.OriginFromPawn;
        set => base.OriginFromPawn = value;
    }

    /// <summary>The target of a hex that names none. Despite its home, it stays on the caster.</summary>
    public static readonly AtSenderOrigin CenterOfMass = new() { OriginFromPawn = OriginFromPawnType.CenterOfMass };

    /// <inheritdoc cref="CenterOfMass"/>
    public static readonly AtSenderOrigin BoardSpace = new();

    protected override Option<IPawnChassis> PickPawn(ResolveAimContext c)
    {
        var awareness = c.Sender.Stats.Get(RuntimeStat.TargetAwareness, TargetAwarenessStatValue.Empty);
        return c.World.Pawns.TryGet(awareness.Target) | c.Sender.Some();
    }
}
