namespace Vexar.Core.Character;

/// <summary>Turns a character into the definition of the pawn that the player fights with.</summary>
[ResolvableAsStatic]
public interface ICharacterPawnDefFactory
{
    PawnDefinition GetFromCharacter(
        ICharacter character,
        BoardChunkId chunkId,
        bool isDev,
        CharacterPawnDefFactorySettings factorySettings
    );

    /// <summary>The character playing in the shape of another pawn.</summary>
    PawnDefinition GetFromPawnDefRef(
        PawnDefinition pawnDefRef,
        ICharacter character,
        BoardChunkId chunkId,
        bool isDev,
        CharacterPawnDefFactorySettings factorySettings
    );
}
