namespace Vexar.Core.Encounter;

/// <summary>Decides what the player's pawn is made of in a level.</summary>
public abstract class BasePlayerPawnDefResolver : BakedBehaviour
{
    [ResolveStatic]
    private protected readonly ICharacterPawnDefFactory _characterPawnDefFactory = null!;

    [ResolveStatic]
    private protected readonly IUserPresence _userPresence = null!;

    public abstract PawnDefinition GetPlayerPawnDef(
        ICharacter character,
        LevelAnatomy anatomy,
        LevelContext levelContext
    );
}
