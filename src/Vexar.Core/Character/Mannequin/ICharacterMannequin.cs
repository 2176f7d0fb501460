namespace Vexar.Core.Character;

/// <summary>What the character has equipped.</summary>
public interface ICharacterMannequin
{
    bool IsEquipped(Id<InventoryItem> id);
    bool IsEquipped(Id<ContentKeyword> keyword);
    bool CanEquip(IMannequinSlottable item);
}
