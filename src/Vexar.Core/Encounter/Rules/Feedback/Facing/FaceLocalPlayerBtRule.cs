/*
 * Turns the pawn through two layers of subscription. One lasts as long as the rule and tells who
 * the local player is; the other follows that player's BoardTransform and is replaced whenever the
 * player changes.
 */
namespace Vexar.Core.Encounter;

/// <summary>Keeps a pawn's body turned the way the local player faces on the board, whoever that player is.</summary>
[BoundToRuleModel(typeof(FaceLocalPlayerBtRuleModel))]
public sealed class FaceLocalPlayerBtRule : PawnRuleController<FaceLocalPlayerBtRuleModel>
{
    private CancelBundle _cancels = new();

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _playerCancels = new();

    public FaceLocalPlayerBtRule(IPawnChassis chassis, FaceLocalPlayerBtRuleModel m)
        : base(chassis, m) => _cancels += _encounterWorld.LocalPlayerPawnO.Bind(OnNewLocalPlayer, BindProtocol.CallNow);

    public override void Dispose()
    {
        _cancels.Clear();
        _playerCancels.Clear();
        base.Dispose();
    }

    private void OnNewLocalPlayer(Option<IPawnChassis> localPlayer)
    {
        // The former player's subscription must go first, or its turns would still move this pawn.
        // With no local player the pawn keeps its last rotation.
        _playerCancels.Clear();
        if (!localPlayer.HasValOut(out var player))
            return;
        _playerCancels += player.Stats.GetChangeEvent(CommonStat.BoardTransform).Subscribe(OnPlayerBtChanged);
        // Takes on the new player's facing at once, without waiting for its next change.
        if (player.Stats.Get(CommonStat.BoardTransform, out var place))
            OnPlayerBtChanged(place);
    }

    /// <summary>
    /// The rotation is measured from +Z, so a face whose forward is +Z leaves the pawn unturned.
    /// </summary>
    private void OnPlayerBtChanged(BoardTransformStatValue place) =>
        Chassis.Rotation = Quaternion.Between(Vector3.UnitZ, _encounterWorld.BoardSpace.ToForward(place.Face));
}
