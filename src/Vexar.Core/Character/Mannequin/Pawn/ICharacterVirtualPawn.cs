namespace Vexar.Core.Character;

/// <summary>A pawn without a body, built from the character, from which the screens read its combat stats.</summary>
public interface ICharacterVirtualPawn
{
    /// <summary>Null until the first refresh.</summary>
    IPawnChassis Pawn { get; }
    SubEvent<IPawnChassis> OnNewPawn { get; }
    void RefreshVirtualPawn();
}
