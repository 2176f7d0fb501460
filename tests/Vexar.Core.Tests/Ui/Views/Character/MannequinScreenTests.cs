/*
 * Checks the mannequin screen through its callbacks and widgets. Three tests open it with a model
 * whose callbacks write to lists, step the host so it can appear, find the one view with an id,
 * then drive slots or buttons and compare the lists with the expected reports. The last test reads
 * only the declared fields. Level, pawn, equipment and inventory are prepared before the screen
 * opens, and the tests that open it end by checking that the host holds no errors.
 */
namespace Vexar.Core.Tests;

/// <summary>The mannequin screen of a character of level 4 whose pawn has no magic skill.</summary>
public sealed class MannequinScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SlotsOpenWithTheLevelAndARowShowsOnlyForAStatThePawnHas()
    {
        var stage = new UiStage(_host);
        var content = Resolve.Find<IContentRepo>()!;
        var character = TestCharacters.Assemble(content);
        // Level 4 lies below the thresholds of the third hex (5) and the amulet (6), so open and
        // locked slots can be seen side by side.
        character.Stats.SetLevel(4, 0);
        TestCharacters.GiveFightersPawn(character);
        // Selected gear slots and inspected locked slots go to separate lists, so a tap sent to
        // the wrong callback would show.
        var (gearSelected, lockedInspected) = (new List<GearSlot>(), new List<IMannequinSlot>());
        // The fourth model argument is false here and the costume button stays hidden; the button
        // test passes true and finds it active.
        stage.Ui.Do(
            stage.Views.PlayerMannequin,
            new PlayerMannequinViewController.Model(
                new UserBlock(new()),
                character,
                character,
                false,
                () => { },
                _ => { },
                () => { },
                _ => { },
                gearSelected.Add,
                _ => { },
                _ => { },
                lockedInspected.Add,
                UiGoBack.None
            )
        );
        _host.StepFor(0.5f);
        var view = Scenes.FindAll<PlayerMannequinViewController>().Single(found => found.Id.HasVal);

        // At level 4 the first charm slot and the ring slot are open; the amulet (6) and the third hex (5) are not.
        bool Holdable(List<AssetPoolResult<ItemSlotWidget>> slots, IMannequinSlot slot) =>
            slots.Select(result => result.Fab.Val).Single(widget => Equals(widget.EquippedSlot.Val, slot)).CanHold;
        // Each pair shows where the lock falls within its group: first charm open and second
        // closed, ring open and amulet closed, second hex open and third closed.
        Assert.Equal(
            (true, false, true, false, true, false),
            (
                Holdable(view.CharmSlotsPooled, CharmSlot.First),
                Holdable(view.CharmSlotsPooled, CharmSlot.Second),
                Holdable(view.GearSlotsPooled, GearSlot.Ring),
                Holdable(view.GearSlotsPooled, GearSlot.Amulet),
                Holdable(view.HexSlotsPooled, InnateHexSlot.Second),
                Holdable(view.HexSlotsPooled, InnateHexSlot.Third)
            )
        );
        // The comparison is ordered, so the pooled list must hold the wand, book, ring and amulet
        // in just this sequence.
        Assert.Equal(
            [GearSlot.Wand, GearSlot.Book, GearSlot.Ring, GearSlot.Amulet],
            view.GearSlotsPooled.Select(result => (GearSlot)result.Fab.Val.EquippedSlot.Val)
        );
        Assert.Equal(
            (true, true, false, false),
            (
                view._attackInfoGo.IsActive,
                view._defenseInfoGo.IsActive,
                view._magicSkillInfoGo.IsActive,
                view._costumeButtonGo.IsActive
            )
        );
        // The label is searched for among the children of the attack row, so the check does not
        // depend on its exact place there.
        Assert.Contains(view._attackInfo.GetAllInChildren<Label>(), label => label.Text == "Attack");

        // A tap reports its slot to the group's selection, locked or not.
        ItemSlotWidget Gear(GearSlot slot) =>
            view
                .GearSlotsPooled.Select(result => result.Fab.Val)
                .Single(widget => Equals(widget.EquippedSlot.Val, slot));
        // The third argument is left empty for a tap; the hold test fills it with
        // LocalInputIntent.Hold.
        var tap = new LocalHoldInfo(0, true, default, default, default);
        foreach (var slot in (GearSlot[])[GearSlot.Amulet, GearSlot.Ring])
        {
            // The events are raised directly on the slot's crier, start before confirm, so no
            // pointer position or waiting time is involved.
            Gear(slot)._crier.OnHoldStart.Invoke(tap);
            Gear(slot)._crier.OnHoldConfirm.Invoke(tap);
        }
        // The amulet is locked at level 4 and the ring is open, yet both arrive, in the order they
        // were tapped.
        Assert.Equal([GearSlot.Amulet, GearSlot.Ring], gearSelected);
        Assert.Empty(lockedInspected);
        Assert.Empty(_host.Errors);
    }

    // Holding a slot inspects what it holds, or chooses it when it is empty. The innate hexes sit three in each row, and
    // an attack hex held but not worn turns the title of their section red.
    [Fact]
    public void HoldingASlotInspectsItsItemOrChoosesItWhenEmptyAndAnUnwornAttackHexReddensTheHexTitle()
    {
        var stage = new UiStage(_host);
        var content = Resolve.Find<IContentRepo>()!;
        var character = TestCharacters.Assemble(content);
        character.Stats.SetLevel(4, 0);
        TestCharacters.GiveFightersPawn(character);
        // The slots read their texts in the active language.
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var wand = content.Get(ContentShorthand.IdOf<Equipment>("apprentice_wand"));
        // The wand is owned and then worn, which fills its slot. Nothing is equipped as the book,
        // so that slot stays empty for the other half of the check.
        character.Inventory.Delta(wand.Id, 1);
        character.Mannequin.Equip(wand.IdAsInventoryItem.Some(), GearSlot.Wand);
        var attack = content.GetTheOnly<ContentKeywordManifest>().NounHexAttack;
        // The hex must carry the attack keyword and require at most level 3, which the level 4
        // character meets.
        var hex = content
            .GetAll<InnateHexItem>()
            .First(item => item.Keywords.Contains(attack) && item.LevelRequirement < 4);
        // The hex is only added to the inventory and not equipped, which is the state that reddens
        // the title.
        character.Inventory.Delta(hex.Id, 1);
        var (gearSelected, inspected) = (new List<GearSlot>(), new List<InventoryItem>());
        stage.Ui.Do(
            stage.Views.PlayerMannequin,
            new PlayerMannequinViewController.Model(
                new UserBlock(new()),
                character,
                character,
                true,
                () => { },
                _ => { },
                () => { },
                _ => { },
                gearSelected.Add,
                _ => { },
                inspected.Add,
                _ => { },
                UiGoBack.None
            )
        );
        _host.StepFor(0.5f);
        var view = Scenes.FindAll<PlayerMannequinViewController>().Single(found => found.Id.HasVal);

        var hold = new LocalHoldInfo(0, true, LocalInputIntent.Hold.Some(), default, default);
        foreach (var slot in (GearSlot[])[GearSlot.Wand, GearSlot.Book])
        {
            var widget = view
                .GearSlotsPooled.Select(result => result.Fab.Val)
                .Single(found => Equals(found.EquippedSlot.Val, slot));
            widget._crier.OnHoldStart.Invoke(hold);
            widget._crier.OnHoldConfirm.Invoke(hold);
        }
        // The filled slot reports the very wand object the repository returned, and the empty one
        // reports its slot. One entry in each list proves that neither hold reached both
        // callbacks.
        Assert.Same(wand, Assert.Single(inspected));
        Assert.Equal([GearSlot.Book], gearSelected);

        // Six hex slots are expected in list order: indexes 0 to 2 under the first layout, 3 to 5
        // under the second.
        Assert.Equal(
            [.. Enumerable.Repeat(view._hexesLayout0, 3), .. Enumerable.Repeat(view._hexesLayout1, 3)],
            view.HexSlotsPooled.Select(result => (UiTransform)result.Fab.Val.Transform.Parent!)
        );
        // Alpha is left out of the comparison, so only red, green and blue have to match.
        var title = view._hexTitleBgColorLerper.LerpValue;
        Assert.Equal((Palette.ScaryRed.R, Palette.ScaryRed.G, Palette.ScaryRed.B), (title.R, title.G, title.B));
        Assert.Empty(_host.Errors);
    }

    // The three buttons only report: the costume button always names the mask, and an ended screen reports nothing.
    [Fact]
    public void TheButtonsReportTheMaskTheBodyAndAllStatsOnlyWhileTheScreenIsSet()
    {
        var stage = new UiStage(_host);
        var character = TestCharacters.Assemble(Resolve.Find<IContentRepo>()!);
        TestCharacters.GiveFightersPawn(character);
        var pressed = new List<string>();
        var token = stage.Ui.Do(
            stage.Views.PlayerMannequin,
            new PlayerMannequinViewController.Model(
                new UserBlock(new()),
                character,
                character,
                true,
                () => pressed.Add("all stats"),
                slot => pressed.Add($"costume {slot.Id}"),
                () => pressed.Add("body"),
                _ => { },
                _ => { },
                _ => { },
                _ => { },
                _ => { },
                UiGoBack.None
            )
        );
        _host.StepFor(0.5f);
        var view = Scenes.FindAll<PlayerMannequinViewController>().Single(found => found.Id.HasVal);
        // The array order is the order of pressing, and so also the order of the expected reports.
        VexarButton[] buttons = [view._costumeButton, view._bodyButton, view._showAllStatsButton];

        foreach (var button in buttons)
        {
            button._crier.Press();
            _host.StepFor(0.1f);
        }
        Assert.Equal([$"costume {MannequinSlotId.CostumeMask0}", "body", "all stats"], pressed);
        Assert.True(view._costumeButtonGo.IsActive);

        token.End();
        _host.StepFor(1);
        // OnClicked is raised directly, without going through the crier, so the count shows
        // whether the ended screen still passes clicks on. Three reports were recorded before, and
        // three must remain.
        foreach (var button in buttons)
            button.OnClicked.Invoke();
        Assert.Equal(3, pressed.Count);
        Assert.Empty(_host.Errors);
    }

    // The slot widgets of each group are kept in read-only lists open to read, charms, gear, then hexes.
    [Fact]
    public void TheSlotListsAreReadOnlyOpenFieldsInOrder() =>
        Assert.Equal(
            [
                (nameof(PlayerMannequinViewController.CharmSlotsPooled), true),
                (nameof(PlayerMannequinViewController.GearSlotsPooled), true),
                (nameof(PlayerMannequinViewController.HexSlotsPooled), true),
            ],
            OpenFields.Of(typeof(PlayerMannequinViewController))
        );
}
