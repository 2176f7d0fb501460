namespace Vexar.Core.Encounter;

/// <summary>Stage directions for a scripted scene. The pawns' own rules carry them out.</summary>
public sealed class PawnDirector : BakedBehaviour
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    internal bool _showLog;

    public void MakePawnsEssential(params IPawnChassis[] pawns) => Array.ForEach(pawns, MakePawnEssential);

    /// <summary>Keeps a pawn's body in the level for good, so that the script can still use it once it is dead.</summary>
    public void MakePawnEssential(IPawnChassis pawn)
    {
        foreach (var key in new[] { CommonStat.CanBeGibbed, CommonStat.CorpseCanDecay })
        {
            var neverLifted = PreventToken.Empty;
            if (pawn.Stats.Get(key, out var allowed))
                pawn.Stats.Set(key, allowed.Prevent(ref neverLifted));
        }
    }

    public void PawnsLookAtEachOther(IPawnChassis pawnA, IPawnChassis pawnB)
    {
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
        if (_showLog)
            Log.Info(
                $"{nameof(PawnDirector)}::PawnLookAt " + string.Format("'{0}' look at '{1}'", pawn.DebugName, tref)
            );
        Face(pawn, tref);
    }

    public void PawnClearLook(IPawnChassis pawn)
    {
        if (_showLog)
            Log.Info($"{nameof(PawnDirector)}::PawnClearLook '" + pawn.DebugName + "'");
        _encounterRerariri.Command(pawn, FaceStopImpulse.Default);
    }

    public void PawnClearDrive(IPawnChassis pawn)
    {
        if (_showLog)
            Log.Info($"{nameof(PawnDirector)}::PawnClearDrive '" + pawn.DebugName + "'");
        _encounterRerariri.Command(pawn, DriveStopImpulse.Default);
    }

    private void Face(IPawnChassis pawn, ITref tref) => _encounterRerariri.Command(pawn, new FaceToGoalImpulse(tref));

    public void PawnMoveTo(IPawnChassis pawn, Transform transform, IRequest? request = null) =>
        PawnMoveTo(pawn, transform.GetStaticTref(), request);

    /// <summary>Walks a pawn somewhere, and answers the request when it arrives.</summary>
    public void PawnMoveTo(IPawnChassis pawn, ITref tref, IRequest? request = null)
    {
        if (_showLog)
            Log.Info(
                $"{nameof(PawnDirector)}::PawnMoveTo " + string.Format("'{0}' move to '{1}'", pawn.DebugName, tref)
            );
        _encounterRerariri.Command(pawn, new FaceToGoalImpulse(tref), new DriveToTrefImpulse(tref));
        if (!pawn.Stats.Get(RuntimeStat.DriveGoal, out var drive) || drive.DrivingState.IsAtGoal)
        {
            request?.Respond();
            return;
        }

        var watch = new CancelBundle();
        watch += pawn.Stats.GetChangeEvent(RuntimeStat.DriveGoal).Subscribe(OnDriven);

        void OnDriven(DrivingGoalStatValue now)
        {
            if (!now.DrivingState.IsAtGoal)
                return;

            watch.Clear();
            request?.Respond();
        }
    }

    public void PawnAppearAt(IPawnChassis pawn, Transform transform) =>
        PawnAppearAt(pawn, transform.Position, transform.Rotation);

    public void PawnAppearAt(IPawnChassis pawn, ITref tref) => PawnAppearAt(pawn, tref.Position, tref.Rotation);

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

        place = place with { Pos = bsPos };
        pawn.Stats.Set(CommonStat.BoardTransform, place);
        _encounterWorld.BoardSpace.GetWsPosRot(place, out var pos, out var rot);
        PawnAppearAt(pawn, pos, rot);
    }

    public void PawnAppearAt(IPawnChassis pawn, Vector3 pos, Quaternion rot)
    {
        if (!TryHalt(pawn, nameof(PawnAppearAt), blocksMovement: true))
            return;
        if (_showLog)
            Log.Info(
                $"{nameof(PawnDirector)}::PawnAppearAt "
                    + string.Format("'{0}' @ pos '{1}', rot: '{2}'", pawn.DebugName, pos, rot)
            );

        pawn.SetActive(true);
        pawn.Animator.DoSpawn();
        (pawn.Transform.Val.Position, pawn.Transform.Val.Rotation) = (pos, rot);
    }

    public void PawnDisappear(IPawnChassis pawn)
    {
        if (!TryHalt(pawn, nameof(PawnDisappear), blocksMovement: false))
            return;
        if (_showLog)
            Log.Info($"{nameof(PawnDirector)}::PawnDisappear '" + pawn.DebugName + "'");

        pawn.Animator.ResetAllTriggers();
        pawn.SetActive(false);
    }

    private bool TryHalt(IPawnChassis pawn, string operation, bool blocksMovement)
    {
        if (pawn.Transform.IsNone)
        {
            Log.Error($"{nameof(PawnDirector)}::{operation} failed, pawn '{pawn}' has no transform");
            return false;
        }

        pawn.Stats.Set(CommonStat.BlocksMovement, blocksMovement);
        _encounterRerariri.Command(pawn, DriveStopImpulse.Default, FaceStopImpulse.Default);
        return true;
    }
}
