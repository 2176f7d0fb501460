namespace Vexar.Core.Tests;

// The item pop-up's comparison with the worn item: its rows, values and way back.
public sealed class InspectItemComparisonTests : InspectItemFixture
{
    // The comparison of a wand read "+5 attack" and "+4 +9 attack": the change stood against the new value's words, and
    // was read as a part of them. It stands clear of both values, on the way from the old to the new.
    [Fact]
    public void AComparedValuesChangeStandsClearOfBothValuesWords()
    {
        var assets = _stage.Presentation.Assets;
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var room = UiTransform.Create("room");
        room.SetParent(canvas, keepWorldPlacement: false);
        room.Pin(Alignment.Center, new(900, 200));
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.InspectItemMechanicsCompareStringWithDelta.Id,
            room,
            new InspectItemMechanicsCompareStringWithDeltaWidget.Model(
                true,
                "+5 attack",
                "+9 attack",
                "+4",
                default,
                true
            ),
            null
        );
        _host.StepFor(0.5f);

        var row = loan.Fab.Val;
        var (old, delta, now) = (Ink(row._oldText.Tmp), Ink(row._deltaText.Tmp), Ink(row._newText.Tmp));
        Assert.True(
            old.Right + 32 <= delta.Left,
            $"the old value's words end at {old.Right}, the change at {delta.Left}"
        );
        Assert.True(delta.Right + 32 <= now.Left, $"the change ends at {delta.Right}, the new value at {now.Left}");
        Assert.Empty(_host.Errors);

        // Where a label's words lie across its box, in the canvas's units.
        static (float Left, float Right) Ink(Label label)
        {
            var box = label.UiTransform;
            var (low, high) = (box.PointToWorld(new(box.Rect.Min, 0)).X, box.PointToWorld(new(box.Rect.Max, 0)).X);
            var scale = (high - low) / box.Rect.Width;
            (low, high) = (low / scale, high / scale);
            var width = MathF.Min(label.PreferredWidth, box.Rect.Width);
            return label.Alignment switch
            {
                Alignment.Center or Alignment.Top or Alignment.Bottom => (
                    (low + high - width) / 2,
                    (low + high + width) / 2
                ),
                Alignment.Right or Alignment.TopRight or Alignment.BottomRight => (high - width, high),
                _ => (low, low + width),
            };
        }
    }

    [Fact]
    public void ComparisonRowsColourTheirSidesAndStoreLinesThatOpenSaySo()
    {
        var widgets = _stage.Presentation.Assets.Resources.Widgets;
        var pools = _stage.Presentation.Assets.Pools;
        var world = _stage.Presentation.Assets.World;
        var sides = pools.GetForUi(
            widgets.InspectItemMechanicsCompareString.Id,
            world,
            new InspectItemMechanicsCompareStringWidget.Model(
                true,
                true,
                "12 damage",
                "18 damage",
                default,
                "sharper".Some(),
                default,
                new InspectItemMechanicsCompareStringWidget.ColorOverride(Palette.ScaryRed, Palette.HappyGreen).Some()
            ),
            null
        );
        var line = pools.GetForUi(
            widgets.InspectStoreItemStack.Id,
            world,
            new InspectStoreItemStackWidget.Model(
                false,
                "Newt Eye x3",
                Palette.HappyGreen.Some(),
                (Palette.ScaryRed with { A = 0.25f }).Some(),
                () => { }
            ),
            null
        );
        _host.StepFor(0.5f);

        var row = sides.Fab.Val;
        Assert.False(row._bgImage.IsActive);
        Assert.True(row._oldBgGo.IsActive && row._newBgGo.IsActive);
        Assert.Equal((false, true), (row._oldParentheticalGo.IsActive, row._newParentheticalGo.IsActive));
        Assert.Equal("Newt Eye x3 ...", line.Fab.Val._text.Tmp.Text);
        Assert.True(line.Fab.Val._inspectButtonGo.IsActive);
        // The given hue goes to the plate's colour reference at the alpha the plate was made with, which the reference
        // lays over its own.
        var stack = line.Fab.Val;
        Assert.Equal(Palette.HappyGreen with { A = stack._defaultBgColor.A }, stack._bgImageColorRef.CurrentBaseColor);
        Assert.Equal(0.5f, stack._bgImageColorRef._image.Color.A, 0.001f);
        // The words take the given hue too, at the alpha they were made with.
        Assert.Equal(Palette.ScaryRed with { A = stack._defaultTextColor.A }, stack._text.Color);
        Assert.Empty(_host.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheWornItemsRowKeepsItsNameInsideThePanelAndTakesNoRoomWithoutOne(int inspected)
    {
        // Inspecting another hex than the one worn sets the worn one beside the actions, named underneath; inspecting
        // the worn one sets nothing there, and the panel ends its margin under the actions.
        var content = Resolve.Find<IContentRepo>()!;
        var hexes = content.GetAll<InnateHexItem>().ToList();
        ICharacter character = TestCharacters.Assemble(content);
        character.Mannequin.Equip(hexes[0].IdAsInventoryItem.Some(), InnateHexSlot.First);
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(character.Some(), default, (InventoryItem)hexes[inspected]),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            () => { },
            [],
            []
        );
        _host.StepFor(1);

        var view = Open();
        var panel = view._layout;
        var unitsPerWorld = panel.Rect.Size.Y / panel.WorldBounds.Size.Y;
        float Above(UiTransform part) => (part.WorldBounds.Min.Y - panel.WorldBounds.Min.Y) * unitsPerWorld;
        var words = view
            ._compareLayout.GetAllInChildren<Label>()
            .Where(label => label.Text == "Equipped" && label.SceneObject.IsActiveInHierarchy)
            .ToList();
        if (inspected == 0)
        {
            Assert.Empty(words);
            Assert.Equal(Theme.Margin, Above(view._actionsLayout.UiTransform), 1);
        }
        else
        {
            var room = Above(Assert.Single(words).UiTransform);
            Assert.True(room >= Theme.Gap, $"The word ends {room} units above the panel's edge");
        }
        Assert.Empty(_host.Errors);
    }

    // The worn item beside an inspected one slides in with a way back; going back brings the first again with its own
    // actions, and only closing that one calls the opener back.
    [Fact]
    public void AComparisonOpensWithAWayBackAndReturnsToTheItemWithItsOwnActions()
    {
        var (character, hexes) = AFighterWearing(1);
        var dismissed = 0;
        var filed = InspectWithALook(character, (InventoryItem)hexes[1], () => dismissed++);
        _host.StepFor(1);

        var first = Open();
        var title = first._titleText.Text;
        Assert.Single(first.ActionFabs);
        // The button carries the worn item's own visual on a third of its frame's background.
        var compare = first.GetAllInChildren<InspectItemCompareWidget>().Single();
        var worn = compare.CompareFromPool.Val.Fab.Val;
        Assert.Equal(((InventoryItem)hexes[0]).Some(), worn.CurrentItem);
        Assert.Same(compare._compareFootprint, worn.Transform.Parent);
        Assert.Equal(1 / 3f, compare._compareBgImage.Color.A, 0.001f);
        compare._compareButton.OnClicked.Invoke();
        _host.StepFor(1);
        var compared = Open();
        Assert.NotEqual(title, compared._titleText.Text);
        Assert.Equal((true, 0), (compared._back._backIconGo.IsActive, compared.ActionFabs.Count));

        compared._back.Click();
        _host.StepFor(1);
        var again = Open();
        Assert.Equal(
            (title, false, 1, 0),
            (again._titleText.Text, again._back._backIconGo.IsActive, again.ActionFabs.Count, dismissed)
        );
        again._back.Click();
        _host.StepFor(1);
        Assert.Equal(1, dismissed);
        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectItemViewController>(), live => live.Id.HasVal);
        // Closed, the button gives the worn item's visual back to its pool.
        Assert.True(compare.CompareFromPool.IsNone);
        Assert.NotSame(compare._compareFootprint, worn.Transform.Parent);
        Assert.Empty(_host.Errors);
        filed.Cancel();
    }

    // Each item compared offers the other worn items in turn. However many comparisons deep, going back brings the
    // item first inspected back with its own actions and the opener's callback, but with the way back and the slide
    // to the right of the comparison it was reached from, whose item the log names.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void GoingBackFromAComparisonOfAComparisonBringsTheFirstItemBackAsItsOpenerLeftIt(int depth)
    {
        var (character, hexes) = AFighterWearing(depth);
        var dismissed = 0;
        var filed = InspectWithALook(character, (InventoryItem)hexes[0], () => dismissed++);
        _host.StepFor(1);
        var title = Open()._titleText.Text;
        var logged = _host.Logged.Count;

        // The first of the others is compared each time, so the first two hexes take turns.
        for (var step = 0; step < depth; step++)
        {
            var offers = Open().GetAllInChildren<InspectItemCompareWidget>().ToList();
            Assert.Equal(depth - 1, offers.Count);
            offers[0]._compareButton.OnClicked.Invoke();
            _host.StepFor(1);
        }
        var deeper = Open();
        Assert.Equal(
            (depth % 2 == 0, true, 0),
            (deeper._titleText.Text == title, deeper._back._backIconGo.IsActive, deeper.ActionFabs.Count)
        );

        deeper._back.Click();
        _host.StepFor(1);
        var again = Open();
        Assert.Equal(
            (title, true, 1, 0),
            (again._titleText.Text, again._back._backIconGo.IsActive, again.ActionFabs.Count, dismissed)
        );
        Assert.Equal(
            [
                .. Enumerable
                    .Range(1, depth)
                    .Select(step => $"InspectItemUiFactory::Do inspecting comparison '{hexes[step % 2].KestrumName}'"),
                $"InspectItemUiFactory::Do returning to inspect '{hexes[(depth - 1) % 2].KestrumName}'",
            ],
            _host.Logged.Skip(logged).Select(entry => entry.Message).Where(line => line.Contains("::Do "))
        );

        again._back.Click();
        _host.StepFor(0.1f);
        var leaving = again.Transitor._rect.LocalPosition;
        _host.StepFor(1);
        Assert.True(leaving.X > 0 && leaving.Y == 0, $"the closing pop-up stood at {leaving}, not on its way right");
        Assert.Equal(1, dismissed);
        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectItemViewController>(), live => live.Id.HasVal);
        Assert.Empty(_host.Errors);
        filed.Cancel();
    }

    // A compared item keeps the opener's own buttons (those handed in, not those filed under keys), and while any of
    // the chain is on show one input blocker stands behind it; closing the last takes it away. A worn item whose frame
    // is gone, or the inspected item itself, gives no comparison, and an opening without a blocker raises none.
    [Fact]
    public void AComparisonKeepsTheOpenersOwnActionsAndOneInputBlockerStandsUntilTheLastCloses()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var hexes = content.GetAll<InnateHexItem>().ToList();
        ICharacter character = TestCharacters.Assemble(content);
        TestCharacters.GiveFightersPawn(character);
        character.Mannequin.Equip(hexes[0].IdAsInventoryItem.Some(), InnateHexSlot.First);
        character.Mannequin.Equip(hexes[1].IdAsInventoryItem.Some(), InnateHexSlot.Second);
        var take = InspectItemUtil.CreateActionRequest(
            "take",
            _stage.Presentation.Assets.Resources.Widgets.InspectItemActionText,
            _ => true,
            _ => new InspectItemActionTextWidget.Model(
                "Take",
                Palette.White,
                request => request.Respond(InspectItemActionResult.None)
            )
        );
        int Blockers() => Scenes.FindAll<PopUpCastBlockViewController>().Count(live => live.Id.HasVal);
        void Inspect(InventoryItem item, InspectItemSettings settings) =>
            _stage.Inspect.Do(
                _stage.Inspect.GetContext(character.Some(), character.Some(), item),
                settings,
                InspectItemStyle.Default,
                [],
                [take]
            );

        Inspect(hexes[1], InspectItemSettings.DismissableWithCastBlock);
        _host.StepFor(1);
        Assert.Equal(1, Blockers());
        var compare = Assert.Single(Open().GetAllInChildren<InspectItemCompareWidget>());
        compare._compareButton.OnClicked.Invoke();
        _host.StepFor(1);
        var compared = Open();
        Assert.Equal((1, true, 1), (compared.ActionFabs.Count, compared._back._backIconGo.IsActive, Blockers()));
        compared._back.Click();
        _host.StepFor(1);
        Assert.Equal((1, 1), (Open().ActionFabs.Count, Blockers()));
        Open()._back.Click();
        _host.StepFor(1);
        Assert.Equal(0, Blockers());

        var frame = ((InventoryItem)hexes[0]).FrameId;
        ((InventoryItem)hexes[0]).FrameId = default;
        Inspect(hexes[2], InspectItemSettings.NoDismissNoCastBlock);
        _host.StepFor(1);
        Assert.Equal(
            (0, hexes[1].KestrumName),
            (
                Blockers(),
                Open()
                    .GetAllInChildren<InspectItemCompareWidget>()
                    .Single()
                    .CompareFromPool.Val.Fab.Val.CurrentItem.Val.KestrumName
            )
        );
        ((InventoryItem)hexes[0]).FrameId = frame;
        // The content is asked after the unset frame all the same, and tells of it.
        Assert.Equal(
            ["ContentRepo::GetRepositoryFor failed, null contentType"],
            _host.Errors.Select(error => error.Message)
        );
    }

    // A button given another worn item before the first one's visual has come leaves that late visual as it came: only
    // the visual asked for the item it now shows takes that item, in the button's place.
    [Fact]
    public void ACompareButtonGivenAnotherItemLeavesTheFirstItemsLateVisualAlone()
    {
        var (_, hexes) = AFighterWearing(0);
        var assets = _stage.Presentation.Assets;
        var frame = new ItemFrame { BackgroundColor = Palette.White };
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.InspectItemCompare.Id, assets.World, null);
        _host.Step();
        var compare = loan.Fab.Val;
        compare.Set(new((InventoryItem)hexes[0], frame, () => { }));
        var early = compare.CompareFromPool.Val;
        compare.Set(new((InventoryItem)hexes[1], frame, () => { }));
        _host.StepFor(1);

        var shown = compare.CompareFromPool.Val.Fab.Val;
        Assert.Equal(((InventoryItem)hexes[1]).Some(), shown.CurrentItem);
        Assert.Same(compare._compareFootprint, shown.Transform.Parent);
        Assert.True(early.Fab.Val.CurrentItem.IsNone);
        early.Dispose();
    }

    // A fighter wearing the first `worn` hexes of the content, one to a slot from the first.
    private static (ICharacter Character, List<InnateHexItem> Hexes) AFighterWearing(int worn)
    {
        var content = Resolve.Find<IContentRepo>()!;
        var hexes = content.GetAll<InnateHexItem>().ToList();
        ICharacter character = TestCharacters.Assemble(content);
        TestCharacters.GiveFightersPawn(character);
        for (var slot = 0; slot < worn; slot++)
            character.Mannequin.Equip(hexes[slot].IdAsInventoryItem.Some(), InnateHexSlot.Values[slot]);
        return (character, hexes);
    }

    // Inspects an item with one action, "look", filed under its own key; the filing is handed back to be cancelled.
    private CancelToken InspectWithALook(ICharacter character, InventoryItem item, Action onDismiss)
    {
        var look = new InspectItemActionKey("look");
        var filed = _stage.Inspect.RegisterImplementation(
            look,
            InspectItemUtil.CreateActionRequest(
                "look",
                _stage.Presentation.Assets.Resources.Widgets.InspectItemActionText,
                _ => true,
                _ => new InspectItemActionTextWidget.Model(
                    "Look",
                    Palette.White,
                    request => request.Respond(InspectItemActionResult.None)
                )
            )
        );
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(character.Some(), character.Some(), item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            onDismiss,
            [look]
        );
        return filed;
    }
}
