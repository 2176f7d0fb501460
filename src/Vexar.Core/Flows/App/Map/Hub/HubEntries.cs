namespace Vexar.Core.Flows;

/// <summary>
/// What each of the eye's slots shows and does on the map: its title, its icon and what a tap on it opens. The eye over
/// the character's screens takes its titles and icons from the same entries. What makes a slot glow is the eye's own
/// business: the Zedoz while a message is unread, the quests while one can be claimed, the profile while something in
/// the inventory could go into an empty, unlocked slot, and the store while the server highlights a bundle.
/// </summary>
internal static class HubEntries
{
    public static HubEntry Inventory { get; } =
        new(
            AppLocKey.Inventory_Title,
            sprites => sprites.PlayerDirectoryInventoryIcon,
            map => map.OpenPlayer(PlayerFlow.Entry.Inventory, HeaderLayout.Screen)
        );

    public static HubEntry Crafting { get; } =
        new(
            AppLocKey.Crafting_Title,
            sprites => sprites.PlayerDirectoryCraftingIcon,
            map => map.OpenPlayer(PlayerFlow.Entry.Craft, HeaderLayout.Screen)
        );

    public static HubEntry Store { get; } =
        new(
            AppLocKey.Store_Title,
            sprites => sprites.PlayerDirectoryStoreIcon,
            map => map.OpenPlayer(PlayerFlow.Entry.Store, HeaderLayout.Screen)
        );

    public static HubEntry Profile { get; } =
        new(
            AppLocKey.Profile_Title,
            sprites => sprites.PlayerDirectoryMannequinIcon,
            map => map.OpenPlayer(PlayerFlow.Entry.Mannequin, HeaderLayout.Profile)
        );

    public static HubEntry Quests { get; } =
        new(
            AppLocKey.Quests_Title,
            sprites => sprites.PlayerDirectoryQuestIcon,
            map => map.OpenPlayer(PlayerFlow.Entry.Quest, HeaderLayout.Screen)
        );

    public static HubEntry Zedoz { get; } =
        new(
            AppLocKey.Zedoz_Title,
            sprites => sprites.PlayerDirectoryZedozIcon,
            map => map.OpenZedoz(),
            flow => flow.Zedoz
        );

    /// <summary>The map's six, in the order in which the eye fans them out; the seventh place is the character's Map.</summary>
    public static IReadOnlyList<HubEntry> All { get; } = [Zedoz, Quests, Inventory, Profile, Crafting, Store];
}
