using static Vexar.Core.Tests.ScreenSpans;

namespace Vexar.Core.Tests;

public sealed class ItemSlotTests : IDisposable
{
    private static readonly SlotStyle Counted = SlotStyle.Minimal with
    {
        QuantityVis = SlotQuantityVisibilityProtocol.IfMoreThanOne,
        LowerStyle = SlotOptionalWidgetStyle.Label,
    };

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ItemSlotTests()
    {
        _stage = new(_host);
        TestItems.Add(_stage);
    }

    private IContentRepo Content => Resolve.Find<IContentRepo>()!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACountChangedWhileItsWidgetIsOnTheWayLeavesOneWidgetWithTheNewCount()
    {
        var slot = Slot(Counted, Contents(2));

        // The count widget of the first contents has been asked for and not yet delivered.
        slot.ChangeContents(Contents(3));
        slot.ChangeContents(Contents(4));
        _host.StepFor(0.5f);

        var counts = slot.GetAllInChildren<ItemSlotQuantityWidget>().Where(widget => widget.SceneObject.IsActive);
        var count = Assert.Single(counts);
        Assert.Equal(4, count.Quantity);
        // The plain count shows the number alone, on a chip of the item's rim colour.
        Assert.Equal(
            ("4", (slot.Contents.Frame ?? ItemFrame.Default).SlotColor),
            (count._quantityText.Text, count._rimColorLerper.LerpValue)
        );
        Assert.Equal("4", slot.QuantityWidget.Val.Fab.Val.Quantity.ToString());

        slot.ChangeContents(Contents(1));
        _host.Step();
        Assert.DoesNotContain(slot.GetAllInChildren<ItemSlotQuantityWidget>(), widget => widget.SceneObject.IsActive);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ASlotNamesItsItemAndTakesClicksOnlyWhenItHoldsOne()
    {
        var slot = Slot(Counted, Contents(1));
        _host.StepFor(0.5f);
        var item = slot.Contents.Item.Val;
        var label = slot.GetAllInChildren<ItemSlotLabelWidget>().Single()._text.Text;
        Assert.Equal(Resolve.Find<ILocRepo>()!.Get(item.Localization.Title), label);
        Assert.Equal($"item_slot_{item.KestrumName}", slot.Name);
        Assert.True(slot.CanClick);

        slot.ChangeContents(SlotContents.EmptyAndUnequipped);
        Assert.False(slot.CanClick);
        Assert.Equal("item_slot_empty", slot.Name);
        var name = slot.GetAllInChildren<ItemSlotLabelWidget>().Single();
        Assert.Equal(("", false), (name._text.Text, name._imageRect.SceneObject.IsActive));

        // The context's own label stands in for the item's title.
        var named = Slot(Counted, Contents(1), new SlotContext(0, "Yours".Some(), default));
        _host.StepFor(0.5f);
        var own = named.GetAllInChildren<ItemSlotLabelWidget>().Single();
        Assert.Equal(("Yours", true), (own._text.Text, own._imageRect.SceneObject.IsActive));
    }

    // A slot set in a holder of its own stands in its middle and fills it, whatever size its template was made at.
    [Fact]
    public void ASlotFillsTheHolderItIsSetIn()
    {
        var assets = _stage.Presentation.Assets;
        var holder = UiTransform.Create("holder", assets.World.Transform);
        holder.SetSize(LayoutAxis.Horizontal, 300);
        holder.SetSize(LayoutAxis.Vertical, 220);
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.ItemSlotDefault.Id, holder);
        _host.Step();
        var slot = loan.Fab.Val;
        slot.Set(new(default, default, Counted, Contents(1), SlotContext.Default, AnimProtocol.Skip, _ => { }, null));

        var rect = (UiTransform)slot.Transform;
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f)), (rect.Pivot, rect.AnchorMin));
        Assert.Equal(new Vector2(300, 220), new Vector2(rect.Rect.Width, rect.Rect.Height));
        Assert.Equal(holder.WorldBounds.Center, rect.WorldBounds.Center);
    }

    // A slot of the character's own shows the icon of the kind of item worn there; one with nothing worn shows none,
    // nor does a slot that holds an item or one whose style never shows it.
    [Fact]
    public void AMannequinSlotShowsTheKindOfItemWornThere()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var hex = (InventoryItem)content.GetAll<InnateHexItem>().First();
        var owner = TestCharacters.Assemble(content);
        owner.Mannequin.Equip(hex.IdAsInventoryItem.Some(), InnateHexSlot.First);
        Resolve.Find<IItemTypeLookUp>()!.GetIconAndTitleForItemType(hex, out _, out var icon);
        var style = Counted with { MannequinIconVis = SlotMannequinIconVisibilityProtocol.IfSlotIsEmpty };

        var worn = Slot(style, SlotContents.CreateEmptyForSlot(InnateHexSlot.First), owner: owner);
        Assert.True(worn._mannequinSlotImage.SceneObject.IsActive);
        Assert.Same(icon, worn._mannequinSlotImage.Sprite);
        var bare = Slot(style, SlotContents.CreateEmptyForSlot(InnateHexSlot.Second), owner: owner);
        Assert.False(bare._mannequinSlotImage.SceneObject.IsActive);
        var filled = Slot(style, Contents(1).WithSlot(InnateHexSlot.First.Some<IMannequinSlot>()), owner: owner);
        Assert.False(filled._mannequinSlotImage.SceneObject.IsActive);
        var never = Slot(
            style with
            {
                MannequinIconVis = SlotMannequinIconVisibilityProtocol.DisabledAlways,
            },
            SlotContents.CreateEmptyForSlot(InnateHexSlot.First),
            owner: owner
        );
        Assert.False(never._mannequinSlotImage.SceneObject.IsActive);
        Assert.Empty(_host.Errors);
    }

    // A mode is taken on once: a new content puts the rim back without leaving the mode, so asking for the same mode
    // again changes nothing, while the four setters show a mode's look without taking it on.
    [Fact]
    public void AModeIsTakenOnOnceAndTheSettersOnlyShowIt()
    {
        var slot = Slot(Counted, Contents(1));
        float Rim() => slot._rimScaleLerper.LerpValue;
        slot.SetMode(ItemSlotWidget.Mode.HighlightedValid, AnimProtocol.Skip);
        Assert.Equal(ItemSlotWidget.HighlightedScale, Rim());
        slot.ChangeContents(Contents(2));
        Assert.Equal(1, Rim());
        slot.SetMode(ItemSlotWidget.Mode.HighlightedValid, AnimProtocol.Skip);
        Assert.Equal(1, Rim());

        slot.SetDiminished(AnimProtocol.Skip);
        Assert.Equal(ItemSlotWidget.DiminishedScale, Rim());
        slot.SetMode(ItemSlotWidget.Mode.HighlightedValid, AnimProtocol.Skip);
        Assert.Equal(ItemSlotWidget.DiminishedScale, Rim());
        slot.SetMode(ItemSlotWidget.Mode.Normal, AnimProtocol.Skip);
        Assert.Equal(1, Rim());
    }

    // Swapping into a slot of the body leaves each slot where it stands; a plain swap carries the slots along.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwapKeepsEachSlotsPlaceOnTheBodyWhenAsked(bool maintainEquippedSlot)
    {
        var first = InnateHexSlot.First.Some<IMannequinSlot>();
        var worn = Slot(Counted, Contents(1).WithSlot(first));
        var loose = Slot(Counted, Contents(2));
        worn.SwapContentWith(loose, maintainEquippedSlot);
        Assert.Equal(
            maintainEquippedSlot ? (2, true, 1, false) : (2, false, 1, true),
            (worn.Contents.Quantity, worn.EquippedSlot.HasVal, loose.Contents.Quantity, loose.EquippedSlot.HasVal)
        );
    }

    // What a use needs stands against what the player has, red while it is short; the price under the slot is made
    // afresh at each refresh, so it never shows twice.
    [Fact]
    public void ANeededCountIsRedWhileShortAndThePriceIsShownOnce()
    {
        var gold = Content.GetAll<CurrencyModel>().First().Id;
        var style = Counted with
        {
            QuantityVis = SlotQuantityVisibilityProtocol.EnabledAlways,
            QuantityStyle = SlotQuantityStyle.QuantityOutOfRequired,
            LowerStyle = SlotOptionalWidgetStyle.Price,
        };
        var slot = Slot(style, Contents(3), new SlotContext(5, default, new CurrencyValueModel(gold, 40).Some()));
        _host.StepFor(0.5f);
        var needed = Assert.IsType<ItemSlotQuantityForCraftWidget>(slot.QuantityWidget.Val.Fab.Val);
        Assert.Equal(("3/5", Palette.ScaryRed), (needed._quantityText.Text, needed._bgColorLerper.LerpValue));

        slot.ChangeContents(Contents(5));
        _host.StepFor(1);
        Assert.Equal(("5/5", Palette.QuantityBlue), (needed._quantityText.Text, needed._bgColorLerper.LerpValue));
        var price = Scenes.FindAll<ItemSlotCurrencyCostWidget>().Single(widget => widget.SceneObject.IsActive);
        Assert.Single(price.CurrencyIds);
    }

    // An emblem told only of an item borrows the model its record names, and gives it back, saying so, when it ends.
    [Fact]
    public void AnItemsEmblemBorrowsTheModelItsRecordNamesAndSaysWhenItEnds()
    {
        var assets = _stage.Presentation.Assets;
        var item = TwoItems().Item1;
        var ended = 0;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemItemAnatomy.Id,
            assets.World,
            new EmblemItemAnatomyWidget.Model(item.Some(), default, default, 1, () => ended++)
        );
        _host.StepFor(0.5f);
        var emblem = loan.Fab.Val;
        Assert.True(emblem.AnatomyPooled.HasVal && emblem.AnatomyPooled.Val.Fab.HasVal);
        Assert.Equal(emblem._root, emblem.AnatomyPooled.Val.Fab.Val.Transform.Parent);

        emblem.End();
        Assert.Equal((1, false), (ended, emblem.AnatomyPooled.HasVal));
        Assert.Empty(_host.Errors);
    }

    // Moved to another rectangle, in either form, the emblem puts the model it borrowed back in its place for the slot.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMovedEmblemPutsItsBorrowedModelBackInPlace(bool withIndex)
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemItemAnatomy.Id,
            assets.World,
            new EmblemItemAnatomyWidget.Model(TwoItems().Item1.Some(), default, default, 1, null)
        );
        _host.StepFor(0.5f);
        var emblem = loan.Fab.Val;
        var model = emblem.AnatomyPooled.Val.Fab.Val.Transform;
        var placed = model.LocalPosition;
        model.LocalPosition = placed + new Vector3(5, 5, 5);

        var to = UiTransform.Create("elsewhere", assets.World);
        if (withIndex)
            emblem.SetRoot(to, 0);
        else
            emblem.SetRoot(to);

        Assert.Equal(to, emblem.Rect.Parent);
        Assert.Equal(placed, model.LocalPosition);
        emblem.End();
    }

    // An item that names no model of its own is shown with the stand-in model rather than with nothing.
    [Fact]
    public void AnItemWithoutAModelOfItsOwnIsShownWithTheStandIn()
    {
        InventoryItem bare = new Ingredient { Id = new(9101), KestrumName = "bare_root" };
        var loan = ((EmblemFactory)Resolve.Find<IEmblemFactory>()!).Get(bare);
        _host.StepFor(0.5f);

        var emblem = Assert.IsType<EmblemItemAnatomyWidget>(loan.Fab.Val);
        Assert.True(emblem.AnatomyPooled.HasVal && emblem.AnatomyPooled.Val.Fab.HasVal);
        Assert.Equal(emblem._root, emblem.AnatomyPooled.Val.Fab.Val.Transform.Parent);
        emblem.End();
    }

    // A model handed over wins over one to borrow; an item that the content does not know is logged and shows nothing.
    [Fact]
    public void AnEmblemTakesTheModelItIsHandedAndShowsNothingForAnUnknownItem()
    {
        var assets = _stage.Presentation.Assets;
        var item = TwoItems().Item1;
        List<string> done = [];
        var given = Stub.Of<IInventoryItemAnatomy>(
            ("SetParent", (Action<Transform>)(to => done.Add($"parent {to.SceneObject.Name}"))),
            (
                "SetContext",
                (Action<ScalingSpace, float, InventoryItemAnatomyState, InventoryItemAnatomyRefNode>)(
                    (space, scale, state, node) => done.Add($"{space} {scale} {state} {node}")
                )
            ),
            ("SetItem", (Action<Option<InventoryItem>>)(shown => done.Add($"item {shown.Val.KestrumName}")))
        );
        var handed = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemItemAnatomy.Id,
            assets.World,
            new EmblemItemAnatomyWidget.Model(
                item.Some(),
                assets.Resources.Prefabs.DefaultInventoryItemAnatomy.Id.Some(),
                given.Some(),
                2,
                null
            )
        );
        _host.StepFor(0.5f);
        var emblem = handed.Fab.Val;
        Assert.Equal(
            [
                $"parent {emblem._root.SceneObject.Name}",
                $"Ui {emblem._itemAnatomyScale * 2} Active Slot",
                $"item {item.KestrumName}",
            ],
            done
        );
        Assert.False(emblem.AnatomyPooled.HasVal);
        emblem.End();

        var ended = 0;
        InventoryItem unknown = new Ingredient { Id = new(9102), KestrumName = "unfiled_root" };
        var bare = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemItemAnatomy.Id,
            assets.World,
            new EmblemItemAnatomyWidget.Model(unknown.Some(), default, default, 1, () => ended++)
        );
        _host.StepFor(0.5f);
        Assert.False(bare.Fab.Val.AnatomyPooled.HasVal);
        Assert.Contains(_host.Errors, entry => entry.Message.StartsWith("ContentRepo::Get failed no result"));
        bare.Fab.Val.End();
        Assert.Equal(1, ended);
    }

    // A model named nowhere, whether handed over as such or by the item's record, is still asked of the pools; they
    // refuse it, nothing is shown, and the emblem ends without trying to give back what it never got.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmblemWhoseModelIsNamedNowhereAsksForItShowsNothingAndEndsQuietly(bool handedAnId)
    {
        var assets = _stage.Presentation.Assets;
        var content = (ContentRepo)Content;
        InventoryItem bare = new Ingredient { Id = new(9103), KestrumName = "nameless_root" };
        if (!content.Has(new Id<Ingredient>(9103)))
            content.AppendToRepository(typeof(Ingredient), [bare]);
        var ended = 0;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemItemAnatomy.Id,
            assets.World,
            new EmblemItemAnatomyWidget.Model(
                bare.Some(),
                handedAnId ? default(AssetId<InventoryItemAnatomy>).Some() : default,
                default,
                1,
                () => ended++
            )
        );
        _host.StepFor(0.5f);
        var emblem = loan.Fab.Val;
        Assert.True(emblem.AnatomyPooled.HasVal);
        Assert.Equal(AssetPoolResultState.Invalid, emblem.AnatomyPooled.Val.State);
        Assert.Empty(emblem._root.GetAllInChildren<InventoryItemAnatomy>());

        emblem.End();
        Assert.Equal((1, false), (ended, emblem.AnatomyPooled.HasVal));
        Assert.Empty(_host.Errors);
    }

    // A pawn's emblem turns the body to the viewer at its size, plays its trigger on one frame only, and says when it ends.
    [Fact]
    public void APawnsEmblemTurnsTheBodyToTheViewerAndPlaysItsTriggerOnce()
    {
        var assets = _stage.Presentation.Assets;
        List<string> done = [];
        Transform? parent = null;
        var body = Stub.Of<IPawnAnatomy>(
            (
                "SetParent",
                (Action<Transform?>)(
                    to =>
                    {
                        parent = to;
                        done.Add("parent");
                    }
                )
            ),
            (
                "PropScale",
                Stub.Of<IPropScaleHandler>(
                    ("SetScaleToAbsolute", (Action<object>)(scale => done.Add($"scale {scale}")))
                )
            ),
            ("SetOffsetPos", (Action<Vector3>)(at => done.Add(at == Vector3.Zero ? "centred" : "aside"))),
            (
                "SetOffsetRot",
                (Action<Quaternion>)(
                    rot => done.Add(rot.Equals(Quaternion.About(Vector3.UnitY, 180)) ? "facing" : "askew")
                )
            ),
            ("PawnAnim", Stub.Of<IPawnAnim>(("Set", (Action<AnimTrigKey>)(trig => done.Add(trig.Name)))))
        );
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemPawnAnatomy.Id,
            assets.World,
            new EmblemPawnAnatomyWidget.Model(body, 2, new AnimTrigKey("wave").Some(), () => done.Add("ended"))
        );
        _host.StepFor(0.5f);
        Assert.Equal(["parent", "scale 2", "centred", "facing", "wave"], done);
        Assert.Same(((EmblemPawnAnatomyWidget)loan.Fab.Val)._root, parent);

        loan.Fab.Val.End();
        Assert.Equal("ended", done[^1]);

        // With no trigger and no action, the body is only placed, and the end calls nobody.
        done.Clear();
        var still = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemPawnAnatomy.Id,
            assets.World,
            new EmblemPawnAnatomyWidget.Model(body, 1, default, null)
        );
        _host.StepFor(0.5f);
        still.Fab.Val.End();
        Assert.Equal(["parent", "scale 1", "centred", "facing"], done);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void TheUpgradesKeptForTheSlotsFollowRecipesAddedLater()
    {
        var lookup = Resolve.Find<IRecipeLookup>()!;
        var item = Contents(1).Item.Val.IdAsInventoryItem;
        IReadOnlyList<CraftingRecipe> Upgrades() => ItemSlotWidget.Upgrades.Of(Content, item);
        var before = Upgrades().Count;
        Assert.Same(Upgrades(), Upgrades());

        // Added as a sync adds records, with no event for it.
        var recipe = new CraftingRecipe
        {
            Id = new(880001),
            KestrumName = "test_upgrade",
            RecipeType = CraftingRecipeType.Upgrade,
            Input = [new RecipeElement { InventoryItemId = item }],
        };
        ((ContentRepo)Content).AppendToRepository(typeof(CraftingRecipe), [recipe]);

        Assert.Equal(before + 1, Upgrades().Count);
        Assert.Contains(recipe, Upgrades());
        Assert.Equal(lookup.GetValidUpgradeRecipesForItem(item).Count(), Upgrades().Count);
    }

    [Fact]
    public void ContentsKeepTheirIdentityWhenNothingChangesAndAnUnknownItemLeavesAnEmptySlot()
    {
        var contents = Contents(5);
        Assert.Equal(contents.Hash, contents.WithQuantity(5).Hash);
        Assert.Equal(contents.Hash, contents.AsUnequipped.Hash);
        Assert.NotEqual(contents.Hash, contents.WithQuantity(6).Hash);
        Assert.Equal(contents.Hash, new SlotContents(default, contents.ItemId, ItemFrame.Default, default, 5).Hash);

        var unknown = SlotContents.ResolveFromItemId<InventoryItem>(
            Content,
            new Id<InventoryItem>(typeof(Ingredient), 987654).Some(),
            default,
            9
        );
        Assert.Equal((false, 0, "empty"), (unknown.Item.HasVal, unknown.Quantity, unknown.ToString()));
        Assert.Equal(2, (int)SlotQuantityStyle.QuantityOutOfRequired);
    }

    // The fingerprint folds the identifier, the slot and the count in that order; the texts name the item, its slot
    // and its count, and a use's context lists its three values.
    [Fact]
    public void ContentsFoldTheirIdentifierSlotAndCountAndDescribeThemselves()
    {
        InventoryItem named = new Ingredient { Id = new(7), KestrumName = "A" };
        IMannequinSlot slot = InnateHexSlot.First;
        var loose = new SlotContents(named.Some(), named.IdAsInventoryItem.Some(), ItemFrame.Default, default, 5);
        var worn = loose.WithSlot(slot.Some());

        Assert.Equal(unchecked((7 * 31 - 1 + 16337) * 31 + 5 + 16337), loose.Hash);
        Assert.Equal(unchecked((7 * 31 + slot.GetHashCode() + 16337) * 31 + 5 + 16337), worn.Hash);
        Assert.Equal(
            ["A x5", $"A @ {slot}", "empty", $"empty @ {slot}"],
            [
                $"{loose}",
                $"{worn.WithQuantity(0)}",
                $"{SlotContents.EmptyAndUnequipped}",
                $"{SlotContents.ResolveFromItemId<InventoryItem>(Content, new Id<InventoryItem>(typeof(Ingredient), 987654).Some(), slot.Some(), 4)}",
            ]
        );
        Assert.Equal(
            "requiredQuantity: 3, labelOverride: Gold, Cost: none,",
            new SlotContext(3, "Gold".Some(), default).ToString()
        );
    }

    [Fact]
    public void TheVictoryScreenRevealsEachItemOnceWithItsSummedCount()
    {
        var (a, b) = TwoItems();
        InventoryItem? inspected = null;
        var token = ShowVictory(
            [new(a.IdAsInventoryItem, 2), new(b.IdAsInventoryItem, 1), new(a.IdAsInventoryItem, 3)],
            item => inspected = item
        );
        _host.StepFor(3);

        var slots = Scenes.FindAll<ItemSlotWidget>().Where(slot => slot.Style.HasVal).ToList();
        Assert.Equal(
            [(a.KestrumName, 5), (b.KestrumName, 1)],
            slots.Select(slot => (slot.Contents.Item.Val.KestrumName, slot.Contents.Quantity))
        );
        Assert.Equal(
            EncounterExitWithRewardsViewController.Phase.Done,
            Scenes.FindAll<EncounterExitWithRewardsViewController>().Single(v => v.Id.HasVal).CurrentPhase
        );
        token.End();
        _host.Step();
        Assert.DoesNotContain(Scenes.FindAll<ItemSlotWidget>(), slot => slot.Style.HasVal);
        Assert.Null(inspected);
        Assert.Empty(_host.Errors);
    }

    // An item without content is named and skipped and the rest still come, each bursting in its frame's colours; a
    // victory without experience says that it leaves the bar alone.
    [Fact]
    public void TheVictorySkipsAMissingItemAndBurstsEachOtherInItsFramesColours()
    {
        var (a, b) = TwoItems();
        var missing = new Id<InventoryItem>(typeof(Ingredient), 987654);
        var frames = new[] { a, b }.Select(item => Content.Get(item.FrameId, ItemFrame.Default).Style).ToArray();
        ShowVictory([new(missing, 1), new(a.IdAsInventoryItem, 1), new(b.IdAsInventoryItem, 2)], _ => { });
        var (bursts, playing) = (new List<HexStyle>(), new HashSet<ImpulseFx>());
        for (var frame = 0; frame < 200; frame++)
        {
            _host.Step();
            var now = Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM).ToHashSet();
            bursts.AddRange(now.Except(playing).Select(fx => fx.M.Style));
            playing = now;
        }

        Assert.Equal(
            [a.KestrumName, b.KestrumName],
            Scenes
                .FindAll<ItemSlotWidget>()
                .Where(slot => slot.Style.HasVal)
                .Select(slot => slot.Contents.Item.Val.KestrumName)
        );
        Assert.Equal(frames, bursts);
        var logged = _host.Logged.Select(entry => entry.Message).ToArray();
        Assert.Contains($"EncounterExitWithRewardsViewController encountered null item @ {missing}", logged);
        Assert.Contains("EncounterExitWithRewardsViewController::FillXp no xp gained, skipping", logged);
        Assert.Single(_host.Errors, entry => entry.Message.StartsWith(nameof(EncounterExitWithRewardsViewController)));
    }

    [Fact]
    public void TappingAWonItemsNameInspectsIt()
    {
        var (a, b) = TwoItems();
        var inspected = new List<InventoryItem>();
        ShowVictory([new(a.IdAsInventoryItem, 1), new(b.IdAsInventoryItem, 2)], inspected.Add);
        _host.StepFor(3);

        var name = Scenes
            .FindAll<ItemSlotLabelWidget>()
            .Single(label => label.SceneObject.IsActiveInHierarchy && label._text.Text == "Bat Wing");
        var pixel = _stage.Presentation.Cameras.Ui.Camera.WorldToScreen(name.Transform.Position);
        InputFeed.MovePointer(new(pixel.X, pixel.Y));
        _host.Step();
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.StepFor(0.05f);
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.StepFor(0.2f);

        Assert.Equal([b], inspected);
        Assert.Empty(_host.Errors);
    }

    // The plates under the won items' names reach past their squares; side by side they used to touch.
    [Fact]
    public void TheNamePlatesOfWonItemsStandAStepApart()
    {
        var (a, b) = TwoItems();
        ShowVictory([new(a.IdAsInventoryItem, 1), new(b.IdAsInventoryItem, 1)], _ => { });
        _host.StepFor(3);

        var plates = Scenes
            .FindAll<ItemSlotLabelWidget>()
            .Where(label => label.SceneObject.IsActiveInHierarchy)
            .Select(label => Columns(label._imageRect))
            .OrderBy(span => span.Left)
            .ToArray();
        Assert.Equal(2, plates.Length);
        var step = Theme.Gap * Display.Width / Display.ReferenceWidth;
        Assert.True(plates[1].Left - plates[0].Right >= step - 0.5f, $"plates at {plates[0]} and {plates[1]}");
        Assert.Empty(_host.Errors);
    }

    // A name takes two lines under its slot, but no word of it may be cut in two: the first wand read "Apprentice'" over
    // "s Wand". Every item that the game ships is measured on a won item's plate.
    [Fact]
    public void NoWordOfAShippedItemsNameIsCutOnItsPlate()
    {
        var (a, b) = TwoItems();
        ShowVictory([new(a.IdAsInventoryItem, 1), new(b.IdAsInventoryItem, 1)], _ => { });
        _host.StepFor(3);
        var label = (
            (UiTextLerper)
                Scenes.FindAll<ItemSlotLabelWidget>().First(label => label.SceneObject.IsActiveInHierarchy)._text
        ).Tmp;

        var content = ContentFolder.Shipped.LoadRepo();
        var texts = ContentFolder.Shipped.ReadTexts("texts/en/content");
        var titles = new ContentTypesSystem()
            .AllInfo.Where(info => info.ContentType.IsAssignableTo(typeof(InventoryItem)))
            .SelectMany(info => content.GetAll(info.ContentType).Cast<InventoryItem>())
            .Select(item => texts.GetValueOrDefault(item.Localization.Title.Code ?? "", ""))
            .Where(title => title != "")
            .ToList();
        Assert.NotEmpty(titles);
        var cut = titles
            // A line may end after a hyphen, which stays with its line.
            .SelectMany(title => System.Text.RegularExpressions.Regex.Split(title, "(?<=-)| "))
            .Distinct()
            .Where(word => !TextLayout.Fits(label.Measure(word).X, label.UiTransform.Size.X))
            .ToList();
        Assert.True(
            cut.Count == 0,
            string.Join(", ", cut.Select(word => $"{word} {label.Measure(word).X}/{label.UiTransform.Size.X}"))
                + $" of {titles.Count}"
        );
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void TabReachesEachWonItemAndEnterInspectsIt()
    {
        var (a, b) = TwoItems();
        var inspected = new List<InventoryItem>();
        ShowVictory([new(a.IdAsInventoryItem, 1), new(b.IdAsInventoryItem, 2)], inspected.Add);
        _host.StepFor(3);

        HashSet<ItemSlotWidget> reached = [];
        for (var tabs = 0; tabs < 20 && inspected.Count < 2; tabs++)
        {
            Tap(Key.Tab);
            if (UiInput.Selected?.GetInParents<ItemSlotWidget>() is { } slot && reached.Add(slot))
            {
                Assert.True(((KeyStop)UiInput.Selected).Ring?.Enabled, "the reached slot ringed");
                Tap(Key.Enter);
            }
        }

        Assert.Equal([a, b], inspected.OrderBy(item => item == b));
        Assert.Empty(_host.Errors);
    }

    // Tab's ring takes the slot's own shape: a hexagon round a hex's slot, a rounded square round the others.
    [Theory]
    [InlineData(nameof(IAppWidgetRepo.ItemSlotHex), "hexagon_thin")]
    [InlineData(nameof(IAppWidgetRepo.ItemSlotDefault), "rim")]
    public void TheRingThatTabShowsOnASlotFollowsItsShape(string template, string ring) =>
        Assert.Equal(ring, (GameAssets.Widget<ItemSlotWidget>(template)._keyStop?.Ring as Image)?.Sprite?.Name);

    private void Tap(Key key)
    {
        InputFeed.SetKey(key, down: true);
        _host.Step();
        InputFeed.SetKey(key, down: false);
        _host.StepFor(0.1f);
    }

    [Fact]
    public void ARewardIconWaitsForItsDelayAndALootTooltipStandsBeyondItsLoot()
    {
        var assets = _stage.Presentation.Assets;
        var dismissed = 0;
        var icon = assets.Pools.GetForUi(
            new AssetId<RewardIconDisplay>("reward_icon_display", Folders.Widget),
            assets.World,
            new RewardIconDisplay.Model(Sprites.Get("star"), 0.5f)
        );
        var tooltip = assets.Pools.GetForUi(
            new AssetId<LootTooltipWorldWidget>("loot_tooltip_world", Folders.Widget),
            assets.World,
            new LootTooltipWorldWidget.Model(
                TwoItems().Item1.IdAsInventoryItem,
                TwoItems().Item1,
                3,
                new StaticTref(new Vector3(0, 0, 10)),
                new StaticTref(Vector3.Zero),
                () => dismissed++
            )
        );
        _host.StepFor(0.3f);
        Assert.False(icon.Fab.Val.HasAppeared);
        Assert.Equal(0, icon.Fab.Val._scaleLerper.LerpValue);
        _host.StepFor(0.4f);
        Assert.True(icon.Fab.Val.HasAppeared);
        // It grows to its full size within the short ease, once, and stays so.
        _host.StepFor(0.4f);
        Assert.Equal(3, icon.Fab.Val._scaleLerper.LerpValue, 1e-3f);
        _host.StepFor(1);
        Assert.Equal(3, icon.Fab.Val._scaleLerper.LerpValue, 1e-3f);

        // At a distance of 10 the tooltip is pushed half a unit further along the line of sight.
        Assert.Equal(10.5f, tooltip.Fab.Val.Transform.Position.Z, 1e-3f);
        Assert.Equal("Newt Eye x3", tooltip.Fab.Val._titleText.Text);
        Assert.Empty(_host.Errors);

        // Its close button asks whoever placed it to take it away.
        var widget = tooltip.Fab.Val;
        widget._closeButton.OnClick(new());
        Assert.Equal(1, dismissed);
        Assert.Contains(_host.Logged, entry => entry.Message == $"LootTooltipWorldWidget {widget.Name} Close Clicked");
    }

    // The victory screen of a fight that won these items and nothing else.
    private UiToken ShowVictory(ItemAndQuantity[] won, Action<InventoryItem> inspect) =>
        _stage.Ui.Do(
            _stage.Views.EncounterExitWithRewards,
            new EncounterExitWithRewardsViewController.Model(
                viewer: default,
                owner: default,
                titleStr: "Victory",
                bodyStrO: default,
                detailsStrO: default,
                xpInitial: 0,
                xpGained: 0,
                items: won,
                currency: [],
                showBodyText: false,
                allowAds: false,
                onLoadAd: null,
                onShowAd: null,
                onInspect: inspect,
                onContinue: () => { }
            )
        );

    private (InventoryItem, InventoryItem) TwoItems() => TestItems.Add(_stage);

    // The item that is dragged is larger than a slot and can lie over two: let go, it goes to the one under the finger
    // rather than to the one that it met first.
    [Fact]
    public void ADraggedItemOverTwoSlotsPutsTheOneUnderTheFingerFirst()
    {
        var camera = new SceneObject("camera").Add<Camera>(camera => camera.IsOrthographic = true);
        var canvas = UiTransform.Create("canvas");
        canvas.Add<Canvas>(canvas => (canvas.Camera, canvas.PlaneDistance) = (camera, 10));
        var (first, second) = (Slot(Counted, Contents(1)), Slot(Counted, Contents(1)));
        first.Transform.SetParent(canvas, false);
        second.Transform.SetParent(canvas, false);
        (first.Transform.LocalPosition, second.Transform.LocalPosition) = (new(-40, 0, 0), new(40, 0, 0));
        _host.Step();
        var (hovered, dropped) = (new List<ItemSlotWidget>(), new List<ItemSlotWidget>());
        InputFeed.MovePointer(ScreenOf(first));
        InputFeed.SetButton(PointerButton.Primary, true);
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.ItemDrag.Id,
            canvas,
            new ItemDragWidget.Model(
                default,
                default,
                Content.GetAll<ItemFrame>().First(),
                new(100, 100),
                (slot, _) => hovered.Add(slot),
                (_, _) => { },
                dropped.AddRange
            )
        );
        _host.Step();
        var drag = loan.Fab.Val;
        drag._crier.OnEnter.Invoke(TriggerOf(first));
        drag._crier.OnEnter.Invoke(TriggerOf(second));
        InputFeed.MovePointer(ScreenOf(second));
        _host.Step();
        Assert.Equal(second, hovered[^1]);

        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();
        Assert.Equal([second, first], dropped);
        Assert.Empty(_host.Errors);

        static CircleTrigger TriggerOf(ItemSlotWidget slot) => slot.GetInChildren<CircleTrigger>()!;

        static Vector2 ScreenOf(ItemSlotWidget slot)
        {
            var square = (UiTransform)TriggerOf(slot).Transform;
            return square.LocalToScreen(square.Rect.Center)!.Value;
        }
    }

    private SlotContents Contents(int quantity) =>
        SlotContents.ResolveFromItemId(Content, TwoItems().Item1.IdAsInventoryItem.Some(), default, quantity);

    [Theory]
    [InlineData(SlotColliderSize.EasyToClick, 96.8f)]
    [InlineData(SlotColliderSize.HardToClick, 70.4f)]
    public void ADraggedItemMeetsASlotWithinTheCircleItsStyleGivesAndNotWhileTheSlotIsOff(
        SlotColliderSize size,
        float radius
    )
    {
        var slot = Slot(Counted with { ColliderSize = size }, Contents(1));
        _host.Step();
        var circle = slot.GetAllInChildren<CircleTrigger>().Single();
        Assert.Equal(radius, circle.Radius, 3);
        Assert.True(circle.Enabled);

        slot.SetInteractable(false);
        Assert.False(circle.Enabled);
        slot.SetInteractable(true);
        Assert.True(circle.Enabled);
    }

    [Theory]
    [InlineData(100, 50)]
    [InlineData(160, 80)]
    public void TheDraggedCopyMeetsSlotsWithACircleAsWideAsItsModelMakesIt(float side, float radius)
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.ItemDrag.Id, assets.World);
        _host.Step();
        var drag = loan.Fab.Val;
        drag.Set(new(default, default, ItemFrame.Default, new(side, side), (_, _) => { }, (_, _) => { }, _ => { }));
        _host.Step();

        Assert.Equal(radius, drag.Get<CircleTrigger>()!.Radius);
        Assert.Empty(_host.Errors);
    }

    private ItemSlotWidget Slot(
        SlotStyle style,
        SlotContents contents,
        SlotContext? context = null,
        ICharacter? owner = null
    )
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.ItemSlotDefault.Id, assets.World);
        _host.Step();
        var slot = loan.Fab.Val;
        slot.Set(
            new(
                default,
                owner.SomeNotNull(),
                style,
                contents,
                context ?? SlotContext.Default,
                AnimProtocol.Skip,
                _ => { },
                null
            )
        );
        return slot;
    }
}
