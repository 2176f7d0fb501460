namespace Vexar.Core.Character;

// The bodies of the calls under "game/characters/{id}". The game writes them and the server reads them.

/// <summary>Renames a character.</summary>
public sealed record CharacterNameBody(string Name);

/// <summary>Stores the shape and the colours of a character's body.</summary>
public sealed record CharacterCustomizationBody(CharacterCustomizationModel Customization);

/// <summary>Stores the totals of some records.</summary>
public sealed record CharacterRecordsBody(CharacterRecordModel[] Records);

/// <summary>Stores the progress of some quests.</summary>
public sealed record QuestProgressBody(QuestInstance[] Quests);

/// <summary>Bookmarks a quest, or takes its bookmark away.</summary>
public sealed record QuestBookmarkBody(bool IsBookmarked, Id<QuestModel> QuestId);

/// <summary>Gives a developer's character a quest.</summary>
public sealed record AddQuestBody(Id<QuestModel> QuestId);

/// <summary>Items to discard, or a developer's signed changes to them.</summary>
public sealed record InventoryItemsBody(ItemAndQuantity[] Items);

/// <summary>Asks for a document to be as a new character has it.</summary>
public sealed record ResetToInitialBody(bool FromInitial = true);

/// <summary>Stores what some equipment slots now hold.</summary>
public sealed record MannequinSlotsBody(SimplifiedMannequinChange[] SlotChanges);

/// <summary>Every conversation that has unread messages.</summary>
public sealed record UnreadMessageLogsBody(Id<ZedozContact>[] UnreadLogIds);

/// <summary>Where the character is, and how far its clock is from UTC.</summary>
public sealed record CharacterLocationBody(float Latitude, float Longitude, double UtcOffsetInMinutes);

/// <summary>A developer's changes to a wallet.</summary>
public sealed record CurrencyChangesBody(CurrencyValueModel[] CurrencyChanges);
