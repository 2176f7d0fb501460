namespace Vexar.Core.Presentation;

/// <summary>
/// Stays on the local player's pawn. Cameras follow and face its own transform: the look-at it offers is there only
/// until it is first enabled.
/// </summary>
public sealed class PlayerPawnCamTarget : BaseCamTarget
{
    private IPawnChassis? _pawn;

    [NotCopied]
    private bool _hasBeenEnabled;

    public override Transform? LookAtT => _hasBeenEnabled ? null : Transform;

    protected override void OnEnable()
    {
        (_hasBeenEnabled, _pawn) = (true, null);
        base.OnEnable();
    }

    protected override void Bind() =>
        _cancels += _encounterWorld.LocalPlayerPawnO.Bind(
            pawn => _pawn = pawn.ValOr(null) is { IsValid: true } held ? held : null,
            BindProtocol.CallNow
        );

    protected override void OnStep() => MoveTo(_pawn);
}
