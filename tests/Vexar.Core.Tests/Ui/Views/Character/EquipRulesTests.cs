namespace Vexar.Core.Tests;

/// <summary>What the equipment screen lets a drop do, on the hex tab of a character of level 4.</summary>
public sealed class EquipRulesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly ICharacter _character;
    private readonly IContentRepo _content;
    private readonly InnateHexItem _spark;
    private readonly InnateHexItem _sparkCopy;
    private readonly InnateHexItem _other;
    private readonly PlayerEquipViewController _view;
    private readonly List<InventoryItem> _inspected = [];

    public EquipRulesTests()
    {
        _stage = new(_host);
        TestItems.Add(_stage);
        _content = Resolve.Find<IContentRepo>()!;
        var hexes = _content.GetAll<InnateHexItem>().ToList();
        _spark = hexes[0];
        _other = hexes.First(hex => hex.HexId.As<HexRuleModel>() != _spark.HexId.As<HexRuleModel>());
        // Another item that casts the same hex as the one already worn.
        _sparkCopy = new InnateHexItem
        {
            Id = new(9101),
            KestrumName = "spark_copy",
            Localization = _spark.Localization,
            AnatomyId = _spark.AnatomyId,
            FrameId = _spark.FrameId,
            MaterialArchetypeId = _spark.MaterialArchetypeId,
            HexId = _spark.HexId,
        };
        ((ContentRepo)_content).AppendToRepository(typeof(InnateHexItem), [_sparkCopy]);
        _character = TestCharacters.Assemble(_content);
        _character.Stats.SetLevel(4, 0);
        _character.Mannequin.Equip(_spark.IdAsInventoryItem.Some(), InnateHexSlot.First);
        foreach (var hex in hexes)
            _character.Inventory.Delta(hex.IdAsInventoryItem, 1);
        _view = (PlayerEquipInnateHexesViewController)_stage.Views.PlayerEquipHexes;
        Open(_view, EquipMode.InnateHexItem, category: 0);
        _view = Scenes.FindAll<PlayerEquipInnateHexesViewController>().Single(view => view.Id.HasVal);
    }

    public void Dispose() => _host.Dispose();

    // Opens a tab of the screen on the test's character, with nothing to go back to, and lets it settle.
    private void Open(PlayerEquipViewController view, EquipMode mode, int category)
    {
        _stage.Ui.Do(
            view,
            new PlayerEquipViewController.Model(
                mode,
                new UserBlock(new()),
                _character,
                _character,
                category,
                UiGoBack.None,
                _ => { },
                () => { },
                _inspected.Add
            )
        );
        _host.StepFor(0.5f);
    }

    private ItemSlotWidget SlotWidget(IMannequinSlot slot) =>
        _view
            .AllSlotFabs.Select(result => result.Fab.Val)
            .Single(widget => widget.EquippedSlot.HasValOut(out var held) && Equals(held, slot));

    // Tapping a worn item ends the running drag and asks for the item to be inspected; an empty slot asks nothing.
    [Fact]
    public void TappingAWornItemInspectsItAndAnEmptySlotDoesNothing()
    {
        _view.OnSlotClicked(SlotWidget(InnateHexSlot.Second));
        Assert.Empty(_inspected);

        var worn = SlotWidget(InnateHexSlot.First);
        _view.OnSlotHeld(worn);
        Assert.True(_view.CurrentDragFab.HasVal);
        _view.OnSlotClicked(worn);

        Assert.False(_view.CurrentDragFab.HasVal);
        Assert.Equal([(InventoryItem)_spark], _inspected);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AHexRuleGoesIntoOneSlotAtMostEvenAnEmptyOne()
    {
        Assert.True(_view.HasHexRuleIdEquipped(_spark.HexId.As<HexRuleModel>()));
        Assert.False(Valid(_sparkCopy, null, null, InnateHexSlot.Second));
        Assert.True(Valid(_other, null, null, InnateHexSlot.Second));
        // The worn hex may be swapped for the copy in its own slot, since the rule stays once.
        Assert.True(Valid(_sparkCopy, null, _spark, InnateHexSlot.First));

        // Trading a worn hex for one in the drawer: not for a copy of a hex worn in another slot, though a hex of a
        // rule not worn, or the very copy of the one that leaves, is fine.
        _character.Mannequin.Equip(_other.IdAsInventoryItem.Some(), InnateHexSlot.Second);
        var third = _content
            .GetAll<InnateHexItem>()
            .First(hex =>
                hex.HexId.As<HexRuleModel>() != _spark.HexId.As<HexRuleModel>()
                && hex.HexId.As<HexRuleModel>() != _other.HexId.As<HexRuleModel>()
            );
        Assert.False(Valid(_other, InnateHexSlot.Second, _sparkCopy, null));
        // Nor may the copy go in over a hex of another rule.
        Assert.False(Valid(_sparkCopy, null, _other, InnateHexSlot.Second));
        Assert.True(Valid(_other, InnateHexSlot.Second, third, null));
        Assert.True(Valid(_spark, InnateHexSlot.First, _sparkCopy, null));
    }

    // A worn hex dropped on another worn one trades places with it: the slot it left takes the other first, then the
    // other's slot takes it. Let go over nothing, a worn hex would leave its slot empty, so nothing changes.
    [Fact]
    public void ADropOnAWornHexSwapsTheTwoSourceSlotFirstAndOneOverNothingChangesNothing()
    {
        _character.Mannequin.Equip(_other.IdAsInventoryItem.Some(), InnateHexSlot.Second);
        _host.StepFor(0.5f);
        List<(IMannequinSlot, Option<Id<InventoryItem>>)> changes = [];
        List<Option<Id<InventoryItem>>> shownInTarget = [];
        var listening = _character.Mannequin.OnSlotChanged.Subscribe(
            (item, context) =>
            {
                changes.Add((context.Slot, item));
                shownInTarget.Add(SlotWidget(InnateHexSlot.Second).Contents.ItemId);
            }
        );

        Drop(SlotWidget(InnateHexSlot.First), SlotWidget(InnateHexSlot.Second));
        Assert.Equal(
            [
                (InnateHexSlot.First, _other.IdAsInventoryItem.Some()),
                (InnateHexSlot.Second, _spark.IdAsInventoryItem.Some()),
            ],
            changes
        );
        // The two slots trade contents before the mannequin hears of either change.
        Assert.Equal([_spark.IdAsInventoryItem.Some(), _spark.IdAsInventoryItem.Some()], shownInTarget);
        Assert.Equal(
            (_other.IdAsInventoryItem.Some(), _spark.IdAsInventoryItem.Some()),
            (SlotWidget(InnateHexSlot.First).Contents.ItemId, SlotWidget(InnateHexSlot.Second).Contents.ItemId)
        );

        changes.Clear();
        Drop(SlotWidget(InnateHexSlot.First));
        Assert.Empty(changes);
        Assert.Equal(_other.IdAsInventoryItem.Some(), _character.Mannequin.Get((IMannequinSlot)InnateHexSlot.First));
        Assert.False(_view.CurrentDragFab.HasVal);
        listening.Cancel();
        Assert.Empty(_host.Errors);
    }

    // Under the dragged item, the first slot entered that takes its kind wins over an earlier one that does not; with
    // no such slot the one entered last wins, and an item of no kind takes the first slot of the mannequin.
    [Fact]
    public void TheTargetIsTheFirstSlotEnteredThatTakesTheItemElseTheLastEntered()
    {
        var (gear, held) = GearWithAWand(withinLevel: true);
        ItemSlotWidget Worn(IMannequinSlot slot) =>
            gear
                .AllSlotFabs.Select(result => result.Fab.Val)
                .Single(widget => widget.EquippedSlot.HasValOut(out var worn) && Equals(worn, slot));
        var (wand, ring, book) = (Worn(GearSlot.Wand), Worn(GearSlot.Ring), Worn(GearSlot.Book));
        ItemSlotWidget? Best(ItemSlotWidget from, params ItemSlotWidget[] over) =>
            gear.GetBestEquipSlot(from, over).ValOr(null);

        Assert.Same(wand, Best(held, ring, wand, book));
        Assert.Same(wand, Best(held, held, wand, ring));
        Assert.Same(held, Best(held, ring, held));
        Assert.Same(book, Best(held, book));
        Assert.Null(Best(held));
        var empty = Worn(GearSlot.Amulet);
        Assert.False(empty.Contents.Item.HasVal);
        Assert.Same(ring, Best(empty, held, ring, wand));
    }

    // A worn charm let go over nothing comes off: its slot, which may stay empty, is emptied on the mannequin and on
    // the screen, and the charm is back in the drawer.
    [Fact]
    public void AWornCharmLetGoOverNothingComesOffIntoTheDrawer()
    {
        var charm = _content.GetAll<Charm>().First(item => item.LevelRequirement <= 4);
        _character.Inventory.Delta(charm.IdAsInventoryItem, 1);
        _character.Mannequin.Equip(charm.IdAsInventoryItem.Some(), CharmSlot.First);
        TestCharacters.GiveFightersPawn(_character);
        Open(_stage.Views.PlayerEquipCharms, EquipMode.Charm, category: 0);
        var charms = Scenes.FindAll<PlayerEquipCharmsViewController>().Single(view => view.Id.HasVal);
        var worn = charms
            .AllSlotFabs.Select(result => result.Fab.Val)
            .Single(widget => widget.EquippedSlot.HasValOut(out var held) && Equals(held, CharmSlot.First));
        IEnumerable<ItemSlotWidget> Listed() =>
            charms
                .Drawer.Val._inventoryGrid.Transform.GetAllInChildren<ItemSlotWidget>()
                .Where(slot =>
                    slot.SceneObject.IsActiveInHierarchy && slot.Contents.ItemId == charm.IdAsInventoryItem.Some()
                );
        Assert.Empty(Listed());

        InputFeed.SetButton(PointerButton.Primary, true);
        charms.OnSlotHeld(worn);
        _host.Step();
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.StepFor(0.5f);

        Assert.False(_character.Mannequin.Get((IMannequinSlot)CharmSlot.First).HasVal);
        Assert.False(worn.Contents.Item.HasVal);
        Assert.Single(Listed());
        Assert.Empty(_host.Errors);
    }

    // While a wand is dragged, the slot it would land on shows whether the drop would go through: a ring slot alone
    // turns to the error look, and once the wand slot is under it too, that slot takes the valid look instead and the
    // ring slot goes back to normal; once it leaves both, neither is highlighted and the comparison is gone.
    [Fact]
    public void TheSlotUnderADraggedItemShowsWhetherItsDropWouldGoThrough()
    {
        var (gear, held) = GearWithAWand(withinLevel: true);
        ItemSlotWidget Worn(IMannequinSlot slot) =>
            gear
                .AllSlotFabs.Select(result => result.Fab.Val)
                .Single(widget => widget.EquippedSlot.HasValOut(out var worn) && Equals(worn, slot));
        var (wand, ring) = (Worn(GearSlot.Wand), Worn(GearSlot.Ring));
        InputFeed.SetButton(PointerButton.Primary, true);
        gear.OnSlotHeld(held);
        _host.Step();
        var drag = gear.CurrentDragFab.Val.Fab.Val;

        drag._crier.OnEnter.Invoke(ring.GetInChildren<CircleTrigger>()!);
        Assert.Equal(ItemSlotWidget.Mode.HighlightedError, ring.CurrentMode);
        Assert.Same(ring, gear.CurrentHighlightedFab.Val);

        drag._crier.OnEnter.Invoke(wand.GetInChildren<CircleTrigger>()!);
        Assert.Equal(
            (ItemSlotWidget.Mode.HighlightedValid, ItemSlotWidget.Mode.Normal),
            (wand.CurrentMode, ring.CurrentMode)
        );
        Assert.Same(wand, gear.CurrentHighlightedFab.Val);
        Assert.NotEmpty(gear.DeltaFabs);

        // Once it is over no slot, nothing is highlighted and the comparison goes.
        drag._crier.OnExit.Invoke(ring.GetInChildren<CircleTrigger>()!);
        drag._crier.OnExit.Invoke(wand.GetInChildren<CircleTrigger>()!);
        Assert.False(gear.CurrentHighlightedFab.HasVal);
        Assert.Equal(ItemSlotWidget.Mode.Normal, wand.CurrentMode);
        Assert.Empty(gear.DeltaFabs);
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.StepFor(0.5f);
    }

    // A wand above the character's level does not leave its drawer slot: the hold starts no drag and a toast says why.
    [Fact]
    public void AnItemAboveTheCharactersLevelIsNotPickedUpAndTheToastSaysWhy()
    {
        var (gear, held) = GearWithAWand(withinLevel: false);
        List<VexarTextNotification> toasts = [];
        var listening = Resolve
            .Find<IVexarNotifications>()!
            .OnNewNotification.Subscribe(note => toasts.Add((VexarTextNotification)note));

        gear.OnSlotHeld(held);
        _host.Step();

        Assert.False(gear.CurrentDragFab.HasVal);
        var toast = Assert.Single(toasts);
        Assert.Equal(
            (Resolve.Find<ILocRepo>()!.GetAsEngineKey("prereq_level/fail", []), HexStyle.ErrorDefault, 6.66f.Some()),
            (toast.Text, toast.Style, toast.LifeTime)
        );
        listening.Cancel();
    }

    // Opens the gear screen with one more wand in the bag, one the character's level allows or one above it, and
    // gives the screen and the wand's slot in the drawer.
    private (PlayerEquipGearViewController Gear, ItemSlotWidget Held) GearWithAWand(bool withinLevel)
    {
        var wand = _content
            .GetAll<Equipment>()
            .First(item => item.AllowedSlot == SlotContent.Wand && item.LevelRequirement <= 4 == withinLevel);
        _character.Inventory.Delta(wand.IdAsInventoryItem, 1);
        TestCharacters.GiveFightersPawn(_character);
        Open(_stage.Views.PlayerEquipGear, EquipMode.Gear, category: 0);
        var gear = Scenes.FindAll<PlayerEquipGearViewController>().Single(view => view.Id.HasVal);
        var held = gear
            .Drawer.Val._inventoryGrid.Transform.GetAllInChildren<ItemSlotWidget>()
            .First(slot =>
                slot.SceneObject.IsActiveInHierarchy && slot.Contents.ItemId == wand.IdAsInventoryItem.Some()
            );
        return (gear, held);
    }

    // Holds a slot as a finger does, brings the dragged item over the slots given and lets it go there.
    private void Drop(ItemSlotWidget from, params ItemSlotWidget[] over)
    {
        InputFeed.SetButton(PointerButton.Primary, true);
        _view.OnSlotHeld(from);
        _host.Step();
        var drag = _view.CurrentDragFab.Val.Fab.Val;
        foreach (var slot in over)
            drag._crier.OnEnter.Invoke(slot.GetInChildren<CircleTrigger>()!);
        _host.Step();
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.StepFor(0.5f);
    }

    [Fact]
    public void LevelsKindsAndSlotsThatMustStayFilledAreRespected()
    {
        var equipment = _content.GetAll<Equipment>().ToList();
        var wand = equipment.First(item => item.AllowedSlot == SlotContent.Wand && item.LevelRequirement <= 4);
        var tooHigh = equipment.First(item => item.LevelRequirement > 4);
        var ring = equipment.First(item => item.AllowedSlot == SlotContent.Ring);

        Assert.False(Valid(tooHigh, null, null, GearSlot.Wand));
        Assert.False(Valid(wand, null, null, GearSlot.Ring));
        Assert.False(Valid(wand, null, ring, null));
        // Ring opens at 3, the amulet at 6.
        Assert.True(Valid(ring, null, null, GearSlot.Ring));
        Assert.False(Valid(_other, null, null, InnateHexSlot.Fourth));
        // A worn hex cannot leave its slot empty behind it.
        Assert.False(Valid(_spark, InnateHexSlot.First, null, null));
        Assert.True(Valid(wand, null, null, GearSlot.Wand));
        // Each refusal that gives a reason names the tab it was asked on.
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message.StartsWith("PlayerEquipInnateHexesViewController::IsValidEquip owner level 4 < toSlot")
        );
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message.Contains("PlayerEquipInnateHexesViewController::IsValidEquip item is equipped in slot")
        );
    }

    [Fact]
    public void TheTabAndCategoryFollowTheItemOrGearSlot()
    {
        var equipment = _content.GetAll<Equipment>().ToList();
        var ring = equipment.First(item => item.AllowedSlot == SlotContent.Ring);
        Assert.Equal(
            (EquipMode.Gear, 2, EquipMode.InnateHexItem, 0, 3),
            (
                EquipFlowUtilities.GetEntryForItem(((InventoryItem)ring).Some()),
                EquipFlowUtilities.GetInitialCatSelectionForItem(((InventoryItem)ring).Some()),
                EquipFlowUtilities.GetEntryForItem(((InventoryItem)_spark).Some()),
                EquipFlowUtilities.GetInitialCatSelectionForItem(default),
                EquipFlowUtilities.GetInitialCatSelectionForGearSlot(GearSlot.Amulet)
            )
        );
    }

    [Fact]
    public void TheGearTabOpensOnItsThirdCategoryWithOnlyTheRingIndicatorLit()
    {
        var rings = _content.GetAll<Equipment>().Where(item => item.AllowedSlot == SlotContent.Ring).ToList();
        foreach (var ring in rings)
            _character.Inventory.Delta(ring.IdAsInventoryItem, 1);
        // A wand in the bag as well, which the ring category must leave out.
        var wand = _content.GetAll<Equipment>().First(item => item.AllowedSlot == SlotContent.Wand);
        _character.Inventory.Delta(wand.IdAsInventoryItem, 1);
        TestCharacters.GiveFightersPawn(_character);
        Open(_stage.Views.PlayerEquipGear, EquipMode.Gear, category: 2);
        var gear = Scenes.FindAll<PlayerEquipGearViewController>().Single(view => view.Id.HasVal);

        Assert.Equal(
            [false, false, true, false],
            new[]
            {
                gear._wandSelectIndicator,
                gear._bookSelectIndicator,
                gear._ringSelectIndicator,
                gear._neckSelectIndicator,
            }.Select(indicator => indicator.IsActive)
        );
        Assert.Equal(Resolve.Find<ILocRepo>()!.Get(GearSlot.Ring.GetPluralLoc(), []), gear._titleText.Text);
        var listed = gear
            .Drawer.Val._inventoryGrid.Transform.GetAllInChildren<ItemSlotWidget>()
            .Where(slot => slot.SceneObject.IsActiveInHierarchy && slot.Contents.Item.HasVal)
            .Select(slot => slot.Contents.Item.Val)
            .ToList();
        Assert.Equal(rings.Count, listed.Count);
        Assert.All(listed, item => Assert.Equal(SlotContent.Ring, ((Equipment)item).AllowedSlot));
        Assert.Equal(
            (true, true, false, true),
            (
                gear._attackInfoGo.IsActive,
                gear._defenseInfoGo.IsActive,
                gear._magicSkillInfoGo.IsActive,
                gear._attackInfo.GetAllInChildren<Label>().Any(label => label.Text == "40")
            )
        );
    }

    // The charm and hex tabs list their one category under the kind in the singular, with no slot lit for it.
    [Theory]
    [InlineData(EquipMode.Charm, "item/gear_charm")]
    [InlineData(EquipMode.InnateHexItem, "item/innate_hex")]
    public void TheCharmAndHexTabsTitleTheirOneCategoryByItsKind(EquipMode mode, string key)
    {
        var tab = _view;
        if (mode == EquipMode.Charm)
        {
            TestCharacters.GiveFightersPawn(_character);
            Open(_stage.Views.PlayerEquipCharms, mode, category: 0);
            tab = Scenes.FindAll<PlayerEquipCharmsViewController>().Single(view => view.Id.HasVal);
        }

        Assert.Equal(Resolve.Find<ILocRepo>()!.GetAsEngineKey(key, []), tab._titleText.Text);
        Assert.DoesNotContain(tab._slotSelectIndicators, indicator => indicator.IsActive);
        Assert.Empty(_host.Errors);
    }

    // Picking up from a worn slot turns the drawer to that slot's kind, so the items it could trade with are in view.
    [Fact]
    public void HoldingAWornSlotTurnsTheDrawerToItsKind()
    {
        TestCharacters.GiveFightersPawn(_character);
        Open(_stage.Views.PlayerEquipGear, EquipMode.Gear, category: 2);
        var gear = Scenes.FindAll<PlayerEquipGearViewController>().Single(view => view.Id.HasVal);
        var wand = gear
            .AllSlotFabs.Select(result => result.Fab.Val)
            .Single(widget => widget.EquippedSlot.HasValOut(out var worn) && Equals(worn, GearSlot.Wand));
        var selector = gear.Drawer.Val.CategorySelector;
        Assert.Equal(PlayerEquipViewController.RingCatLabel, selector.CurrentlySelectedCatLabel);

        gear.OnSlotHeld(wand);
        _host.Step();

        Assert.Equal(PlayerEquipViewController.WandCatLabel, selector.CurrentlySelectedCatLabel);
        Assert.True(gear._wandSelectIndicator.IsActive);
        Assert.False(gear._ringSelectIndicator.IsActive);
    }

    // The costume tab dresses six slots and no head, shows its tabs without their picture, and its mask category lists
    // under the costume title the masks not worn, hidden ones left out.
    [Fact]
    public void TheCostumeTabHasNoHeadSlotAndListsOnlyTheMasksOnOffer()
    {
        var like = _content.GetAll<Equipment>().First();
        CostumeItem Costume(int id, string title, SlotContent slot) =>
            new()
            {
                Id = new(id),
                KestrumName = title,
                Localization = new(title.ToPreResolvedLocId(), LocId.Missing),
                AnatomyId = like.AnatomyId,
                FrameId = like.FrameId,
                MaterialArchetypeId = like.MaterialArchetypeId,
                AllowedSlot = slot,
            };
        var (fox, owl, hidden, hat, robe) = (
            Costume(9201, "Fox Mask", SlotContent.CostumeMask),
            Costume(9202, "Owl Mask", SlotContent.CostumeMask),
            Costume(9203, "Secret Mask", SlotContent.CostumeMask),
            Costume(9204, "Tall Hat", SlotContent.CostumeHead),
            Costume(9205, "Robe", SlotContent.CostumeTorso)
        );
        hidden.HideItemInUi = true;
        ((ContentRepo)_content).AppendToRepository(typeof(CostumeItem), [fox, owl, hidden, hat, robe]);
        foreach (var item in (CostumeItem[])[fox, owl, hidden, hat, robe])
            _character.Inventory.Delta(item.IdAsInventoryItem, 1);
        _character.Mannequin.Equip(owl.IdAsInventoryItem.Some(), CostumeSlot.Mask);
        Open(_stage.Views.PlayerEquipCostume, EquipMode.Costume, category: 0);
        var costume = Scenes.FindAll<PlayerEquipCostumeViewController>().Single(view => view.Id.HasVal);

        Assert.Equal(
            [
                CostumeSlot.Mask,
                CostumeSlot.Torso,
                CostumeSlot.Legs,
                CostumeSlot.Feet,
                CostumeSlot.Hair,
                CostumeSlot.Hands,
            ],
            costume.AllSlotFabs.Select(slot => slot.Fab.Val.EquippedSlot.Val)
        );
        Assert.Equal(
            [true, false, false, false, false, false],
            costume._slotSelectIndicators.Select(indicator => indicator.IsActive)
        );
        Assert.Equal(Resolve.Find<ILocRepo>()!.GetAsEngineKey("item/costume", []), costume._titleText.Text);
        var drawer = costume.Drawer.Val;
        Assert.False(drawer._playerCategorySelector._bg._imageGo.IsActive);
        Assert.Equal(
            [fox.IdAsInventoryItem],
            drawer
                ._inventoryGrid.Transform.GetAllInChildren<ItemSlotWidget>()
                .Where(slot => slot.SceneObject.IsActiveInHierarchy && slot.Contents.Item.HasVal)
                .Select(slot => slot.Contents.Item.Val.IdAsInventoryItem)
        );
        Assert.Empty(_host.Errors);
    }

    // Each equip change brings a new pawn, and the rows show its totals. Every pawn the open screen has been shown is
    // heard until the screen ends; after that no pawn reaches the rows.
    [Theory]
    [InlineData(EquipMode.Gear)]
    [InlineData(EquipMode.Charm)]
    public void TheStatRowsTakeEachNewPawnAndHearEveryPawnShownUntilTheScreenEnds(EquipMode mode)
    {
        TestCharacters.GiveFightersPawn(_character);
        var old = _character.VirtualPawn.Pawn;
        Open(mode == EquipMode.Gear ? _stage.Views.PlayerEquipGear : _stage.Views.PlayerEquipCharms, mode, category: 0);
        var tab = Scenes
            .FindAll<PlayerEquipViewController>()
            .Single(view => view.Id.HasVal && view is not PlayerEquipInnateHexesViewController);
        var (attack, defense, magicSkill, magicSkillGo) = tab switch
        {
            PlayerEquipGearViewController gear => (
                gear._attackInfo,
                gear._defenseInfo,
                gear._magicSkillInfo,
                gear._magicSkillInfoGo
            ),
            PlayerEquipCharmsViewController charms => (
                charms._attackInfo,
                charms._defenseInfo,
                charms._magicSkillInfo,
                charms._magicSkillInfoGo
            ),
            _ => throw new InvalidOperationException(tab.GetType().Name),
        };
        bool RowShows(PawnInfoStatSimpleElementWidget row, string total) =>
            row.GetAllInChildren<Label>().Any(label => label.Text == total);
        bool Shows(string total) => RowShows(attack, total);
        Assert.True(Shows("40"));
        Assert.True(RowShows(defense, "12"));
        Assert.False(magicSkillGo.IsActive);

        // A total at the rows' default of 100 is still shown.
        var next = new DummyPawnChassis("me", PawnInstanceId.DummyInvalid);
        next.Stats.Create(CommonStat.AttackPower, new IntStatValue(55));
        next.Stats.Create(CommonStat.DefensePower, new IntStatValue(100));
        next.Stats.Create(CommonStat.MagicSkill, new IntStatValue(3));
        _character.VirtualPawn.OnNewPawn.Invoke(next);
        Assert.Equal(
            (true, true, true, true),
            (Shows("55"), RowShows(defense, "100"), magicSkillGo.IsActive, RowShows(magicSkill, "3"))
        );

        next.Stats.Set(CommonStat.DefensePower, new IntStatValue(14));
        next.Stats.Set(CommonStat.MagicSkill, new IntStatValue(5));
        Assert.Equal((true, true), (RowShows(defense, "14"), RowShows(magicSkill, "5")));

        next.Stats.Set(CommonStat.AttackPower, new IntStatValue(60));
        Assert.True(Shows("60"));
        old.Stats.Set(CommonStat.AttackPower, new IntStatValue(7));
        Assert.True(Shows("7"));

        tab.End();
        next.Stats.Set(CommonStat.AttackPower, new IntStatValue(99));
        old.Stats.Set(CommonStat.AttackPower, new IntStatValue(98));
        Assert.False(Shows("99") || Shows("98"));
        Assert.Empty(_host.Errors);
    }

    // A change the screen did not make, such as the server's loadout put back, builds the drawer again, which ends a
    // drag begun over the old loadout.
    [Fact]
    public void AChangeMadeElsewhereEndsTheRunningDrag()
    {
        var worn = _view
            .AllSlotFabs.Select(result => result.Fab.Val)
            .Single(slot => slot.EquippedSlot.HasValOut(out var held) && Equals(held, InnateHexSlot.First));
        _view.OnSlotHeld(worn);
        Assert.True(_view.CurrentDragFab.HasVal);

        _character.Mannequin.Equip(_other.IdAsInventoryItem.Some(), InnateHexSlot.First);

        Assert.False(_view.CurrentDragFab.HasVal);
    }

    // The same kind of change has the drawer listed again from the inventory and the loadout: the hex put on leaves
    // it and the one taken off comes back.
    [Fact]
    public void AChangeMadeElsewhereListsTheDrawerAgain()
    {
        Option<Id<InventoryItem>>[] Listed() =>
            [
                .. _view
                    .Drawer.Val.CurrentContents.Val.Content.OfType<
                        VirtualContentElement<ItemSlotWidget, ItemSlotWidget.Model>
                    >()
                    .Select(row => row.M.InitialContents.ItemId),
            ];
        Assert.Contains(_other.IdAsInventoryItem.Some(), Listed());
        Assert.DoesNotContain(_spark.IdAsInventoryItem.Some(), Listed());

        _character.Mannequin.Equip(_other.IdAsInventoryItem.Some(), InnateHexSlot.First);
        _host.StepFor(0.2f);

        Assert.DoesNotContain(_other.IdAsInventoryItem.Some(), Listed());
        Assert.Contains(_spark.IdAsInventoryItem.Some(), Listed());
        Assert.Empty(_host.Errors);
    }

    // The hex tab shows the loadout's warning on its title frame, and takes it again as the slots change; the other
    // tabs keep a plain frame and no warning.
    [Fact]
    public void TheHexTabWarnsOfAMissingAttackUntilOneIsWorn()
    {
        var attack = _content.GetTheOnly<ContentKeywordManifest>().NounHexAttack;
        var hexes = _content.GetAll<InnateHexItem>().Where(hex => hex.LevelRequirement < 4).ToList();
        var strike = hexes.First(hex => hex.Keywords.Contains(attack));
        var others = hexes.Where(hex => !hex.Keywords.Contains(attack)).Take(2).ToList();
        Assert.Equal(2, others.Count);
        _character.Mannequin.Equip(others[0].IdAsInventoryItem.Some(), InnateHexSlot.First);
        _character.Mannequin.Equip(others[1].IdAsInventoryItem.Some(), InnateHexSlot.Second);

        // The warning reads whole as the slot changes; only the frame eases to its colour.
        var loc = Resolve.Find<ILocRepo>()!;
        Assert.True(_view._warningTextGo.IsActive);
        Assert.Equal(loc.Get(AppLocKey.Mannequin_Warning_NoAttackHexes.ToEngineLocKey(), []), _view._warningText.Text);
        _host.StepFor(0.5f);

        Color Frame() => _view._titleFrameColorLerper.Value;
        bool SameRgb(Color a, Color b) => (a.R, a.G, a.B) == (b.R, b.G, b.B);
        Assert.True(_view._warningTextGo.IsActive);
        Assert.Equal(loc.Get(AppLocKey.Mannequin_Warning_NoAttackHexes.ToEngineLocKey(), []), _view._warningText.Text);
        Assert.True(SameRgb(TooltipVibeUtil.VibeToColor(TooltipVibe.Scary), Frame()));

        _character.Mannequin.Equip(strike.IdAsInventoryItem.Some(), InnateHexSlot.Second);
        _host.StepFor(0.5f);
        Assert.False(SameRgb(TooltipVibeUtil.VibeToColor(TooltipVibe.Scary), Frame()));
        Assert.False(
            _view._warningTextGo.IsActive
                && _view._warningText.Text == loc.Get(AppLocKey.Mannequin_Warning_NoAttackHexes.ToEngineLocKey(), [])
        );

        _character.Mannequin.Equip(others[1].IdAsInventoryItem.Some(), InnateHexSlot.Second);
        TestCharacters.GiveFightersPawn(_character);
        Open(_stage.Views.PlayerEquipGear, EquipMode.Gear, category: 0);
        var gear = Scenes.FindAll<PlayerEquipGearViewController>().Single(view => view.Id.HasVal);
        Assert.False(gear._warningTextGo.IsActive);
        Assert.True(SameRgb(TooltipVibeUtil.VibeToColor(TooltipVibe.Neutral), gear._titleFrameColorLerper.Value));
        Assert.Empty(_host.Errors);
    }

    // The drawer leaves out what is worn before a category's own test is asked about it, and lists the rest by title.
    [Fact]
    public void TheDrawerAsksItsCategoryOnlyAboutItemsNotWorn()
    {
        var asked = new List<InnateHexItem>();
        var listed = _view.GetInventoryDrawerContentsFor<InnateHexItem>(hex =>
        {
            asked.Add(hex);
            return true;
        });

        Assert.DoesNotContain(_spark, asked);
        Assert.Contains(_other, asked);
        var loc = Resolve.Find<ILocRepo>()!;
        var titles = listed.Select(contents => loc.Get(contents.Item.Val.Localization.Title, [])).ToList();
        Assert.Equal(titles.Order(StringComparer.CurrentCulture), titles);
        Assert.DoesNotContain(_spark.IdAsInventoryItem, listed.Select(contents => contents.Item.Val.IdAsInventoryItem));
    }

    // An item kept out of the interface stays out only of a category that has a test of its own; a category that takes
    // every item of its kind lists it with the rest.
    [Fact]
    public void OnlyACategoryWithItsOwnTestLeavesOutItemsHiddenFromTheInterface()
    {
        var hidden = new InnateHexItem
        {
            Id = new(9102),
            KestrumName = "hidden_hex",
            Localization = _other.Localization,
            AnatomyId = _other.AnatomyId,
            FrameId = _other.FrameId,
            MaterialArchetypeId = _other.MaterialArchetypeId,
            HexId = _other.HexId,
            HideItemInUi = true,
        };
        ((ContentRepo)_content).AppendToRepository(typeof(InnateHexItem), [hidden]);
        _character.Inventory.Delta(hidden.IdAsInventoryItem, 1);

        static IEnumerable<Id<InventoryItem>> Ids(List<SlotContents> listed) =>
            listed.Select(contents => contents.Item.Val.IdAsInventoryItem);
        Assert.Contains(hidden.IdAsInventoryItem, Ids(_view.GetInventoryDrawerContentsFor<InnateHexItem>()));
        Assert.DoesNotContain(
            hidden.IdAsInventoryItem,
            Ids(_view.GetInventoryDrawerContentsFor<InnateHexItem>(_ => true))
        );
        Assert.Contains(_other.IdAsInventoryItem, Ids(_view.GetInventoryDrawerContentsFor<InnateHexItem>(_ => true)));
    }

    // A change the screen did not make still shows in its slot as one the player made, with the frame's equip sound
    // there (a hex's material strikes no sound of its own).
    [Fact]
    public void AChangeMadeElsewhereShowsInItsSlotWithTheEquipSounds()
    {
        var audio = _stage.Presentation.Audio;
        var sounding = audio.ActiveSources;

        _character.Mannequin.Equip(_other.IdAsInventoryItem.Some(), InnateHexSlot.First);

        var worn = _view
            .AllSlotFabs.Select(result => result.Fab.Val)
            .Single(slot => slot.EquippedSlot.HasValOut(out var held) && Equals(held, InnateHexSlot.First));
        Assert.Equal(_other.IdAsInventoryItem.Some(), worn.Contents.ItemId);
        Assert.Equal(sounding + 1, audio.ActiveSources);
        Assert.Empty(_host.Errors);
    }

    // A slot's template follows what the mannequin holds: a hex that this build's content lacks still gets the hex
    // slot (the one the worn hex has), shown empty, where an empty slot gets the plain one.
    [Fact]
    public void ASlotsTemplateFollowsTheHeldItemEvenOneTheContentLacks()
    {
        var unknown = new Id<InventoryItem>(typeof(InnateHexItem).Some(), 9199);
        _character.Mannequin.Equip(unknown.Some(), InnateHexSlot.Second);
        Open(_stage.Views.PlayerEquipHexes, EquipMode.InnateHexItem, category: 0);
        var view = Scenes.FindAll<PlayerEquipInnateHexesViewController>().Single(tab => tab.Id.HasVal && tab != _view);

        AssetPoolResult<ItemSlotWidget> Held(IMannequinSlot slot) =>
            view.AllSlotFabs.Single(result =>
                result.Fab.Val.EquippedSlot.HasValOut(out var held) && Equals(held, slot)
            );
        int Template(IMannequinSlot slot) => Held(slot).Ref.PoolId.PoolSource;
        Assert.False(Held(InnateHexSlot.Second).Fab.Val.Contents.Item.HasVal);
        Assert.Equal(Template(InnateHexSlot.First), Template(InnateHexSlot.Second));
        Assert.NotEqual(Template(InnateHexSlot.First), Template(InnateHexSlot.Third));
    }

    // An item of a material that strikes a sound of its own sounds it beside the frame's equip sound, and the slot
    // puffs in the colours of the item's frame, at the slot's size.
    [Fact]
    public void AnItemPutOnStrikesItsMaterialsSoundAndPuffsInItsFramesColours()
    {
        var clinking = _content.GetAll<ItemMaterialArchetype>().First(material => material.ImpactAudio.IsValid);
        var frame = _content.GetAll<ItemFrame>().First(frame => !frame.Style.Equals(ItemFrame.Default.Style));
        var coin = new InnateHexItem
        {
            Id = new(9103),
            KestrumName = "coin_hex",
            Localization = _other.Localization,
            AnatomyId = _other.AnatomyId,
            FrameId = frame.Id,
            MaterialArchetypeId = clinking.Id,
            HexId = _other.HexId,
        };
        ((ContentRepo)_content).AppendToRepository(typeof(InnateHexItem), [coin]);
        _character.Inventory.Delta(coin.IdAsInventoryItem, 1);
        var audio = _stage.Presentation.Audio;
        var sounding = audio.ActiveSources;
        var puffsBefore = Scenes.FindAll<ImpulseFx>().Where(puff => puff.HasM).ToHashSet();

        _character.Mannequin.Equip(coin.IdAsInventoryItem.Some(), InnateHexSlot.Second);
        _host.Step();

        Assert.Equal(sounding + 2, audio.ActiveSources);
        Assert.Contains(
            Scenes.FindAll<PooledAudioSource>(),
            source => source.IsActive && source._audio.Clip?.Name.StartsWith("currency_clink") == true
        );
        var puff = Assert.Single(
            Scenes.FindAll<ImpulseFx>(),
            puff => puff.HasM && !puffsBefore.Contains(puff) && puff.M.Style.Equals(frame.Style)
        );
        Assert.Equal((ScalingMode.Override, 0.5f), (puff.M.ScalingMode, puff.M.Scale));
        Assert.Empty(_host.Errors);
    }

    // The same hex on both sides shares every line, so neither column lists one; against an empty slot every line of
    // the dragged hex stands in the new column under an "empty" title; no dragged item leaves no row.
    [Fact]
    public void TheComparisonSharesTheLinesBothItemsHaveAndListsTheRestOnTheirOwnSide()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var lines = _spark.TryGetTooltips(content).AsTooltipRefs().ValOr([]);
        Assert.NotEmpty(lines);
        var worn = ((IMannequinSlot)InnateHexSlot.First).Some();

        _view.ShowDelta(((InventoryItem)_spark).Some(), worn, ((InventoryItem)_sparkCopy).Some(), default, true);
        Assert.Equal((0, 0), (_view.WOldTooltips.Count, _view.WNewTooltips.Count));
        Assert.Equal(1 + lines.Length, _view.DeltaFabs.Count);
        // Each shared line of the same value is one centred row, and nothing is shown as changed.
        _host.StepFor(0.5f);
        var compared = _view
            ._statsDeltaCompareLayout.GetAllInChildren<Behaviour>()
            .Where(row => row.SceneObject.IsActiveInHierarchy)
            .ToArray();
        Assert.Equal(lines.Length, compared.OfType<InspectItemMechanicsStringWidget>().Count());
        Assert.Empty(compared.OfType<InspectItemMechanicsCompareStringWithDeltaWidget>());
        Assert.Single(compared.OfType<InspectItemMechanicsCompareStringWidget>());

        _view.ShowDelta(default, worn, ((InventoryItem)_spark).Some(), default, true);
        _host.StepFor(0.5f);
        Assert.Equal((0, lines.Length), (_view.WOldTooltips.Count, _view.WNewTooltips.Count));
        Assert.Contains(
            _view._statsDeltaCompareLayout.GetAllInChildren<Label>(),
            label => label.SceneObject.IsActiveInHierarchy && label.Text == "empty"
        );

        _view.ShowDelta(default, default, default, default, false);
        Assert.Empty(_view.DeltaFabs);
    }

    // The comparison's rows and its three tooltip lists are fields of the screen, each made once and only refilled.
    [Fact]
    public void TheComparisonKeepsItsRowsAndTooltipListsInReadOnlyFields()
    {
        var fields = new[] { "DeltaFabs", "WSharedTooltips", "WOldTooltips", "WNewTooltips" }.Select(
            typeof(PlayerEquipViewController).GetField
        );
        Assert.All(fields, field => Assert.True(field is { IsPublic: true, IsInitOnly: true }));
    }

    // The slots, the drawer and the running drag are plain public fields; only the list of slots is never replaced.
    [Theory]
    [InlineData("AllSlotFabs", true)]
    [InlineData("InventoryDrawerFab", false)]
    [InlineData("CurrentDragFab", false)]
    [InlineData("CurrentDragLoop", false)]
    [InlineData("CurrentDragFxsLoop", false)]
    [InlineData("CurrentHighlightedFab", false)]
    public void TheScreenKeepsItsSlotsDrawerAndDragInPublicFields(string name, bool readOnly)
    {
        var field = typeof(PlayerEquipViewController).GetField(name);
        Assert.True(field is { IsPublic: true } && field.IsInitOnly == readOnly);
    }

    // The title row says where each side's item is, worn or in the bag, and points from one to the other only for a
    // drop that would go through and that puts on or takes off a worn item: a swap within the bag shows no arrow.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void TheTitleRowSaysWhereEachItemIsAndPointsOnlyForAValidDrop(bool oldWorn, bool newWorn, bool valid)
    {
        var worn = ((IMannequinSlot)InnateHexSlot.First).Some();
        _view.ShowDelta(
            ((InventoryItem)_spark).Some(),
            oldWorn ? worn : default,
            ((InventoryItem)_other).Some(),
            newWorn ? worn : default,
            valid
        );
        _host.StepFor(0.5f);

        var oldTitle = Resolve.Find<ILocRepo>()!.Get(_spark.Localization.Title, []);
        var title = _view
            ._statsDeltaCompareLayout.GetAllInChildren<InspectItemMechanicsCompareStringWidget>()
            .Single(row => row.SceneObject.IsActiveInHierarchy && row._oldTitleText.Tmp.Text == oldTitle);
        var oldAside = title._oldParentheticalText.Tmp.Text;
        Assert.True(
            oldWorn ? oldAside.StartsWith("currently equipped ") : oldAside.EndsWith(" in inventory"),
            oldAside
        );
        Assert.Equal(newWorn, title._newParentheticalGo.IsActive);
        if (newWorn)
            Assert.StartsWith("currently equipped ", title._newParentheticalText.Tmp.Text);
        Assert.Equal(valid && (oldWorn || newWorn), title._arrowGo.IsActive);
    }

    // The drawer's models stand in front of the canvas, so the comparison's plate could not cover the ones under it,
    // and their pictures ran over its words.
    [Fact]
    public void TheComparisonPutsAwayTheModelsUnderItAndGivesThemBackAfter()
    {
        var plate = (UiTransform)_view._statsDeltaCompareLayout.Parent!;
        _view.ShowDelta(
            ((InventoryItem)_spark).Some(),
            ((IMannequinSlot)InnateHexSlot.First).Some(),
            ((InventoryItem)_other).Some(),
            default,
            true
        );
        _host.StepFor(0.5f);
        var slots = _view
            .Drawer.Val._inventoryGrid.Transform.GetAllInChildren<ItemSlotWidget>()
            .Where(slot => slot.SceneObject.IsActiveInHierarchy)
            .ToList();

        Assert.Contains(slots, slot => !slot._anatomyRoot.SceneObject.IsActive);
        Assert.Contains(slots, slot => slot._anatomyRoot.SceneObject.IsActive);
        Assert.All(
            slots,
            slot =>
                Assert.Equal(
                    !PlayerEquipViewController.Overlap(plate, slot._anatomyRoot),
                    slot._anatomyRoot.SceneObject.IsActive
                )
        );

        _view.ClearDelta();
        _host.StepFor(0.2f);
        Assert.All(slots, slot => Assert.True(slot._anatomyRoot.SceneObject.IsActive));
        Assert.Empty(_host.Errors);
    }

    // Where two hexes share a line with other values, the row shows the worn one's in the colour of the change
    // turned over and the dragged one's in the change's own; each side's lines of its own stand in its column. The
    // rows take turns at a background from the title row down, and both columns go on from where the comparison
    // left off. The panel's plate shows while an item is dragged and fades when none is.
    [Fact]
    public void ARowOfChangedValuesColoursEachSideAndTheColumnsGoOnFromTheComparisonsTurn()
    {
        var (loc, hexes) = (Resolve.Find<ILocRepo>()!, _content.GetAll<InnateHexItem>().ToList());
        var (worn, dragged) = (
            hexes.Single(h => h.KestrumName == "hydra_volley"),
            hexes.Single(h => h.KestrumName == "wheel_of_chance")
        );
        var olds = worn.TryGetTooltips(_content).AsTooltipRefs().ValOr([]);
        var news = dragged.TryGetTooltips(_content).AsTooltipRefs().ValOr([]);

        _view.ShowDelta(
            ((InventoryItem)worn).Some(),
            ((IMannequinSlot)InnateHexSlot.First).Some(),
            ((InventoryItem)dragged).Some(),
            default,
            true
        );
        _host.StepFor(0.5f);
        Assert.Equal(1, _view._statsDeltaBgAlphaLerper.LerpValue, 3);

        static T[] Shown<T>(UiTransform layout)
            where T : Behaviour =>
            [
                .. layout
                    .GetAllInChildren<T>()
                    .Where(row => row.SceneObject.IsActiveInHierarchy)
                    .OrderBy(row => row.Transform.SiblingIndex),
            ];
        var changed = Shown<InspectItemMechanicsCompareStringWithDeltaWidget>(_view._statsDeltaCompareLayout);
        Assert.NotEmpty(changed);
        foreach (var o in olds)
        foreach (var n in news)
        {
            if (!n.MatchesId(o) || n.MatchesValue(o) || !_content.TryGetOut(o.AmbiguousTooltipId, out var model))
                continue;
            var delta = n.GetDeltaInfo(model, o, loc, _content).Val;
            var oldText = o.GetInfo(model, loc, _content).Val.Str.WithColorTag(delta.DeltaVibe.Invert().VibeToColor());
            var newText = n.GetInfo(model, loc, _content).Val.Str.WithColorTag(delta.DeltaVibe.VibeToColor());
            Assert.Contains(changed, row => row._oldText.Text == oldText && row._newText.Text == newText);
        }

        // The title row is the first, and an even one; the rows below it take turns.
        var rows = _view._statsDeltaCompareLayout.Children.Where(row => row.SceneObject.IsActive).ToArray();
        Assert.NotNull(rows[0].Get<InspectItemMechanicsCompareStringWidget>());
        Assert.Equal(
            [.. Enumerable.Range(1, changed.Length).Select(i => i % 2 == 0)],
            changed.Select(row => row._bgImage.IsActive)
        );
        var columnEven = rows.Length % 2 == 0;
        foreach (
            var (column, only) in new[]
            {
                (_view._statsDeltaOldLayout, _view.WOldTooltips),
                (_view._statsDeltaNewLayout, _view.WNewTooltips),
            }
        )
        {
            var lines = Shown<InspectItemMechanicsStringWidget>(column);
            Assert.Equal(only.Count, lines.Length);
            Assert.NotEmpty(lines);
            Assert.Equal(
                [.. Enumerable.Range(0, lines.Length).Select(i => (i % 2 == 0) == columnEven)],
                lines.Select(line => line._bgImage.IsActive)
            );
        }
        Assert.Equal(
            olds.Where(o => !news.Any(n => n.MatchesId(o))).Select(o => o.AmbiguousTooltipId),
            _view.WOldTooltips.Select(o => o.AmbiguousTooltipId)
        );

        _view.ClearDelta();
        _host.StepFor(0.5f);
        Assert.Equal(0, _view._statsDeltaBgAlphaLerper.LerpValue, 3);
    }

    private bool Valid(
        IMannequinSlottable? from,
        IMannequinSlot? fromSlot,
        IMannequinSlottable? to,
        IMannequinSlot? toSlot
    ) => _view.IsValidEquip(from.SomeNotNull(), fromSlot.SomeNotNull(), to.SomeNotNull(), toSlot.SomeNotNull());
}
