namespace Vexar.Core.Tests;

public sealed class StoreRackTests : IDisposable
{
    private static readonly Id<CurrencyModel> Gold = ContentShorthand.IdOf<CurrencyModel>("gold");

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public StoreRackTests()
    {
        _stage = new(_host);
        Resolve.Find<ILocRepo>()!.SetLanguage(Content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    private static IContentRepo Content => Resolve.Find<IContentRepo>()!;

    public void Dispose() => _host.Dispose();

    // The rack is as tall as its bundles at once, through placeholders, and swaps one placeholder for an element a
    // frame, in the bundles' order; a bundle gone from the store by its turn costs no frame and keeps its placeholder.
    [Fact]
    public void ARackSwapsAPlaceholderForAnElementEachFrameAndSkipsABundleThatWentAway()
    {
        var (rack, bundles, inspected) = ItemRack(4);
        Assert.Equal(4, rack.Temps.Count);
        Assert.Empty(rack.Fabs);

        ((IBindable<bool>)bundles[1].IsVisibleInStore).Set(false);
        _host.Step();
        Assert.Equal((1, 3), (rack.Fabs.Count, rack.Temps.Count));
        _host.Step();
        Assert.Equal((2, 2), (rack.Fabs.Count, rack.Temps.Count));
        _host.Step();
        Assert.Equal((3, 1), (rack.Fabs.Count, rack.Temps.Count));
        _host.StepFor(0.3f);
        Assert.Equal((3, 1), (rack.Fabs.Count, rack.Temps.Count));

        // In the bundles' order: a bundle whose first item is there is inspected by that item, and the last, which
        // has no items, is refused aloud.
        var elements = rack
            ._t.GetAllInChildren<StoreRackItemElementWidget>()
            .OrderBy(element => element.Transform.SiblingIndex)
            .ToArray();
        Assert.Equal(3, elements.Length);
        elements[0].OnSelectClicked();
        elements[1].OnSelectClicked();
        Assert.Equal([bundles[0], bundles[2]], inspected.Select(seen => seen.Bundle));
        elements[2].OnSelectClicked();
        _host.StepFor(0.5f);
        Assert.Equal(2, inspected.Count);
        Assert.Contains(
            Scenes.Active.GetRoots().SelectMany(root => root.GetAllInChildren<Label>()),
            label => label.Text == "Bad Bundle"
        );

        rack.End();
        Assert.Equal((0, 0, 0), (rack.Fabs.Count, rack.Temps.Count, rack.VisibleStoreBundles.Length));
    }

    [Fact]
    public void EndingARackHalfwayThroughItsFillRequestsNoMore()
    {
        var (rack, bundles, _) = ItemRack(3);
        var asked = 0;
        _host.Step();
        asked += rack.Fabs.Count;
        rack.End();
        _host.StepFor(0.3f);
        Assert.Equal(1, asked);
        Assert.Empty(rack.Fabs);
        Assert.False(rack.TryCreateElement(bundles[1], 1));
    }

    private (
        StoreRackItemWidget Rack,
        IStoreBundle[] Bundles,
        List<(InventoryItem Item, IStoreBundle Bundle)>
    ) ItemRack(int count)
    {
        ICharacter character = new CharacterBlocks(new CharacterModel { Id = new("buyer") }, Content).AssembleMinimal(
            new UserBlock(new())
        );
        var item = Content.GetAll<Ingredient>().First();
        var context = new StorePurchasePrereqContext(Content, character.Some(), WallClock.UtcNow);
        IStoreBundle[] bundles =
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new StoreBundleBlock(
                    Content,
                    new StoreBundle
                    {
                        Id = new(90 + i),
                        KestrumName = $"crate_{i}",
                        // The last gives only gold, so it has no first item to be inspected by.
                        Items = i == count - 1 ? [] : [new StoreItemStack(item.IdAsInventoryItem, 1)],
                        CurrencyPurchased = i == count - 1 ? [new(Gold, 5)] : [],
                        Price = new(Gold, 0),
                    },
                    context
                )),
        ];
        var shelf = new StoreRackBlock(Content, "Herbs".ToPreResolvedLocId(), RackType.items, default, bundles);
        var inspected = new List<(InventoryItem, IStoreBundle)>();
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.StoreRackItem.Id, assets.World);
        _host.Step();
        var rack = loan.Fab.Val;
        rack.Set(new(character, character, shelf, (i, b, _) => inspected.Add((i, b)), (_, _) => { }));
        return (rack, [.. shelf.GetAllContents()], inspected);
    }
}
