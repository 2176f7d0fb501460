using static Vexar.Core.Tests.ScreenSpans;

namespace Vexar.Core.Tests;

// A dragged item meeting the slots it passes over.
public sealed class ItemDragTests : ItemSlotFixture
{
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
}
