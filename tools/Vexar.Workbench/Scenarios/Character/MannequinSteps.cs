using Vexar.Core.Content;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>The dressing screen as a player works it: a slot's tab opened and left, and items dragged on and off by a finger.</summary>
internal static class MannequinSteps
{
    public static readonly Target Mannequin = Target.With<PlayerMannequinViewController>(view => view.Id.HasVal);
    public static readonly Target GearTab = Target.With<PlayerEquipGearViewController>(view => view.Id.HasVal);
    public static readonly Target CharmTab = Target.With<PlayerEquipCharmsViewController>(view => view.Id.HasVal);

    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();

    /// <summary>Opens the dressing screen from the eye on the map, by its Profile entry.</summary>
    public static void OpenFromEye(ScenarioRun run)
    {
        run.Player.Press(Eye);
        run.Player.WaitFor("Profile");
        run.StepFor(1);
        run.Player.Press("Profile");
        run.Player.WaitFor(Mannequin);
        run.StepFor(2);
    }

    public static void OpenSlot(ScenarioRun run, IMannequinSlot slot, Target tab)
    {
        run.Player.Press(SlotFor(slot).Within(Mannequin));
        run.Player.WaitFor(tab);
        run.StepFor(2);
    }

    public static void BackToMannequin(ScenarioRun run, Target tab)
    {
        run.Player.Press(Target.With<BackWidget>().Within(tab));
        run.Player.WaitFor(Mannequin);
        run.StepFor(1.5f);
    }

    public static Target SlotFor(IMannequinSlot slot) =>
        Target.With<ItemSlotWidget>(widget =>
            widget.SceneObject.IsActive && widget.EquippedSlot.HasValOut(out var held) && Equals(held, slot)
        );

    public static Target DrawerSlot(Id<InventoryItem> item) =>
        Target.With<ItemSlotWidget>(widget =>
            widget.SceneObject.IsActive && widget.EquippedSlot.IsNone && widget.Contents.ItemId == item.Some()
        );

    /// <summary>Drags an item from the drawer onto the square of a slot, where its item shows.</summary>
    public static void DragOntoSlot(
        ScenarioRun run,
        Id<InventoryItem> item,
        IMannequinSlot slot,
        Action? whileHeld = null
    )
    {
        var from = run.Player.Locate(DrawerSlot(item));
        run.Player.Locate(SlotFor(slot));
        var square = (UiTransform)SlotFor(slot).Matches.First().GetInChildren<CircleTrigger>()!.Transform;
        Lift(run, from, square.LocalToScreen(square.Rect.Center)!.Value, whileHeld);
    }

    /// <summary>An equipped item let go over nothing comes off.</summary>
    public static void DragOff(ScenarioRun run, IMannequinSlot slot) =>
        Lift(run, run.Player.Locate(SlotFor(slot)), new(Display.Width * 0.5f, Display.Height * 0.12f));

    // A hold that becomes a drag, as a finger does it: still until the slot lifts the item, then across.
    private static void Lift(ScenarioRun run, Vector2 from, Vector2 to, Action? whileHeld = null)
    {
        run.Player.PushAt(from);
        run.StepFor(ItemSlotWidget.TimeForHold + 0.2f);
        run.WaitUntil(
            () => Scenes.FindAll<ItemDragWidget>().Any(drag => drag.SceneObject.IsActive),
            // The hold has already passed the slot's own ItemSlotWidget.TimeForHold; the drag is made in the frame
            // after.
            3,
            "the item to lift"
        );
        run.Player.MoveTo(to, 0.6f);
        run.StepFor(0.5f);
        whileHeld?.Invoke();
        run.Player.Release();
        run.StepFor(1.5f);
    }
}
