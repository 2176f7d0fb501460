namespace Vexar.Core.Flows;

/// <summary>The crafting screen of a table: its recipe book, over the store's wallpaper.</summary>
public sealed class CraftingNavNode(
    string name,
    Func<CraftingNavNode.Model, NavContext, CraftingNavNode.Session> navTo,
    Action<CraftingNavNode.Model, NavContext, CraftingNavNode.Session> navFrom
) : AdHocNavNode<CraftingNavNode.Model, CraftingNavNode.Session>(name, navTo, navFrom)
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
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };

        public override string ToString() => GetType().FullName!;
    }

    /// <summary>Every recipe book opened while the screen shows, and its music.</summary>
    public readonly record struct Session(IUiToken UiT, MusicToken MusicT) : INavSession
    {
        public override string ToString() => GetType().FullName!;
    }
}
