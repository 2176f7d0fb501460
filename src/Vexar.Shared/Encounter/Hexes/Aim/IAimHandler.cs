namespace Vexar.Core.Encounter;

/// <summary>Where a shot comes from and where it goes.</summary>
public interface IAimHandler
{
    ITref OriginT { get; }
    ITref TargetT { get; }
    ITref RaycastT { get; }

    ITref GetSnapshotOriginTForImpulse();
    ITref GetShapshotToTForImpulse();
}
