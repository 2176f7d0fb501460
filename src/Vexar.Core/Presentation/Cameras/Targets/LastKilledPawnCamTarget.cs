/*
 * Listens for pawns of the enemy team dying, and places and turns itself at that moment. After
 * that each step follows the dead pawn's centre of mass, while the rotation stays as it was set.
 */
namespace Vexar.Core.Presentation;

/// <summary>Stays on the enemy that died last, turned to where the camera stood at that moment.</summary>
public sealed class LastKilledPawnCamTarget : BaseCamTarget
{
    internal Transform? _rotatingCamBodyT;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;
    private IPawnChassis? _pawn;

    public Transform? RotatingCamBodyT => _rotatingCamBodyT;

    public override Transform LookAtT => Transform;

    protected override void Bind()
    {
        (Transform.Position, _pawn) = (Vector3.Zero, null);
        _cancels += _encounterWorld.Pawns.OnPawnIsAliveChanged.Subscribe(OnAliveChanged);
    }

    /// <summary>
    /// Once the pawn is no longer valid, MoveTo does nothing and the target rests at its last
    /// position.
    /// </summary>
    protected override void OnStep() => MoveTo(_pawn);

    private void OnAliveChanged(PawnChangeData<bool> change)
    {
        // Skips pawns that came alive, those without a team, and other teams.
        if (change.Val || !change.Source.Stats.Get(CommonStat.Team, out var team) || team != EncounterTeam.Baddy)
            return;
        Transform.Position = change.Source.Position;
        Transform.Rotation = Quaternion.Facing((_camMaster.Main.Position - Transform.Position).Flat());
        if (change.Source.Anatomy.CenterOfMassT.HasVal)
            _pawn = change.Source;
    }
}
