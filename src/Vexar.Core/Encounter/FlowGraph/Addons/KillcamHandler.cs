/*
 * Aims a virtual camera at the last killed pawn and brings it in or out by priority alone.
 */
namespace Vexar.Core.Encounter;

/// <summary>Circles the pawn that fell last.</summary>
public sealed class KillcamHandler : BakedBehaviour
{
    [BakeLocal]
    internal VirtualCamera _vcam = null!;

    [ShowOnly]
    internal bool _isKillcamActive;

    /// <summary>
    /// The target is read once, here, so a later death does not move the camera until this is
    /// called again.
    /// </summary>
    public void StartKillcam(EncounterNodeContext context)
    {
        _isKillcamActive = true;
        var target = context.Graph.CamRef.LastKilledPawnCamTarget;
        (_vcam.Follow, _vcam.LookAt) = (target.RotatingCamBodyT, target.LookAtT);
        _vcam.Priority = VirtualCameraPriority.ActiveCinematicSequence;
    }

    public void StopKillcam() => (_isKillcamActive, _vcam.Priority) = (false, VirtualCameraPriority.Unused);
}
