/*
 * Aims a virtual camera while a model is set: it follows the local pawn and looks at that pawn's
 * target. Set raises the camera's priority and calls RefreshForLocalPawn, which subscribes
 * RefreshForTargetPawn to changes of target. DisposeM drops the subscription and the priority.
 */
namespace Vexar.Core.Presentation;

/// <summary>Takes the view and looks, tilted, past the local pawn at its target.</summary>
[UniversalEditorIcon(EditorIcon.VexarCam, false)]
public sealed class ActionDutchVcamRig : MControllerBehaviour<ActionDutchVcamRig.Model>
{
    internal VirtualCamera _vcam = null!;
    internal Transform _defaultFollow = null!;
    internal Transform _defaultLookAt = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;
    private CancelBundle _localPawnCancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _vcam.Priority = 1000;
        RefreshForLocalPawn(m.LocalPawn);
    }

    public void RefreshForLocalPawn(IPawnChassis localPawn)
    {
        // Dropped first, so that the target changes of an earlier pawn no longer turn the camera.
        _localPawnCancels.Clear();
        if (!localPawn.IsValid)
        {
            (_vcam.Follow, _vcam.LookAt) = (_defaultFollow, _defaultLookAt);
            return;
        }
        _vcam.Follow = localPawn.Anatomy.CenterOfMassT.ValOr(_vcam.Follow);
        // The event tells only of changes, so the target the pawn already has is read here.
        if (localPawn.Stats.Get(RuntimeStat.TargetAwareness, out var awareness))
            RefreshForTargetPawn(awareness.Target);
        _localPawnCancels += localPawn
            .Stats.GetEvent(RuntimeStat.TargetAwareness, CommonEvent.TargetChange)
            .Subscribe(RefreshForTargetPawn);
    }

    /// <summary>
    /// No target, or one that is not found or not valid, gives the default view. A valid target
    /// without a centre of mass leaves the camera looking where it did.
    /// </summary>
    public void RefreshForTargetPawn(Option<PawnInstanceRef> newTarget) =>
        _vcam.LookAt =
            _encounterWorld.Pawns.TryGet(newTarget, out var target) && target.IsValid
                ? target.Anatomy.CenterOfMassT.ValOr(_vcam.LookAt)
                : _defaultLookAt;

    protected override void DisposeM()
    {
        _localPawnCancels.Clear();
        _vcam.Priority = 0;
    }

    public readonly record struct Model(IPawnChassis LocalPawn) : IFlowModel;
}
