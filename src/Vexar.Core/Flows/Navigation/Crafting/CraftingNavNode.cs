namespace Vexar.Core.Flows;

/// <summary>The crafting screen of a table: its recipe book, over the store's wallpaper.</summary>
public class CraftingNavNode(
    string name,
    Func<CraftingNavNode.Model, NavContext, CraftingNavNode.Session> navTo,
    Action<CraftingNavNode.Model, NavContext, CraftingNavNode.Session> navFrom
) : AdHocNavNode<CraftingNavNode.Model, CraftingNavNode.Session>(name, navTo, navFrom)
{
    /// <summary>
    /// The table to craft at (none: the content's default table) and what to do once the screen is done. The recipe,
    /// upgrade and craft fields travel with the model for its openers.
    /// </summary>
    public readonly struct Model : IScreenDirNavModel
    {
        public Model(
            ScreenPos dir,
            Option<CraftingTable> table,
            Option<CraftingRecipe> recipe,
            Option<InventoryItem> upgradeItem,
            Option<IMannequinSlot> upgradeSlot,
            Action onCraftRecipeStart,
            Action onCraftRecipeFinished,
            Action onFinished
        ) =>
            (Dir, Table, Recipe, UpgradeItem, UpgradeSlot, OnCraftRecipeStart, OnCraftRecipeFinished, OnFinished) = (
                dir,
                table,
                recipe,
                upgradeItem,
                upgradeSlot,
                onCraftRecipeStart,
                onCraftRecipeFinished,
                onFinished
            );

        public readonly ScreenPos Dir;
        public readonly Option<CraftingTable> Table;
        public readonly Option<CraftingRecipe> Recipe;
        public readonly Option<InventoryItem> UpgradeItem;
        public readonly Option<IMannequinSlot> UpgradeSlot;
        public readonly Action OnCraftRecipeStart;
        public readonly Action OnCraftRecipeFinished;
        public readonly Action OnFinished;

        ScreenPos IScreenDirNavModel.Dir => Dir;

        public IScreenDirNavModel GetInvertedCopy() => GetCopyWithDir(Dir.Inverse());

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) =>
            new Model(
                newDir,
                Table,
                Recipe,
                UpgradeItem,
                UpgradeSlot,
                OnCraftRecipeStart,
                OnCraftRecipeFinished,
                OnFinished
            );
    }

    /// <summary>Every recipe book opened while the screen shows, and its music.</summary>
    public readonly struct Session : INavSession
    {
        public Session(IUiToken uiT, MusicToken musicT) => (UiT, MusicT) = (uiT, musicT);

        public readonly IUiToken UiT;
        public readonly MusicToken MusicT;
    }
}
