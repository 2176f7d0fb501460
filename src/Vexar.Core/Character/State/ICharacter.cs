namespace Vexar.Core.Character;

/// <summary>The logged-in player's character, and the blocks that hold its live state.</summary>
public interface ICharacter
{
    OId<UserModel> UserId { get; }
    bool IsDev { get; }
    bool IsTester { get; }
    bool IsAdmin { get; }
    OId<CharacterModel> Id { get; }
    int RandSeed { get; }
    string DebugName { get; }

    ICharacterInventory Inventory { get; }
    ICharacterWallet Wallet { get; }
    ICharacterMannequin Mannequin { get; }
    ICharacterRecords Records { get; }
    ICharacterStats Stats { get; }
    ICharacterQuests Quests { get; }
}
