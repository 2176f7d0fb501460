/*
 * Opens the player inventory on a headless stage and checks which owned items its tabs list. One
 * test grants a character several kinds of item, reads the lists straight from the view's tab
 * handlers, walks the drawer's tabs, taps a slot, then ends the screen and checks that the drawer
 * is gone. The other looks at the drawer field without showing a screen. Steps of the host follow
 * the opening, the tap and the end, so the UI can catch up before results are read.
 */
namespace Vexar.Core.Tests;

/// <summary>What the inventory's tabs list for a character who owns a little of everything.</summary>
public sealed class InventoryScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the stage
    /// is built on it.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public InventoryScreenTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void HiddenItemsRecipesAndHeadCostumesAreLeftOutAndGearMixesByTitle()
    {
        var (ingredient, _) = TestItems.Add(_stage);
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        // Borrows the anatomy, frame and material ids of the test ingredient, so the costumes
        // differ from one another only in id, title and slot.
        CostumeItem Costume(int id, string title, SlotContent slot) =>
            new()
            {
                Id = new(id),
                KestrumName = title,
                Localization = new(title.ToPreResolvedLocId(), LocId.Missing),
                AnatomyId = ingredient.AnatomyId,
                FrameId = ingredient.FrameId,
                MaterialArchetypeId = ingredient.MaterialArchetypeId,
                AllowedSlot = slot,
            };
        var hat = Costume(9201, "Tall Hat", SlotContent.CostumeHead);
        var mask = Costume(9202, "Fox Mask", SlotContent.CostumeMask);
        var hidden = Costume(9203, "Secret Mask", SlotContent.CostumeMask);
        hidden.HideItemInUi = true;
        content.AppendToRepository(typeof(CostumeItem), [hat, mask, hidden]);
        var character = TestCharacters.Assemble(content);
        var equipment = content.GetAll<Equipment>().Take(2).ToList();
        var charm = content.GetAll<Charm>().First();
        var recipe = content.GetAll<CraftingRecipe>().First();
        // Eight items, one of each: three costumes, the ingredient, the charm, the recipe and two
        // pieces of equipment.
        foreach (var item in (InventoryItem[])[hat, mask, hidden, ingredient, charm, recipe, .. equipment])
            character.Inventory.Delta(item.IdAsInventoryItem, 1);
        var inspected = new List<InventoryItem>();
        var token = _stage.Ui.Do(
            _stage.Views.PlayerInventory,
            new PlayerInventoryViewController.Model(
                "inventory/title".ToPreResolvedLocId(),
                new UserBlock(new()),
                character,
                character,
                _ => throw new InvalidOperationException("the inventory equips nothing"),
                inspected.Add,
                UiGoBack.None
            )
        );
        _host.StepFor(0.5f);
        // Views without an id are skipped, and exactly one with an id must remain.
        var view = Assert.Single(Scenes.FindAll<PlayerInventoryViewController>(), each => each.Id.HasVal);
        var loc = Resolve.Find<ILocRepo>()!;
        string[] Titles(List<SlotContents> listed) =>
            [.. listed.Select(slot => loc.Get(slot.Item.Val.Localization.Title, []))];

        var all = view.OnAllSelected().Select(slot => slot.Item.Val).ToList();
        Assert.Contains(mask, all);
        Assert.Contains(ingredient, all);
        Assert.DoesNotContain(hat, all);
        Assert.DoesNotContain(hidden, all);
        Assert.DoesNotContain(recipe, all);
        Assert.Equal(["Fox Mask"], Titles(view.OnCostumesSelected()));
        var gear = Titles(view.OnGearSelected());
        // The charm and the two pieces of equipment make three. The sort runs over both kinds
        // together, so the charm may fall between the other two.
        Assert.Equal(3, gear.Length);
        Assert.Equal(gear.Order(StringComparer.CurrentCulture), gear);

        // The tabs read in the order of their titles, so the drawer opens on the one whose title comes first.
        string[] keys =
        [
            AppLocKey.Inventory_AllItems,
            AppLocKey.Item_GearPlural,
            AppLocKey.Item_InnateHexPlural,
            AppLocKey.Item_ConsumablePlural,
            AppLocKey.Item_IngredientPlural,
            AppLocKey.Item_CostumePlural,
        ];
        var drawer = view.InventoryDrawerFab.Val.Fab.Val;
        var tabs = new List<string>();
        // Selecting past the last tab returns false, which ends the loop: with six tabs, indexes 0
        // to 5 succeed and 6 stops it. A successful call also makes that tab current, which is how
        // its title can be read.
        for (var index = 0; drawer.CategorySelector.TrySelectCatAtIndex(index, AnimProtocol.Skip); index++)
            tabs.Add(drawer.CurrentCategory.Val.Title);
        Assert.Equal(keys.Select(key => loc.GetAsEngineKey(key, [])).Order(StringComparer.CurrentCulture), tabs);
        // The walk left the last tab selected, so the first is chosen again before a slot is
        // looked for.
        drawer.CategorySelector.TrySelectCatAtIndex(0, AnimProtocol.Skip);
        _host.StepFor(0.5f);

        // The slot must be visible to be tapped, and must hold an item for the tap to have
        // something to inspect.
        var slot = Scenes
            .FindAll<ItemSlotWidget>()
            .First(each => each.SceneObject.IsActiveInHierarchy && each.Contents.Item.HasVal);
        _host.TapMiddleOf(slot);
        _host.StepFor(0.5f);
        Assert.Equal([slot.Contents.Item.Val], inspected);

        // Closed, the screen gives its drawer back to the pool.
        token.End();
        _host.StepFor(1);
        Assert.False(view.InventoryDrawerFab.HasVal);
        Assert.False(drawer.SceneObject.IsActiveInHierarchy);
    }

    // The pooled drawer is an open field of the screen, empty until it is shown.
    [Fact]
    public void TheDrawerIsAnOpenFieldEmptyUntilShown()
    {
        Assert.Equal(
            [(nameof(PlayerInventoryViewController.InventoryDrawerFab), false)],
            OpenFields.Of(typeof(PlayerInventoryViewController))
        );
        Assert.False(new SceneObject("inventory").Add<PlayerInventoryViewController>().InventoryDrawerFab.HasVal);
    }
}
