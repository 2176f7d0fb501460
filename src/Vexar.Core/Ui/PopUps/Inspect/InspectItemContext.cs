namespace Vexar.Core.Ui;

/// <summary>One inspection: what is looked at, by whom, and which upgrades and store bundles concern it.</summary>
public class InspectItemContext(
    Option<ICharacter> viewerO,
    Option<ICharacter> ownerO,
    DateTime inspectStartTimeUtc,
    InventoryItem item,
    bool wasUnknownItem,
    Option<CraftingRecipe> bestUpgradeRecipe,
    IEnumerable<CraftingRecipe> validUpgradeRecipes,
    Option<IStoreBundle> bestStoreBundle,
    IEnumerable<IStoreBundle> relevantStoreBundles
)
{
    public Option<ICharacter> ViewerO { get; } = viewerO;
    public Option<ICharacter> OwnerO { get; } = ownerO;
    public DateTime InspectStartTimeUtc { get; } = inspectStartTimeUtc;
    public Id<InventoryItem> ItemId { get; } = item.IdAsInventoryItem;
    public InventoryItem Item { get; } = item;
    public bool WasUnknownItem { get; } = wasUnknownItem;
    public bool HasValidUpgradeRecipes { get; } = validUpgradeRecipes.Any();
    public Option<CraftingRecipe> BestUpgradeRecipe { get; } = bestUpgradeRecipe;
    public IEnumerable<CraftingRecipe> ValidUpgradeRecipes { get; } = validUpgradeRecipes;
    public bool HasRelevantStoreBundles { get; } = relevantStoreBundles.Any();
    public Option<IStoreBundle> BestStoreBundle { get; } = bestStoreBundle;
    public IEnumerable<IStoreBundle> RelevantStoreBundles { get; } = relevantStoreBundles;
}

/// <summary>How an inspect pop-up behaves: whether it can be closed, its quantity picker, and a blocker beneath it.</summary>
public readonly record struct InspectItemSettings
{
    public InspectItemSettings(bool canDismiss, InspectQuantitySettings quantity, bool doCastBlock) =>
        (CanDismiss, Quantity, DoCastBlock) = (canDismiss, quantity, doCastBlock);

    public bool CanDismiss { get; }
    public InspectQuantitySettings Quantity { get; }
    public bool DoCastBlock { get; }

    public static readonly InspectItemSettings DismissableWithCastBlock = new(true, InspectQuantitySettings.Hide, true);
    public static readonly InspectItemSettings NoDismissNoCastBlock = new(false, InspectQuantitySettings.Hide, false);
}

/// <summary>How an inspect pop-up looks: with its own background panel or without.</summary>
public class InspectItemStyle(bool showBg)
{
    public static readonly InspectItemStyle Default = new(true);
    public static readonly InspectItemStyle NoBg = new(false);

    public bool ShowBg { get; set; } = showBg;
}

/// <summary>What an action button hands its handler: when the inspection began and the quantity chosen.</summary>
public readonly record struct InspectItemActionInvokeParams
{
    public InspectItemActionInvokeParams(DateTime inspectStartTime, int quantity) =>
        (InspectStartTime, Quantity) = (inspectStartTime, quantity);

    public DateTime InspectStartTime { get; }
    public int Quantity { get; }
}

/// <summary>What an action reports back: whether the pop-up should close.</summary>
public readonly record struct InspectItemActionResult
{
    public InspectItemActionResult(bool dismiss) => Dismiss = dismiss;

    public bool Dismiss { get; }

    public static readonly InspectItemActionResult None = new(false);
    public static readonly InspectItemActionResult ClosePopUp = new(true);
}
