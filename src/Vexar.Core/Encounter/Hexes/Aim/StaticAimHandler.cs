namespace Vexar.Core.Encounter;

/// <summary>An aim whose two ends are given rather than solved.</summary>
public readonly record struct StaticAimHandler(ITref OriginT, ITref TargetT) : IAimHandler
{
    public ITref RaycastT => TargetT;

    public ITref GetSnapshotOriginTForImpulse() => OriginT;

    public ITref GetShapshotToTForImpulse() => TargetT;
}
