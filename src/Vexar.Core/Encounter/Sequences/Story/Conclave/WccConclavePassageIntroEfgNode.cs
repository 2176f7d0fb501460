namespace Vexar.Core.Encounter;

/// <summary>
/// An area that the two only pass through: they step out of a portal, walk up, talk, and walk on into the next portal.
/// A passage adds only its shots, its waits and its talk.
/// </summary>
public abstract class WccConclavePassageIntroEfgNode<TArea> : WccConclaveEfgNode
    where TArea : WccConclavePassageLevelRig
{
    private protected abstract TArea Area { get; }

    /// <summary>How long the establishing shot holds before the two appear, and after.</summary>
    protected abstract float EstablishingTime { get; }
    protected abstract float SpawnTime { get; }

    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_Init,
            DoSeq_EstablishingShot,
            DoSeq_Spawn,
            DoSeq_WalkToFirstPoint,
            DoSeq_Talk,
            DoSeq_GoToPortal,
            DoSeq_PortalPow,
        ];

    /// <summary>The area's talk, once both stand at their first marks.</summary>
    protected abstract void DoSeq_Talk(IFailableRequest r);

    private void DoSeq0_Init(IFailableRequest r)
    {
        _isCombatActive.Set(true);
        MoveHorizonTo(Area);
        _rig.SwitchTo(Area);
        ReleaseShots();
        _butternutSpeaker = ButternutSpeaker();
        if (!TryButternutAndPlayer("DoSeq0_Init", r))
            return;
        // Both wait, hidden, where they will step out of the portal.
        Director.PawnAppearAt(_playerPawn, Area.PlayerSpawnT);
        Director.PawnAppearAt(_butternutPawn, Area.ButternutSpawnT);
        Director.PawnDisappear(_playerPawn);
        Director.PawnDisappear(_butternutPawn);
        Area.ButternutLookAt.SetTargetPawn(_butternutPawn);
        Area.PlayerTarget.SetTargetPawn(_playerPawn);
        r.Respond();
    }

    private void DoSeq_EstablishingShot(IFailableRequest r)
    {
        CutTo(Area.EstablishingShotVcam);
        Wait(EstablishingTime, r);
    }

    private void DoSeq_Spawn(IFailableRequest r)
    {
        Director.PawnAppearAt(_playerPawn, Area.PlayerSpawnT);
        Director.PawnAppearAt(_butternutPawn, Area.ButternutSpawnT);
        TeleportFlash(_playerPawn);
        TeleportFlash(_butternutPawn);
        Wait(SpawnTime, r);
    }

    private void DoSeq_WalkToFirstPoint(IFailableRequest r) => BothWalkTo(Area.PlayerConvo0T, Area.ButternutConvo0T, r);

    private void DoSeq_GoToPortal(IFailableRequest r)
    {
        CutTo(Area.PortalVcam);
        BothWalkTo(Area.PlayerGoToPortalT, Area.ButternutGoToPortalT, r);
    }

    private void DoSeq_PortalPow(IFailableRequest r)
    {
        Director.PawnDisappear(_playerPawn);
        Director.PawnDisappear(_butternutPawn);
        Area.PortalEnterFx.Play();
        Wait(1.2f, r);
    }

    private protected void ToButternut() => CutTo(Area.ButternutVcam);

    private protected void ToPlayer() => CutTo(Area.PlayerVcam);
}
