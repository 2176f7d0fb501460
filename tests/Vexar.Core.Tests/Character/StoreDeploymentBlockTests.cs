/*
 * Opens a store from racks of bundles and checks how StoreDeploymentBlock arranges them: the order
 * of racks, bundles and categories, which racks are offered, and how a highlight travels from a
 * bundle up to its category and the store. Each rack names a category by id, and the constructor
 * adds both categories to the content before any store is opened.
 */
namespace Vexar.Core.Tests;

public sealed class StoreDeploymentBlockTests : CharacterTest
{
    private static readonly Id<UiCategoryModel> Shelves = new(9001);
    private static readonly Id<UiCategoryModel> Banners = new(9002);

    /// <summary>
    /// Banners has the lower priority number and comes first, although the tests list its rack
    /// last.
    /// </summary>
    public StoreDeploymentBlockTests() =>
        Add(new UiCategoryModel { Id = Shelves, Priority = 5 }, new UiCategoryModel { Id = Banners, Priority = 1 });

    private ContentItemManifest Manifest => Content.GetTheOnly<ContentItemManifest>();

    private StorePurchasePrereqContext Context => new(Content, Me.Some(), default);

    private StoreBundle Bundle(string name, Id<CurrencyModel> currency, long price, int priority = 0) =>
        new()
        {
            KestrumName = name,
            Price = new(currency, price),
            Priority = priority,
            Items = [new(Item<Ingredient>(1), 1)],
        };

    private StoreDeploymentBlock Open(params StoreDeploymentRack[] racks) =>
        new(Content, new StoreDeployment { StoreRacks = racks }, Context);

    [Fact]
    public void Banners_stand_alone_racks_follow_their_category_and_bundles_their_price_less_their_priority()
    {
        var gold = Manifest.GoldId;
        using var store = Open(
            new(
                default,
                [
                    Bundle("dear", gold, 150, priority: 1),
                    Bundle("gems", Manifest.GemsId, 1),
                    Bundle("cheap", gold, 100),
                ],
                RackType.items,
                Shelves
            ),
            new(default, [Bundle("left", gold, 5), Bundle("right", gold, 5)], RackType.banner, Banners)
        );

        // The one banner rack with two bundles becomes two racks of one bundle each, named after
        // it. The items rack stays whole.
        Assert.Equal(["banner_left", "banner_right", "items_"], store.StoreRacks.Select(rack => rack.DebugName));
        Assert.Equal(
            ["dear", "cheap", "gems"],
            store.StoreRacks[^1].GetAllContents().Select(bundle => bundle.DebugName)
        );
        Assert.Equal([Banners, Shelves], store.GetCats().Select(cat => cat.CategoryModel.Id));
    }

    [Fact]
    public void A_category_lights_with_its_racks_and_a_rack_of_nothing_to_buy_is_not_shown()
    {
        // A daily limit of 1 lets a single purchase use the bundle up, which is what puts out the
        // highlight later on.
        var highlighted = Bundle("moss", Manifest.GoldId, 10);
        (highlighted.HighlightInStore, highlighted.DailyPurchaseLimit, highlighted.RemainingDailyPurchaseLimit) = (
            true,
            1,
            1
        );
        // Has a price but no items, so there is nothing in it to buy.
        var empty = new StoreBundle { KestrumName = "nothing", Price = new(Manifest.GoldId, 1) };
        using var store = Open(
            new(default, [highlighted], RackType.items, Shelves),
            new(default, [empty], RackType.items, Banners)
        );
        var category = store.GetCats().Single(cat => cat.CategoryModel.Id == Shelves);

        Assert.True(category.HasHighlight.Now);
        Assert.True(store.HasHighlightAtCatId(Shelves));
        Assert.Equal(["items_moss"], store.GetAllRacks().Select(rack => rack.DebugName));
        // The empty rack is still kept in StoreRacks; only GetAllRacks leaves it out.
        Assert.Equal(2, store.StoreRacks.Count);

        // The purchase is made on the bundle alone. The category object fetched earlier and the
        // open store must both follow it without being built again.
        store.StoreRacks.Single(rack => rack.CatId == Shelves).GetAllContents().Single().RefreshForPurchase(1, Context);

        Assert.False(category.HasHighlight.Now);
        Assert.False(store.HasHighlightAtCatId(Shelves));
    }
}
