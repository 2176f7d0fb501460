/*
 * Makes the player's definition from their character under fixed settings that turn mana spawning
 * off, simplify the mandala and take the mask away.
 */
namespace Vexar.Core.Encounter;

/// <summary>Builds the player as they first arrive: with no mask yet, and no mana.</summary>
public sealed class EnterTheDozurPlayerPawnDefResolver : BasePlayerPawnDefResolver
{
    /// <summary>
    /// Each mask override is given, with None as its content, which asks for no mask rather than
    /// leaving the character's own.
    /// </summary>
    private static readonly CharacterPawnDefFactorySettings Unmasked = new(
        EnableManaSpawn: false,
        SimplifyMandala: true,
        CostumeMaskItemOverride: new(Option<Id<CostumeItem>>.None),
        CostumeMaskAnatomyOverride: new(Option<AssetId<InventoryItemAnatomy>>.None)
    );

    public override PawnDefinition GetPlayerPawnDef(
        ICharacter character,
        LevelAnatomy anatomy,
        LevelContext levelContext
    ) =>
        _characterPawnDefFactory.GetFromCharacter(
            character,
            anatomy.BoardSpace.DefaultChunkId,
            _userPresence.IsDev,
            Unmasked
        );
}
