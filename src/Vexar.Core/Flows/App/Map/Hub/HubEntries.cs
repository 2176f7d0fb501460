namespace Vexar.Core.Flows;

/// <summary>
/// The eye's options, in the order in which they take their places, the top of its fan first. A screen joins the eye
/// with one entry here; see docs/screens.md. The eye over the character's screens takes its titles and icons from
/// the same entries.
/// </summary>
/// <remarks>
/// Each option that wants the player's attention says so by its glow: the Zedoz while a message is unread, the quests
/// while one can be claimed (<c>character.Quests.HasClaimableQuests</c>), the character while something in the
/// inventory could go into an empty, unlocked slot (<c>character.Mannequin.HasUnlockedOpenSlot</c>), and the store
/// while the server highlights a bundle that the quests unlock (<c>character.LocalShoppe.ShouldHighlightMainShoppe</c>).
/// </remarks>
public static class HubEntries
{
    public static HubEntry Inventory { get; } =
        new(
            AppLocKey.Inventory_Title,
            sprites => sprites.PlayerDirectoryInventoryIcon,
            map => map.OpenPlayer(PlayerFlow.Entry.Inventory, UserHeaderStyle.Screen)
        );

    public static HubEntry Crafting { get; } =
        new(
            AppLocKey.Crafting_Title,
            sprites => sprites.PlayerDirectoryCraftingIcon,
            map => map.OpenPlayer(PlayerFlow.Entry.Craft, UserHeaderStyle.Screen)
        );

    public static HubEntry Store { get; } =
        new(
            AppLocKey.Store_Title,
            sprites => sprites.PlayerDirectoryStoreIcon,
            map => map.OpenPlayer(PlayerFlow.Entry.Store, UserHeaderStyle.Screen)
        );

    public static HubEntry Profile { get; } =
        new(
            AppLocKey.Profile_Title,
            sprites => sprites.PlayerDirectoryMannequinIcon,
            map => map.OpenPlayer(PlayerFlow.Entry.Mannequin, UserHeaderStyle.Profile),
            character => character.Mannequin.HasUnlockedOpenSlot
        );

    public static HubEntry Quests { get; } =
        new(
            AppLocKey.Quests_Title,
            sprites => sprites.PlayerDirectoryQuestIcon,
            map => map.OpenPlayer(PlayerFlow.Entry.Quest, UserHeaderStyle.Screen),
            character => character.Quests.HasClaimableQuests
        );

    public static HubEntry Zedoz { get; } =
        new(
            AppLocKey.Zedoz_Title,
            sprites => sprites.PlayerDirectoryZedozIcon,
            map => map.OpenZedoz(),
            character => character.ZedozMessageLogs.HasUnreadLog,
            flow => flow.Zedoz
        );

    // The Zedoz takes the top of the fan, and the seventh place, the lower right, is the character's Map.
    public static IReadOnlyList<HubEntry> All { get; } = [Zedoz, Quests, Inventory, Profile, Crafting, Store];
}
