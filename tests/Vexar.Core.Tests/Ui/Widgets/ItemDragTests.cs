using static Vexar.Core.Tests.ScreenSpans;

namespace Vexar.Core.Tests;

// A dragged item meeting the slots it passes over.
public sealed class ItemDragTests : ItemSlotFixture
{
    // The copy meets slots with the finger's tip: carried from one slot onto the next and let go squarely there, it
    // has parted from the first and lies over the second alone, though the copy itself is larger than a slot.
    [Fact]
    public void ADraggedItemLetGoSquarelyOnASlotLiesOverThatSlotAlone()
    {
        var camera = new SceneObject("camera").Add<Camera>(camera => camera.IsOrthographic = true);
        var canvas = UiTransform.Create("canvas");
        canvas.Add<Canvas>(canvas => (canvas.Camera, canvas.PlaneDistance) = (camera, 10));
        var (first, second) = (Slot(Counted, Contents(1)), Slot(Counted, Contents(1)));
        first.Transform.SetParent(canvas, false);
        second.Transform.SetParent(canvas, false);
        // Near enough that a circle as wide as the copy would still touch the first slot from the second's middle.
        (first.Transform.LocalPosition, second.Transform.LocalPosition) = (new(-40, 0, 0), new(40, 0, 0));
        _host.Step();
        var (told, dropped) = (new List<string>(), new List<ItemSlotWidget>());
        string Name(ItemSlotWidget slot) => slot == first ? "first" : "second";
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
                (slot, _) => told.Add($"+{Name(slot)}"),
                (slot, _) => told.Add($"-{Name(slot)}"),
                dropped.AddRange
            ),
            null
        );
        _host.StepFor(0.2f);
        InputFeed.MovePointer(ScreenOf(second));
        _host.StepFor(0.2f);

        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();
        Assert.Equal(["+first", "-first", "+second"], told);
        Assert.Equal([second], dropped);
        Assert.Empty(_host.Errors);

        static Vector2 ScreenOf(ItemSlotWidget slot)
        {
            var square = (UiTransform)TriggerOf(slot).Transform;
            return square.LocalToScreen(square.Rect.Center)!.Value;
        }
    }

    // The screen is told of every meeting and every parting, even of a slot it already has or never had, while the
    // list it reads holds each slot once; a collider that is no slot's counts for nothing.
    [Fact]
    public void ADraggedItemListsEachSlotOnceAndTellsEveryMeetingAndPartingAndIsLetGoOverWhatItListsThen()
    {
        var (a, b) = (Slot(Counted, Contents(1)), Slot(Counted, Contents(1)));
        var told = new List<string>();
        var dropped = new List<string[]>();
        string Names(List<ItemSlotWidget> over) => string.Concat(over.Select(slot => slot == a ? "a" : "b"));
        var drag = Dragged(
            (slot, over) => told.Add($"+{Names([slot])} {Names(over)}"),
            (slot, over) => told.Add($"-{Names([slot])} {Names(over)}"),
            over => dropped.Add([Names(over)])
        );
        var stranger = new SceneObject("stranger").Add<CircleTrigger>();

        drag._crier.OnEnter.Invoke(TriggerOf(a));
        drag._crier.OnEnter.Invoke(TriggerOf(a));
        drag._crier.OnEnter.Invoke(stranger);
        drag._crier.OnExit.Invoke(TriggerOf(b));
        drag._crier.OnEnter.Invoke(TriggerOf(b));
        drag._crier.OnExit.Invoke(stranger);
        LetGo();
        drag._crier.OnExit.Invoke(TriggerOf(a));
        drag._crier.OnExit.Invoke(TriggerOf(b));
        LetGo();

        Assert.Equal(["+a a", "+a a", "-b a", "+b ab", "-a b", "-b "], told);
        Assert.Equal(
            [
                ["ab"],
                [""],
            ],
            dropped
        );
        Assert.Empty(_host.Errors);
    }

    // It grows as it is picked up, leans only once it has been held a moment, never further than its limit however
    // fast it is flung, and it goes back to its size before its screen hears that it is gone.
    [Fact]
    public void ADraggedItemLeansAfterAMomentWithinItsLimitAndEndsOnceItHasShrunkBack()
    {
        var drag = Dragged((_, _) => { }, (_, _) => { }, _ => { });
        var tilts = new List<float>();
        for (var frame = 0; frame < _host.FramesIn(0.6f); frame++)
        {
            InputFeed.MovePointer(new(1600 * frame, 1200 * frame));
            _host.Step();
            tilts.Add(Quaternion.Angle(Quaternion.Identity, drag._dollyRect.LocalRotation));
        }
        var still = _host.FramesIn(ItemDragWidget.RotationDelay - 0.05f);
        Assert.All(tilts.Take(still), tilt => Assert.Equal(0, tilt, 3));
        Assert.Contains(tilts.Skip(still), tilt => tilt > 10);
        Assert.All(tilts, tilt => Assert.True(tilt <= 15.01f, $"{tilt}"));
        Assert.Equal(ItemDragWidget.HoveredScale, drag._dollyRect.LocalScale.X, 3);

        var ended = false;
        drag.End(() => ended = true);
        _host.StepFor(0.1f);
        Assert.False(ended);
        _host.StepFor(0.05f);
        Assert.True(ended);
        Assert.Equal(ItemDragWidget.NormalScale, drag._dollyRect.LocalScale.X, 3);
    }

    // Moved across, it turns about its upright against the way it goes; moved up or down, it tips the way it goes.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void ADraggedItemLeansTheWayItIsMoved(int across, int up)
    {
        var drag = Dragged((_, _) => { }, (_, _) => { }, _ => { });
        InputFeed.MovePointer(new(640, 512));
        _host.StepFor(ItemDragWidget.RotationDelay + 0.1f);
        var from = drag._rect.AnchoredPosition;
        for (var frame = 1; frame <= 10; frame++)
        {
            InputFeed.MovePointer(new(640 + 300 * frame * across, 512 + 300 * frame * up));
            _host.Step();
        }
        var moved = drag._rect.AnchoredPosition - from;
        var lean = drag._dollyRect.LocalRotation.Euler;
        static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

        Assert.True(moved.Length() > 100, $"{moved}");
        Assert.Equal(
            (MathF.Sign(moved.Y), -MathF.Sign(moved.X)),
            (MathF.Sign(Signed(lean.X)), MathF.Sign(Signed(lean.Y)))
        );
        Assert.Equal(0, Signed(lean.Z), 1);
    }

    // The lean is the move since the copy was last drawn: a copy lent again for the next drag, once past its first
    // moment, leans at once by how far the finger is from where the last drag left it.
    [Fact]
    public void ACopyLentAgainLeansByItsMoveFromWhereTheLastDragLeftIt()
    {
        var drag = Dragged((_, _) => { }, (_, _) => { }, _ => { });
        _host.StepFor(0.5f);
        drag.End(() => { });
        _host.StepFor(0.2f);
        InputFeed.MovePointer(new(4000, 3000));
        _host.Step();
        drag.Set(new(default, default, ItemFrame.Default, new(100, 100), (_, _) => { }, (_, _) => { }, _ => { }));
        _host.Step();

        Assert.InRange(Quaternion.Angle(Quaternion.Identity, drag._dollyRect.LocalRotation), 5, 15.01f);
    }

    // The copy listens for slots from the time it first wakes, not for one drag: lent again, it meets them still.
    [Fact]
    public void ACopyLentAgainStillMeetsSlots()
    {
        var slot = Slot(Counted, Contents(1));
        var met = 0;
        var drag = Dragged((_, _) => { }, (_, _) => { }, _ => { });
        drag.End(() => { });
        _host.StepFor(0.2f);
        drag.Set(new(default, default, ItemFrame.Default, new(100, 100), (_, _) => met++, (_, _) => { }, _ => { }));
        drag._crier.OnEnter.Invoke(TriggerOf(slot));

        Assert.Equal(1, met);
    }

    // The copy wears its item's frame and shows the item's model, set up as a slot shows it, until it is let go.
    [Fact]
    public void ADraggedItemWearsItsFrameAndShowsItsModelUntilItIsLetGo()
    {
        var item = TwoItems().Item1;
        var frame = Content.GetAll<ItemFrame>().Last();
        var drag = Dragged((_, _) => { }, (_, _) => { }, _ => { });
        drag.Set(
            new(
                item.AnatomyId.As<InventoryItemAnatomy>().Some(),
                item.Some(),
                frame,
                new(100, 100),
                (_, _) => { },
                (_, _) => { },
                _ => { }
            )
        );
        _host.StepFor(0.2f);
        InventoryItemAnatomy[] Shown() =>
            [
                .. drag
                    ._anatomyFootprint.GetAllInChildren<InventoryItemAnatomy>()
                    .Where(shown => shown.SceneObject.IsActive),
            ];

        Assert.Equal((frame.BackgroundColor, frame.SlotColor), (drag._bgImage.Color, drag._rimImage.Color));
        var anatomy = Assert.Single(Shown());
        Assert.Equal(
            (item.Some(), ScalingSpace.Ui, 1f, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot),
            (
                anatomy.CurrentItem,
                anatomy.CurrentContextSpace,
                anatomy.DesiredScale,
                anatomy.CurrentState,
                anatomy.CurrentRefNode
            )
        );

        drag.End(() => { });
        _host.StepFor(0.2f);
        Assert.Empty(Shown());
        Assert.Empty(_host.Errors);
    }

    private ItemDragWidget Dragged(
        Action<ItemSlotWidget, List<ItemSlotWidget>> begin,
        Action<ItemSlotWidget, List<ItemSlotWidget>> end,
        Action<List<ItemSlotWidget>> dropped
    )
    {
        var camera = new SceneObject("camera").Add<Camera>(camera => camera.IsOrthographic = true);
        var canvas = UiTransform.Create("canvas");
        canvas.Add<Canvas>(canvas => (canvas.Camera, canvas.PlaneDistance) = (camera, 10));
        InputFeed.SetButton(PointerButton.Primary, true);
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.ItemDrag.Id,
            canvas,
            new ItemDragWidget.Model(default, default, ItemFrame.Default, new(100, 100), begin, end, dropped),
            null
        );
        _host.Step();
        return loan.Fab.Val;
    }

    private void LetGo()
    {
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.Step();
    }

    private static CircleTrigger TriggerOf(ItemSlotWidget slot) => slot.GetInChildren<CircleTrigger>()!;

    [Theory]
    [InlineData(SlotColliderSize.EasyToClick, 96.8f)]
    [InlineData(SlotColliderSize.HardToClick, 70.4f)]
    public void ADraggedItemMeetsASlotWithinTheCircleItsStyleGivesAndNotWhileTheSlotIsOff(
        SlotColliderSize size,
        float radius
    )
    {
        var slot = Slot(
            SlotStyles.Minimal(
                quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne,
                lowerStyle: SlotOptionalWidgetStyle.Label,
                colliderSize: size
            ),
            Contents(1)
        );
        _host.Step();
        var circle = slot.GetAllInChildren<CircleTrigger>().Single();
        Assert.Equal(radius, circle.Radius, 3);
        Assert.True(circle.Enabled);

        slot.SetInteractable(false);
        Assert.False(circle.Enabled);
        slot.SetInteractable(true);
        Assert.True(circle.Enabled);
    }
}
