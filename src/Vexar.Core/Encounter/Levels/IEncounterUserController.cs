namespace Vexar.Core.Encounter;

/// <summary>Carries out the player's commands in a battle.</summary>
public interface IEncounterUserController
{
    /// <summary>Asks for an extra quick move while the pawn is already moving.</summary>
    ImpApplyState DoubleMove(IPawnChassis localPlayerPawn, BoardMoveDir moveDir);
    void MoveForward(IPawnChassis localPlayerPawn);
    void MoveRight(IPawnChassis localPlayerPawn);
    void MoveBack(IPawnChassis localPlayerPawn);
    void MoveLeft(IPawnChassis localPlayerPawn);
    void TrySelect(Vector2 touchPos, IPawnChassis localPlayerPawn);
}
