/*
 * Waits for a level, finds the turf of its team on the board's default chunk, and puts its
 * transform there. Both the level and later turf changes lead to Place, so it has no need of a
 * step of its own.
 */
namespace Vexar.Core.Presentation;

/// <summary>Stays on the middle lane of a team's turf, between its front and its back row.</summary>
public sealed class TurfCenterCamTarget : BaseCamTarget
{
    internal EncounterTeam _team = EncounterTeam.Player;
    /// <summary>
    /// 0 is the front row, 1 the back row, and 0.5 halfway between.
    /// </summary>
    internal float _frontToBackRatio = 0.5f;

    public override Transform LookAtT => Transform;

    protected override void Bind() => _cancels += _encounterWorld.LevelO.Bind(OnLevelChanged, BindProtocol.CallNow);

    private void OnLevelChanged(Option<LevelAnatomy> level)
    {
        if (!level.HasValOut(out var anatomy))
            return;
        var board = _encounterWorld.BoardSpace;
        Log.Info($"{Log.At(nameof(TurfCenterCamTarget))} level: {anatomy.Name}, bs: {board}");
        if (!board.TryGetChunk(board.DefaultChunkId, out var chunk))
            return;
        _cancels += chunk.Turf.OnTurfChanged.Subscribe(Place);
        // The subscription tells only of later changes, so the turf as it stands is placed here.
        if (chunk.Turf.TryGetOut(_team, out var turf))
            Place(turf);
    }

    private void Place(Turf turf)
    {
        // Turf changes of other teams can arrive here too, and must not move this target.
        if (turf.TeamKey == _team)
            Transform.Position = Vector3.Mix(CentreOf(turf.FrontRow), CentreOf(turf.BackRow), _frontToBackRatio);

        Vector3 CentreOf(int row) => turf.Chunk.ToWs(new() { Lane = turf.Chunk.LaneCenter, Row = row });
    }
}
