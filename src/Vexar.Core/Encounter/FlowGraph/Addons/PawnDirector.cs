/*
 * Turns a scene script's calls into commands and stat changes on pawns. Looking, moving and
 * stopping go out as impulses through the shared command service, and are refused with an error
 * until the services are resolved. Appearing and disappearing act on the pawn directly: they need
 * its transform, halt it first, then switch it on or off. The overloads for moving and for
 * appearing narrow down to one method each that does the work.
 */
namespace Vexar.Core.Encounter;

/// <summary>Stage directions for a scripted scene. The pawns' own rules carry them out.</summary>
[UniversalEditorIcon(EditorIcon.PawnDirector, false)]
public sealed class PawnDirector : BakedBehaviour
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    internal bool _showLog;

    [ShowOnly]
    internal bool _isResolved;

    /// <summary>
    /// The flag turns true only in the resolve callback, which is what the directions check before
    /// they send anything.
    /// </summary>
    protected override void OnWake() => Resolve.Auto(this, () => _isResolved = true);

    // A scene that asks before the level's services are in place is told, and nothing is sent.
    private bool IsResolved(string operation)
    {
        if (!_isResolved)
            Log.Error($"{nameof(PawnDirector)}::{operation} failed, not resolved");
        return _isResolved;
    }

    public void MakePawnsEssential(params IPawnChassis[] pawns) => Array.ForEach(pawns, MakePawnEssential);

    /// <summary>Keeps a pawn's body in the level for good, so that the script can still use it once it is dead.</summary>
    public void MakePawnEssential(IPawnChassis pawn)
    {
        foreach (var key in new[] { CommonStat.CanBeGibbed, CommonStat.CorpseCanDecay })
        {
            // The token that could lift the prevention is a local and is dropped after use, so
            // nothing can release it later. Each stat gets a fresh one, and a stat the pawn lacks
            // is skipped.
            var neverLifted = PreventToken.Empty;
            if (pawn.Stats.Get(key, out var allowed))
                pawn.Stats.Set(key, allowed.Prevent(ref neverLifted));
        }
    }

    public void PawnsLookAtEachOther(IPawnChassis pawnA, IPawnChassis pawnB)
    {
        if (!IsResolved(nameof(PawnsLookAtEachOther)))
            return;
        if (_showLog)
            Log.Info(
                $"{nameof(PawnDirector)}::PawnsLookAtEachOther a: '"
                    + pawnA.DebugName
                    + "', b: '"
                    + pawnB.DebugName
                    + "'"
            );
        Face(pawnA, pawnB.Anatomy.CenterOfMass);
        Face(pawnB, pawnA.Anatomy.CenterOfMass);
    }

    public void PawnLookAt(IPawnChassis pawn, Transform transform) => PawnLookAt(pawn, transform.GetStaticTref());

    public void PawnLookAt(IPawnChassis pawn, ITref tref)
    {
        if (!IsResolved(nameof(PawnLookAt)))
            return;
        if (_showLog)
            Log.Info(
                $"{nameof(PawnDirector)}::PawnLookAt " + string.Format("'{0}' look at '{1}'", pawn.DebugName, tref)
            );
        Face(pawn, tref);
    }

    public void PawnClearLook(IPawnChassis pawn)
    {
        if (!IsResolved(nameof(PawnClearLook)))
            return;
        if (_showLog)
            Log.Info($"{nameof(PawnDirector)}::PawnClearLook '" + pawn.DebugName + "'");
        _encounterRerariri.Command(pawn, FaceStopImpulse.Default);
    }

    /// <summary>
    /// Sends only the drive stop. PawnMoveTo also gives a facing goal, and the stop for that is
    /// sent by PawnClearLook.
    /// </summary>
    public void PawnClearDrive(IPawnChassis pawn)
    {
        if (!IsResolved(nameof(PawnClearDrive)))
            return;
        if (_showLog)
            Log.Info($"{nameof(PawnDirector)}::PawnClearDrive '" + pawn.DebugName + "'");
        _encounterRerariri.Command(pawn, DriveStopImpulse.Default);
    }

    private void Face(IPawnChassis pawn, ITref tref) => _encounterRerariri.Command(pawn, new FaceToGoalImpulse(tref));

    public void PawnMoveTo(IPawnChassis pawn, ITref tref) => PawnMoveTo(pawn, tref, Request.Empty);

    public void PawnMoveTo(IPawnChassis pawn, Transform transform) =>
        PawnMoveTo(pawn, transform.GetStaticTref(), Request.Empty);

    public void PawnMoveTo(IPawnChassis pawn, Transform transform, IRequest request) =>
        PawnMoveTo(pawn, transform.GetStaticTref(), request);

    /// <summary>Walks a pawn somewhere, and answers the request when it arrives.</summary>
    public void PawnMoveTo(IPawnChassis pawn, ITref tref, IRequest request)
    {
        if (!IsResolved(nameof(PawnMoveTo)))
            return;
        if (_showLog)
            Log.Info(
                $"{nameof(PawnDirector)}::PawnMoveTo " + string.Format("'{0}' move to '{1}'", pawn.DebugName, tref)
            );
        // The pawn is told to face the same place it walks to, in one command with the drive.
        _encounterRerariri.Command(pawn, new FaceToGoalImpulse(tref), new DriveToTrefImpulse(tref));
        // Checked after the command is sent. A pawn with no drive goal, or whose goal already
        // reads as reached, is answered at once, since waiting for a change might never end.
        if (!pawn.Stats.Get(RuntimeStat.DriveGoal, out var drive) || drive.DrivingState.IsAtGoal)
        {
            request.Respond();
            return;
        }

        // Declared ahead of the subscription so that the handler can cancel itself through it.
        var watch = new CancelBundle();
        watch += pawn.Stats.GetChangeEvent(RuntimeStat.DriveGoal).Subscribe(OnDriven);

        void OnDriven(DrivingGoalStatValue now)
        {
            if (!now.DrivingState.IsAtGoal)
                return;

            // Cancelled before the answer, so a response that starts another move cannot bring
            // this handler back and answer the same request twice.
            watch.Clear();
            request.Respond();
        }
    }

    public void PawnAppearAt(IPawnChassis pawn, Transform transform) => PawnAppearAt(pawn, transform.GetStaticTref());

    public void PawnAppearAt(IPawnChassis pawn, ITref tref) => PawnAppearAt(pawn, tref.Position, tref.Rotation);

    /// <summary>
    /// Needs a pawn that already has a board transform; without one it logs an error and leaves the
    /// pawn as it was.
    /// </summary>
    public void PawnAppearAt(IPawnChassis pawn, BoardPos bsPos)
    {
        if (!pawn.Stats.Get(CommonStat.BoardTransform, out var place))
        {
            Log.Error(
                $"{nameof(PawnDirector)}::PawnAppearAt "
                    + string.Format("pawn '{0}' has no {1}", pawn, CommonStat.BoardTransform)
            );
            return;
        }

        // Only the cell changes and the rest of the board transform is kept. The stat is stored as
        // well as converted to a world place, so that board and scene agree on where the pawn
        // stands.
        place = place with { Pos = bsPos };
        pawn.Stats.Set(CommonStat.BoardTransform, place);
        _encounterWorld.BoardSpace.GetWsPosRot(place, out var pos, out var rot);
        PawnAppearAt(pawn, pos, rot);
    }

    public void PawnAppearAt(IPawnChassis pawn, Vector3 pos, Quaternion rot)
    {
        if (!HasTransform(pawn, nameof(PawnAppearAt)))
            return;
        if (_showLog)
            Log.Info(
                $"{nameof(PawnDirector)}::PawnAppearAt "
                    + string.Format("'{0}' @ pos '{1}', rot: '{2}'", pawn.DebugName, pos, rot)
            );
        // Old drive and facing goals are stopped before the pawn is placed, so that an earlier
        // order does not carry it off from its new spot.
        Halt(pawn, blocksMovement: true);

        // Switched on before the spawn animation is asked for, as the pawn may have been hidden by
        // PawnDisappear.
        pawn.SetActive(true);
        pawn.Animator.DoSpawn();
        (pawn.Transform.Val.Position, pawn.Transform.Val.Rotation) = (pos, rot);
    }

    public void PawnDisappear(IPawnChassis pawn)
    {
        if (!HasTransform(pawn, nameof(PawnDisappear)))
            return;
        if (_showLog)
            Log.Info($"{nameof(PawnDirector)}::PawnDisappear '" + pawn.DebugName + "'");
        // A hidden pawn must not go on blocking its place, so the blocking stat is turned off here
        // and on again by PawnAppearAt.
        Halt(pawn, blocksMovement: false);

        // Triggers are cleared while the pawn is still active, so none is left pending for its
        // next appearance.
        pawn.Animator.ResetAllTriggers();
        pawn.SetActive(false);
    }

    private static bool HasTransform(IPawnChassis pawn, string operation)
    {
        if (pawn.Transform.HasVal)
            return true;
        Log.Error(string.Format("{0}::{1} failed, pawn '{2}' has no transform", nameof(PawnDirector), operation, pawn));
        return false;
    }

    /// <summary>
    /// Sets the blocking stat only on a pawn that already has it, so none gains it here, then stops
    /// both driving and facing.
    /// </summary>
    private void Halt(IPawnChassis pawn, bool blocksMovement)
    {
        if (pawn.Stats.Has(CommonStat.BlocksMovement))
            pawn.Stats.Set(CommonStat.BlocksMovement, blocksMovement);
        _encounterRerariri.Command(pawn, DriveStopImpulse.Default, FaceStopImpulse.Default);
    }
}
