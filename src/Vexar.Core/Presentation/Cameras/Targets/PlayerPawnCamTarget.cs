namespace Vexar.Core.Presentation;

/// <summary>Stays on the local player's pawn.</summary>
public sealed class PlayerPawnCamTarget : BaseCamTarget
{
    private IPawnChassis? _pawn;

    protected override void Bind() =>
        _cancels += _encounterWorld.LocalPlayerPawnO.Bind(pawn => _pawn = pawn.ValOr(null), BindProtocol.CallNow);

    protected override void OnStep() => MoveTo(_pawn);
}
