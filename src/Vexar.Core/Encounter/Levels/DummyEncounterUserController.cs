/*
 * Answers DoubleMove with Ignored, so a caller that checks for Applied goes on to its ordinary
 * handling, and does nothing for the other commands.
 */
namespace Vexar.Core.Encounter;

/// <summary>Ignores every command.</summary>
public sealed class DummyEncounterUserController : IEncounterUserController
{
    /// <summary>
    /// Holds no state, so one instance can be shared.
    /// </summary>
    public static readonly DummyEncounterUserController Default = new();

    public ImpApplyState DoubleMove(IPawnChassis localPlayerPawn, BoardMoveDir moveDir) => ImpApplyState.Ignored;

    public void MoveForward(IPawnChassis localPlayerPawn) { }

    public void MoveRight(IPawnChassis localPlayerPawn) { }

    public void MoveBack(IPawnChassis localPlayerPawn) { }

    public void MoveLeft(IPawnChassis localPlayerPawn) { }

    public void TrySelect(Vector2 touchPos, IPawnChassis localPlayerPawn) { }
}
