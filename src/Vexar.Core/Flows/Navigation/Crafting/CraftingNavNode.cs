namespace Vexar.Core.Flows;

/// <summary>The crafting screen of a table: its recipe book, over the store's wallpaper.</summary>
public sealed class CraftingNavNode(
    string name,
    Func<CraftingNavNode.Model, NavContext, CraftingNavNode.Session> navTo,
    Action<CraftingNavNode.Model, NavContext, CraftingNavNode.Session> navFrom,
    Option<CraftingNavNode.Model> start = default,
    Option<CraftingNavNode.Model> end = default,
    Option<CraftingNavNode.Model> m = default
) : AdHocNavNode<CraftingNavNode.Model, CraftingNavNode.Session>(name, navTo, navFrom, start, end, m)
{
    /// <summary>
    /// The table to craft at (none: the content's default table) and what to do once the screen is done. The recipe,
    /// upgrade and craft fields travel with the model for its openers.
    /// </summary>
    public readonly record struct Model(
        ScreenPos Dir,
        Option<CraftingTable> Table,
        Option<CraftingRecipe> Recipe,
        Option<InventoryItem> UpgradeItem,
        Option<IMannequinSlot> UpgradeSlot,
        Action OnCraftRecipeStart,
        Action OnCraftRecipeFinished,
        Action OnFinished
    ) : IScreenDirNavModel
    {
        /// <summary>
        /// The recipe book as every opener shows it, slid in from the right with nothing of its own to do as a craft
        /// starts or ends.
        /// </summary>
        public static Model Book(
            Action onFinished,
            Option<CraftingTable> table = default,
            Option<CraftingRecipe> recipe = default,
            Option<InventoryItem> upgradeItem = default
        ) => new(ScreenPos.Right, table, recipe, upgradeItem, default, () => { }, () => { }, onFinished);

        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };
    }

    /// <summary>Every recipe book opened while the screen shows, and its music.</summary>
    public readonly record struct Session(IUiToken UiT, MusicToken MusicT) : IUiNavSession;
}
