using System.Reflection;
using static Vexar.Core.Tests.ScreenSpans;

namespace Vexar.Core.Tests;

// A slot: what it shows of its contents, its modes and counts, and the contents and upgrades it is set from.
public sealed class ItemSlotTests : ItemSlotFixture
{
    private static IRecipeLookup Lookup => Resolve.Find<IRecipeLookup>()!;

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
        // Given back, the count reads nothing and takes no new number until it is set again.
        count.SetQuantity(7);
        Assert.Equal(0, count.Quantity);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ASlotNamesItsItemAndTakesClicksOnlyWhenItHoldsOne()
    {
        var slot = Slot(Counted, Contents(1));
        _host.StepFor(0.5f);
        var item = slot.Contents.Item.Val;
        var label = slot.GetAllInChildren<ItemSlotLabelWidget>().Single()._text.Text;
        Assert.Equal(Resolve.Find<ILocRepo>()!.Get(item.Localization.Title, []), label);
        Assert.Equal($"item_slot_{item.KestrumName}", slot.Name);
        Assert.True(slot.CanClick && slot.CanHold);

        slot.ChangeContents(SlotContents.EmptyAndUnequipped);
        Assert.False(slot.CanClick || slot.CanHold);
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
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.ItemSlotDefault.Id, holder, null);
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
        var style = SlotStyles.Minimal(
            quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne,
            lowerStyle: SlotOptionalWidgetStyle.Label,
            mannequinIconVis: SlotMannequinIconVisibilityProtocol.IfSlotIsEmpty
        );

        var worn = Slot(style, SlotContents.CreateEmptyForSlot(InnateHexSlot.First), owner: owner);
        Assert.True(worn._mannequinSlotImage.SceneObject.IsActive);
        Assert.Equal((icon, Palette.WashedGray), (worn._mannequinSlotImage.Sprite, worn._mannequinSlotImage.Color));
        var bare = Slot(style, SlotContents.CreateEmptyForSlot(InnateHexSlot.Second), owner: owner);
        Assert.False(bare._mannequinSlotImage.SceneObject.IsActive);
        var filled = Slot(style, Contents(1).WithSlot(InnateHexSlot.First.Some<IMannequinSlot>()), owner: owner);
        Assert.False(filled._mannequinSlotImage.SceneObject.IsActive);
        var never = Slot(
            SlotStyles.Minimal(
                quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne,
                lowerStyle: SlotOptionalWidgetStyle.Label,
                mannequinIconVis: SlotMannequinIconVisibilityProtocol.DisabledAlways
            ),
            SlotContents.CreateEmptyForSlot(InnateHexSlot.First),
            owner: owner
        );
        Assert.False(never._mannequinSlotImage.SceneObject.IsActive);
        var unknown = Slot(
            SlotStyles.Minimal(
                quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne,
                lowerStyle: SlotOptionalWidgetStyle.Label,
                mannequinIconVis: (SlotMannequinIconVisibilityProtocol)7
            ),
            SlotContents.CreateEmptyForSlot(InnateHexSlot.First),
            owner: owner
        );
        Assert.False(unknown._mannequinSlotImage.SceneObject.IsActive);
        Assert.Empty(_host.Errors);
    }

    // A slot that may show upgrades marks an item that has one, green while the owner could make every upgrade now and
    // grey while one is out of reach. An ingredient, a slot without an owner and a style that shows no upgrades carry
    // no mark, though the mark takes its colour all the same: green where there is no upgrade out of reach, as for a
    // slot without an owner, which has none to check.
    [Fact]
    public void AnUpgradableItemIsMarkedGreenOnlyWhileEveryUpgradeCanBeMade()
    {
        var hex = (InventoryItem)
            Content
                .GetAll<InnateHexItem>()
                .First(item => !Lookup.GetValidUpgradeRecipesForItem(item.IdAsInventoryItem).Any());
        var newt = TwoItems().Item1;
        var next = 880300;
        void AddUpgrade(InventoryItem of, int need) =>
            ((ContentRepo)Content).AppendToRepository(
                typeof(CraftingRecipe),
                [
                    new CraftingRecipe
                    {
                        Id = new(next++),
                        KestrumName = $"test_slot_upgrade_{next}",
                        RecipeType = CraftingRecipeType.Upgrade,
                        Input = [new RecipeElement { InventoryItemId = of.IdAsInventoryItem, Quantity = need }],
                    },
                ]
            );
        AddUpgrade(hex, 1);
        AddUpgrade(newt, 1);
        var owner = TestCharacters.Assemble(Content);
        var style = SlotStyles.Minimal(showCanCraftIfRelevant: true);
        SlotContents Of(InventoryItem item) =>
            SlotContents.ResolveFromItemId(Content, item.IdAsInventoryItem.Some(), default, 1);
        var grey = new Color(0.5f, 0.5f, 0.5f, 1);
        (bool, Color) Mark(SlotStyle style, InventoryItem item, ICharacter? owner)
        {
            var slot = Slot(style, Of(item), owner: owner);
            return (slot._canUpgradeGo.IsActive, slot._canUpgradeImage.Color);
        }

        Assert.Equal((true, grey), Mark(style, hex, owner));
        owner.Inventory.Delta(hex.IdAsInventoryItem, 1);
        owner.Inventory.Delta(newt.IdAsInventoryItem, 1);
        Assert.Equal((true, Palette.HappyGreen), Mark(style, hex, owner));
        Assert.Equal((false, Palette.HappyGreen), Mark(SlotStyle.Minimal, hex, owner));
        Assert.Equal((false, Palette.HappyGreen), Mark(style, newt, owner));
        Assert.Equal((false, Palette.HappyGreen), Mark(style, hex, null));
        AddUpgrade(hex, 2);
        Assert.Equal((true, grey), Mark(style, hex, owner));
        Assert.Empty(_host.Errors);
    }

    // A press shorter than the hold time is a tap, and one held to it a hold, which completes by itself on the first
    // tick past it, or at once when the press says it is one. The length is the one the crier reports. A tap let go
    // outside the slot calls nothing, nor does a long press on a slot that takes no holds: it is no tap either.
    [Fact]
    public void APressIsATapOrAHoldByItsLengthAndATapCountsOnlyInsideTheSlot()
    {
        var slot = Slot(Counted, Contents(1));
        var (taps, holds) = (0, 0);
        void Take(bool canHold, SlotInteractionRequirement hold = SlotInteractionRequirement.IfSlotContainsItem) =>
            slot.Set(
                new(
                    default,
                    default,
                    SlotStyles.Minimal(
                        quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne,
                        lowerStyle: SlotOptionalWidgetStyle.Label,
                        holdRequirement: hold
                    ),
                    Contents(1),
                    SlotContext.Default,
                    AnimProtocol.Skip,
                    _ => taps++,
                    canHold ? _ => holds++ : null
                )
            );
        // The press lasts as long as the crier says it has lasted.
        static LocalHoldInfo At(float seconds, bool inside, Option<LocalInputIntent> intent = default) =>
            new(seconds, inside, intent, default, default);
        var crier = slot._crier;
        void Press(LocalHoldInfo end)
        {
            crier.OnHoldStart.Invoke(At(0, true));
            _host.Step();
            crier.OnHoldConfirm.Invoke(end);
        }

        // An accepted press pulses the item's model up to twice its size; any other lets it settle back.
        (float, float) PeakAndRest()
        {
            var peak = 0f;
            for (var frame = 0; frame < 20; frame++)
            {
                _host.Step();
                peak = MathF.Max(peak, slot._anatomyScaleLerper.LerpValue);
            }
            _host.StepFor(1);
            return (MathF.Round(peak, 1), slot._anatomyScaleLerper.LerpValue);
        }

        Take(canHold: true);
        Press(At(0.1f, true));
        Assert.Equal((2f, 1f), PeakAndRest());
        Press(At(0.1f, false));
        Assert.InRange(PeakAndRest().Item1, 1f, 1.2f);
        Press(At(0.1f, true, LocalInputIntent.Hold.Some()));
        Assert.Equal((1, 1), (taps, holds));
        Press(At(ItemSlotWidget.TimeForHold, true));
        Assert.Equal((1, 2), (taps, holds));

        crier.OnHoldStart.Invoke(At(0, true));
        // Half the hold time held fills half the ring.
        crier.OnHoldTick.Invoke(At(ItemSlotWidget.TimeForHold / 2, true));
        Assert.Equal(0.5f, slot._selectionProgressLerper.LerpValue, 1e-3f);
        var ticks = 0;
        while (holds == 2 && ticks++ < 60)
        {
            _host.Step();
            crier.OnHoldTick.Invoke(At(ticks * _host.FrameLength, true));
        }
        Assert.Equal(3, holds);
        Assert.InRange(ticks * _host.FrameLength, ItemSlotWidget.TimeForHold, ItemSlotWidget.TimeForHold + 0.05f);

        Take(canHold: false);
        Press(At(0.3f, true));
        Take(canHold: true, SlotInteractionRequirement.DisabledAlways);
        Press(At(0.3f, true));
        Assert.Equal((1, 3), (taps, holds));

        // A press the slot was ended under calls nothing, and the model it swelled settles back all the same.
        Take(canHold: true);
        crier.OnHoldStart.Invoke(At(0, true));
        _host.StepFor(0.2f);
        slot.End(null);
        crier.OnHoldConfirm.Invoke(At(0.1f, true));
        _host.StepFor(0.5f);
        Assert.Equal((1, 3, 1f), (taps, holds, slot._anatomyScaleLerper.LerpValue));
        Assert.Empty(_host.Errors);
    }

    // A finger kept on a slot holds it once, as soon as the hold time has passed and while it is still down; lifting
    // it later is neither a second hold nor a tap. A quick touch on the slot is one tap.
    [Fact]
    public void AFingerKeptOnASlotHoldsItOnceAndAQuickTouchTapsIt()
    {
        var canvas = UiTransform.Create("canvas", _stage.Presentation.Assets.World.Transform);
        canvas.SceneObject.Add<Canvas>();
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.ItemSlotDefault.Id, canvas, null);
        _host.Step();
        var (taps, holds) = (0, 0);
        var style = SlotStyles.Minimal(
            quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne,
            lowerStyle: SlotOptionalWidgetStyle.Label,
            holdRequirement: SlotInteractionRequirement.IfSlotContainsItem
        );
        loan.Fab.Val.Set(
            new(default, default, style, Contents(1), SlotContext.Default, AnimProtocol.Skip, _ => taps++, _ => holds++)
        );
        InputFeed.MovePointer(new(Display.Width / 2f, Display.Height / 2f));
        _host.Step();

        InputFeed.SetButton(PointerButton.Primary, true);
        _host.StepFor(ItemSlotWidget.TimeForHold + 0.1f);
        Assert.Equal((0, 1), (taps, holds));
        _host.StepFor(0.5f);
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.StepFor(0.2f);
        Assert.Equal((0, 1), (taps, holds));

        InputFeed.SetButton(PointerButton.Primary, true);
        _host.StepFor(0.05f);
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.StepFor(0.2f);
        Assert.Equal((1, 1), (taps, holds));
        Assert.Empty(_host.Errors);
    }

    // A press sparkles at the item's model in its frame's colours; a tap plays the frame's own select sound and effect
    // on the slot, or the game's where the frame has none. A tap let go outside the slot plays nothing.
    [Fact]
    public void ATapSoundsAndSparklesInItsFramesOwnWayOrTheGamesOwn()
    {
        var repo = _stage.Presentation.Assets.Resources;
        var heard = new List<object>();
        var slot = Slot(Counted, Contents(1));
        void Hear(string field, object service) =>
            typeof(ItemSlotWidget)
                .GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!
                .SetValue(slot, service);
        Hear(
            "_audio",
            Stub.Of<IAudio>(
                (
                    "Do",
                    (IAudioRequest request) =>
                    {
                        heard.Add(
                            request switch
                            {
                                AudioIdSetRequest own => ((object)own.Set.AudioClips[0], own.Channel),
                                AudioAppAudioArrayRequest game => ((object)game.ResourceArray, game.Channel),
                                _ => request,
                            }
                        );
                        return AudioToken.Unused;
                    }
                )
            )
        );
        Hear(
            "_fxFactory",
            Stub.Of<IFxFactory>(("DoUi", (AssetId<ImpulseFx> id, ImpulseFx.Model m) => heard.Add((id, m.Style))))
        );
        var clip = new AssetId<ISoundKind>("frame_select", "sfx".Some());
        var sparkle = new AssetId<IImpulseFxKind>("frame_select_fxi", "fx".Some());
        var own = new ItemFrame
        {
            SelectAudio = new([clip]),
            SelectFxiId = sparkle,
            ShineColor = Palette.HappyGreen,
        };
        var item = Contents(1);
        void Tap(ItemFrame frame, bool inside)
        {
            slot.ChangeContents(new(item.Item, item.ItemId, frame, default, 1));
            slot._crier.OnHoldStart.Invoke(new(0, true, default, default, default));
            slot._crier.OnHoldConfirm.Invoke(new(0.05f, inside, default, default, default));
            heard.Add("|");
        }

        Tap(ItemFrame.Default, inside: true);
        Tap(own, inside: true);
        Tap(own, inside: false);

        var start = repo.Prefabs.FxiUiClickStart.Id;
        Assert.Equal(
            [
                (start, ItemFrame.Default.Style),
                ((object)repo.Audio.ItemFrameDefaultSelect, VolumeChannel.UiFx),
                (repo.Prefabs.ItemFrameDefaultSelectFxi.Id, ItemFrame.Default.Style),
                "|",
                (start, own.Style),
                ((object)clip, VolumeChannel.UiFx),
                (sparkle.As<ImpulseFx>(), own.Style),
                "|",
                (start, own.Style),
                "|",
            ],
            heard
        );
        Assert.Empty(_host.Errors);
    }

    // The marks follow the style, the contents and the characters: a hex shows its level and mana over no glow, a
    // priced context its mark, an item above the viewer's level a red rim where errors are asked for; an empty body slot
    // above the owner's level its lock and required level, and one the owner could fill from the inventory its
    // highlight. A plain style shows none of them.
    [Fact]
    public void ASlotShowsTheMarksThatItsStyleAllowsForItsContentsAndCharacters()
    {
        var hexes = Content.GetAll<InnateHexItem>().ToList();
        var hex = hexes[0];
        var (level, required) = (hex.Level, hex.LevelRequirement);
        (hex.Level, hex.LevelRequirement) = (3, 5);
        var mana = Content.Get(hex.HexId.As<HexRuleModel>()).ManaCost;
        var owner = TestCharacters.Assemble(Content);
        owner.Stats.SetLevel(4, 0);
        var everything = SlotStyles.Minimal(
            showCanPurchaseIfRelevant: true,
            showLevelIfRelevant: true,
            useErrorColorsIfSlottableContentsTooHighLevel: true,
            showHighlightIfEmptyAndCanEquip: true,
            lockVis: SlotLockVisibilityProtocol.IfSlotIsNotUnlocked
        );
        var slot = Slot(Counted, Contents(1));
        var priced = new SlotContext(0, default, new CurrencyValueModel(default, 5).Some());
        ItemSlotWidget Show(SlotStyle style, SlotContents contents, SlotContext context)
        {
            slot.Set(new(owner.Some(), owner.Some(), style, contents, context, AnimProtocol.Skip, null, null));
            return slot;
        }
        (bool, string, bool, string, bool, bool, Color) ItemMarks() =>
            (
                slot._levelGo.IsActive,
                slot._levelText.Text,
                slot._manaGo.IsActive,
                slot._manaText.Text,
                slot._bgGo.IsActive,
                slot._canPurchaseGo.IsActive,
                slot._rimImage.Color
            );
        var worn = SlotContents.ResolveFromItemId(Content, hex.IdAsInventoryItem.Some(), default, 1);
        var frame = worn.Frame ?? ItemFrame.Default;

        Show(everything, worn, priced);
        Assert.Equal((true, "III", true, mana.ToString(), false, true, Palette.ScaryRed), ItemMarks());
        Show(Counted, worn, priced);
        Assert.Equal((false, "", true, mana.ToString(), false, false, frame.SlotColor), ItemMarks());
        // A recipe shows the level and the mana of what it makes, and no glow where the mana is.
        var recipe = new CraftingRecipe
        {
            Id = new(880200),
            KestrumName = "test_slot_recipe_of_a_hex",
            Output = [new RecipeOutput(hex.IdAsInventoryItem, 1)],
            FrameId = hex.FrameId,
            AnatomyId = hex.AnatomyId,
        };
        ((ContentRepo)Content).AppendToRepository(typeof(CraftingRecipe), [recipe]);
        var made = SlotContents.ResolveFromItemId(Content, recipe.IdAsInventoryItem.Some(), default, 1);
        Show(everything, made, SlotContext.Default);
        var rim = (made.Frame ?? ItemFrame.Default).SlotColor;
        Assert.Equal((true, "III", true, mana.ToString(), false, false, rim), ItemMarks());
        owner.Stats.SetLevel(5, 0);
        Show(everything, worn, SlotContext.Default);
        Assert.Equal((true, "III", true, mana.ToString(), false, false, frame.SlotColor), ItemMarks());

        owner.Stats.SetLevel(4, 0);
        (bool, string, bool) BodyMarks() => (slot._lockGo.IsActive, slot._lockText.Text, slot._highlightGo.IsActive);
        Show(everything, SlotContents.CreateEmptyForSlot(GearSlot.Amulet), SlotContext.Default);
        Assert.Equal((true, "6", false), BodyMarks());
        var empty = SlotContents.CreateEmptyForSlot(InnateHexSlot.Second);
        Show(everything, empty, SlotContext.Default);
        Assert.False(slot._highlightGo.IsActive);
        owner.Inventory.Delta(hexes[1].IdAsInventoryItem, 1);
        Show(everything, empty, SlotContext.Default);
        Assert.Equal((false, true), (slot._lockGo.IsActive, slot._highlightGo.IsActive));
        // A slot above the owner's level, or a hex the owner is too young to wear, is nothing to fill.
        Show(everything, SlotContents.CreateEmptyForSlot(InnateHexSlot.Third), SlotContext.Default);
        Assert.Equal((true, false), (slot._lockGo.IsActive, slot._highlightGo.IsActive));
        var wearable = hexes[1].LevelRequirement;
        hexes[1].LevelRequirement = 5;
        Show(everything, empty, SlotContext.Default);
        Assert.False(slot._highlightGo.IsActive);
        hexes[1].LevelRequirement = wearable;
        // A hex already worn elsewhere on the body is nothing to fill this slot with.
        owner.Mannequin.Equip(hexes[1].IdAsInventoryItem.Some(), InnateHexSlot.First);
        Show(everything, empty, SlotContext.Default);
        Assert.False(slot._highlightGo.IsActive);
        owner.Mannequin.Equip(default, InnateHexSlot.First);
        Show(Counted, empty, SlotContext.Default);
        Assert.False(slot._highlightGo.IsActive);
        var amulet = SlotContents.CreateEmptyForSlot(GearSlot.Amulet);
        Show(Counted, amulet, SlotContext.Default);
        Assert.False(slot._lockGo.IsActive);
        Show(
            SlotStyles.Minimal(
                showCanPurchaseIfRelevant: true,
                showLevelIfRelevant: true,
                useErrorColorsIfSlottableContentsTooHighLevel: true,
                showHighlightIfEmptyAndCanEquip: true,
                lockVis: SlotLockVisibilityProtocol.EnabledAlways
            ),
            amulet,
            SlotContext.Default
        );
        Assert.False(slot._lockGo.IsActive);
        owner.Stats.SetLevel(6, 0);
        Show(everything, amulet, SlotContext.Default);
        Assert.False(slot._lockGo.IsActive);
        Assert.Empty(_host.Errors);
        (hex.Level, hex.LevelRequirement) = (level, required);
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
        // An error keeps the slot's size and paints rim and glow in the error colour.
        slot.SetMode(ItemSlotWidget.Mode.HighlightedError, AnimProtocol.Skip);
        Assert.Equal(
            (1f, 1f, slot._errorColor, slot._errorColor with { A = slot.GlowAlpha }),
            (Rim(), slot._bgScaleLerper.LerpValue, slot._rimColorLerper.LerpValue, slot._bgColorLerper.LerpValue)
        );
        slot.SetMode(ItemSlotWidget.Mode.Normal, AnimProtocol.Skip);

        // A diminished slot shows no model of a new content; a new start is in the normal mode, and shows it.
        int Models() =>
            slot._anatomyRoot.GetAllInChildren<InventoryItemAnatomy>().Count(model => model.SceneObject.IsActive);
        _host.StepFor(0.5f);
        Assert.Equal(1, Models());
        slot.SetMode(ItemSlotWidget.Mode.Diminished, AnimProtocol.Skip);
        slot.ChangeContents(Contents(1));
        _host.StepFor(0.5f);
        Assert.Equal(0, Models());
        slot.Set(new(default, default, Counted, Contents(1), SlotContext.Default, AnimProtocol.Skip, _ => { }, null));
        _host.StepFor(0.5f);
        Assert.Equal(1, Models());
    }

    // An easy slot reaches past its rim; a hard one is smaller than it.
    [Theory]
    [InlineData(SlotColliderSize.EasyToClick, 1f, 1.1f)]
    [InlineData(SlotColliderSize.HardToClick, 0.7f, 0.8f)]
    public void ATouchAreaIsSizedByTheStyle(SlotColliderSize size, float scale, float radius)
    {
        var slot = Slot(
            SlotStyles.Minimal(
                quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne,
                lowerStyle: SlotOptionalWidgetStyle.Label,
                colliderSize: size
            ),
            Contents(1)
        );
        Assert.Equal((new Vector3(scale), radius), (slot._crierT.LocalScale, slot._colliderRadius.SizeMultiplier));
    }

    // A mode or touch area the slot does not know is told in the log and treated as the normal one.
    [Fact]
    public void AnUnknownModeOrTouchAreaIsLoggedAndTakenAsTheNormalOne()
    {
        var slot = Slot(
            SlotStyles.Minimal(
                quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne,
                lowerStyle: SlotOptionalWidgetStyle.Label,
                colliderSize: (SlotColliderSize)5
            ),
            Contents(1)
        );
        Assert.Equal((Vector3.One, 1f), (slot._crierT.LocalScale, slot._colliderRadius.SizeMultiplier));
        slot.SetMode(ItemSlotWidget.Mode.HighlightedValid, AnimProtocol.Skip);
        slot.SetMode((ItemSlotWidget.Mode)9, AnimProtocol.Skip);
        Assert.Equal(1, slot._rimScaleLerper.LerpValue);
        Assert.Equal(
            [
                "ItemSlotWidget::Set could not handle SlotColliderSize 5",
                "ItemSlotWidget::SetMode could not handle Mode 9",
            ],
            _host.Errors.Select(error => error.Message)
        );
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
        var style = SlotStyles.Minimal(
            quantityVis: SlotQuantityVisibilityProtocol.EnabledAlways,
            quantityStyle: SlotQuantityStyle.QuantityOutOfRequired,
            lowerStyle: SlotOptionalWidgetStyle.Price
        );
        var slot = Slot(style, Contents(3), new SlotContext(5, default, new CurrencyValueModel(gold, 40).Some()));
        _host.StepFor(0.5f);
        var needed = Assert.IsType<ItemSlotQuantityForCraftWidget>(slot.QuantityWidget.Val.Fab.Val);
        Assert.Equal(("3/5", Palette.ScaryRed), (needed._quantityText.Text, needed._bgColorLerper.LerpValue));

        slot.ChangeContents(Contents(5));
        _host.StepFor(1);
        Assert.Equal(("5/5", Palette.QuantityBlue), (needed._quantityText.Text, needed._bgColorLerper.LerpValue));
        var price = Scenes.FindAll<ItemSlotCurrencyCostWidget>().Single(widget => widget.SceneObject.IsActive);
        Assert.Single(price.CurrencyIds);
        int Shown() => price.GetAllInChildren<CurrencyWidget>().Count(widget => widget.SceneObject.IsActive);
        Assert.Equal(1, Shown());

        // A new context refreshes the count it shows, which keeps the amount it was made to need.
        var dearer = new SlotContext(8, default, new CurrencyValueModel(gold, 40).Some());
        slot.ChangeContext(dearer);
        _host.StepFor(1);
        Assert.Equal((dearer, needed), (slot.Context, slot.QuantityWidget.Val.Fab.Val));
        Assert.Equal((5, 5), (needed.Quantity, needed.RequiredAmount));

        // A price given back with its slot gives its currency back too.
        slot.End();
        Assert.Equal((0, 0), (price.CurrencyIds.Count, Shown()));
        // The needed count goes back with its slot, and is not changed while it is not in use.
        Assert.False(needed.SceneObject.IsActive);
        needed.SetQuantity(9);
        needed.SetRequiredAmount(9);
        Assert.Equal((5, 5), (needed.Quantity, needed.RequiredAmount));
        // A slot without a model still takes a context, and asks for no count.
        slot.ChangeContext(SlotContext.Default);
        Assert.Equal((SlotContext.Default, false), (slot.Context, slot.QuantityWidget.HasVal));

        // A price in a currency the game does not know shows nothing.
        var unknown = Slot(
            style,
            Contents(3),
            new SlotContext(5, default, new CurrencyValueModel(new(424242), 40).Some())
        );
        _host.StepFor(0.5f);
        var unpriced = Scenes.FindAll<ItemSlotCurrencyCostWidget>().Single(widget => widget.SceneObject.IsActive);
        Assert.Empty(unpriced.CurrencyIds);
        Assert.Equal(0, unpriced.GetAllInChildren<CurrencyWidget>().Count(widget => widget.SceneObject.IsActive));
    }

    // The slot asks the recipe lookup each time it refreshes, so an upgrade added to the content since (as a sync adds
    // records, with no event for it) marks the item at its next refresh, and a slot of an item without one shows none.
    [Fact]
    public void ASlotsUpgradeMarkFollowsRecipesAddedLater()
    {
        var hex = Content
            .GetAll<InnateHexItem>()
            .First(item => !Lookup.GetValidUpgradeRecipesForItem(item.IdAsInventoryItem).Any());
        var owner = TestCharacters.Assemble(Content);
        var contents = SlotContents.ResolveFromItemId(Content, hex.IdAsInventoryItem.Some(), default, 1);
        var slot = Slot(SlotStyles.Minimal(showCanCraftIfRelevant: true), contents, owner: owner);
        Assert.False(slot._canUpgradeGo.IsActive);

        var recipe = new CraftingRecipe
        {
            Id = new(880001),
            KestrumName = "test_upgrade",
            RecipeType = CraftingRecipeType.Upgrade,
            Input = [new RecipeElement { InventoryItemId = hex.IdAsInventoryItem, Quantity = 1 }],
        };
        ((ContentRepo)Content).AppendToRepository(typeof(CraftingRecipe), [recipe]);
        slot.ChangeContents(contents);
        Assert.Equal(
            (true, new Color(0.5f, 0.5f, 0.5f, 1)),
            (slot._canUpgradeGo.IsActive, slot._canUpgradeImage.Color)
        );

        owner.Inventory.Delta(hex.IdAsInventoryItem, 1);
        slot.ChangeContents(contents);
        Assert.Equal((true, Palette.HappyGreen), (slot._canUpgradeGo.IsActive, slot._canUpgradeImage.Color));
        Assert.Empty(_host.Errors);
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
            new Id<InventoryItem>(typeof(Ingredient).Some(), 987654).Some(),
            default,
            9
        );
        Assert.Equal((false, 0, "empty"), (unknown.Item.HasVal, unknown.Quantity, unknown.ToString()));
        Assert.Equal(2, (int)SlotQuantityStyle.QuantityOutOfRequired);
    }

    // A known item is shown in its own rarity frame with the count asked for; one whose frame the content lacks is
    // shown in the default frame rather than none.
    [Fact]
    public void AResolvedItemTakesItsOwnFrameOrTheDefaultOneWhenItsFrameIsUnknown()
    {
        var (item, _) = TwoItems();
        var known = SlotContents.ResolveFromItemId(Content, item.IdAsInventoryItem.Some(), default, 3);
        Assert.Same(Content.Get(item.FrameId, ItemFrame.Default), known.Frame);
        Assert.NotSame(ItemFrame.Default, known.Frame);
        Assert.Equal(3, known.Quantity);

        var frameless = new Ingredient
        {
            Id = new(9050),
            KestrumName = "frameless",
            Localization = item.Localization,
            AnatomyId = item.AnatomyId,
            FrameId = new(987654),
            MaterialArchetypeId = item.MaterialArchetypeId,
        };
        ((IContentRepoWriteable)Content).AppendToRepository(typeof(Ingredient), [frameless]);
        var unframed = SlotContents.ResolveFromItemId(Content, new Id<Ingredient>(9050).Some(), default, 1);
        Assert.Equal((true, ItemFrame.Default), (unframed.Item.HasVal, unframed.Frame));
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
        Assert.Equal((loose.Hash, false), (worn.AsUnequipped.Hash, worn.AsUnequipped.EquippedSlot.HasVal));
        Assert.Equal(
            ["A x5", $"A @ {slot}", "empty", $"empty @ {slot}"],
            [
                $"{loose}",
                $"{worn.WithQuantity(0)}",
                $"{SlotContents.EmptyAndUnequipped}",
                $"{SlotContents.ResolveFromItemId<InventoryItem>(Content, new Id<InventoryItem>(typeof(Ingredient).Some(), 987654).Some(), slot.Some(), 4)}",
            ]
        );
        Assert.Equal(
            ("A", "empty"),
            (loose.DebugDisplayIdentifier, SlotContents.EmptyAndUnequipped.DebugDisplayIdentifier)
        );
        Assert.Equal(
            "requiredQuantity: 3, labelOverride: Gold, Cost: none,",
            new SlotContext(3, "Gold".Some(), default).ToString()
        );
    }
}
