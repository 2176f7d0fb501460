using Vexar.Core.Content;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Puts on something the player owns from Profile, as a finger does it, and goes back to the map.</summary>
internal static class Wardrobe
{
    private static readonly Target Mannequin = Target.With<PlayerMannequinViewController>(view => view.Id.HasVal);

    /// <summary>Opens the slot's tab from the mannequin and drags the item from the drawer onto the slot.</summary>
    public static void Wear(
        ScenarioRun run,
        MapTrip map,
        Id<InventoryItem> item,
        IMannequinSlot slot,
        Target tab,
        string shot
    )
    {
        var player = run.Player;
        var mannequin = run.Game.Get<IUserPresence>().LocalCharacterO.Val.Mannequin;
        var slotWidget = Target.With<ItemSlotWidget>(widget =>
            widget.SceneObject.IsActive && widget.EquippedSlot.HasValOut(out var held) && Equals(held, slot)
        );
        var drawerItem = Target.With<ItemSlotWidget>(widget =>
            widget.SceneObject.IsActive && widget.EquippedSlot.IsNone && widget.Contents.ItemId == item.Some()
        );
        // Whatever a win brought home is looked at first, as it pops up.
        BountiesScenario.ReadMail(run);
        player.Press(Target.With<MapCharacterStatusWidget>());
        player.WaitFor("Profile");
        run.StepFor(1);
        player.Press("Profile");
        player.WaitFor(Mannequin);
        run.StepFor(1.5f);
        player.Press(slotWidget.Within(Mannequin));
        player.WaitFor(tab);
        player.WaitFor(drawerItem);
        run.StepFor(2);

        // Held still until the drawer lets the item go, then carried onto the square where the slot shows its item.
        // The tab's own slot: the mannequin's, underneath, may stand elsewhere.
        var from = player.Locate(drawerItem.Within(tab));
        player.Locate(slotWidget.Within(tab));
        var square = (UiTransform)slotWidget.Within(tab).Matches.First().GetInChildren<CircleTrigger>()!.Transform;
        player.PushAt(from);
        run.StepFor(ItemSlotWidget.TimeForHold + 0.2f);
        run.WaitUntil(
            () => Scenes.FindAll<ItemDragWidget>().Any(drag => drag.SceneObject.IsActive),
            // The hold has already passed the slot's own ItemSlotWidget.TimeForHold; the drag is made in the frame
            // after.
            3,
            "the item to lift"
        );
        // Round the other slots rather than across them: the item goes to the first slot that it met and still lies over.
        var to = square.LocalToScreen(square.Rect.Center)!.Value;
        var aside = to with { X = to.X * 0.35f };
        player.MoveTo(aside with { Y = from.Y }, 0.4f);
        player.MoveTo(aside, 0.6f);
        player.MoveTo(to, 0.6f);
        run.StepFor(1);
        player.Release();
        // The drop puts the item on at once, and the change is sent as it is made and answered the frame after.
        run.WaitUntil(() => mannequin.IsEquipped(item), 15, $"{item} worn");
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take it");
        run.StepFor(1);
        run.Shot(shot);

        player.Press(Target.With<BackWidget>().Within(tab));
        player.WaitFor(Mannequin);
        run.StepFor(1);
        player.Press(Target.With<BackWidget>().Within(Mannequin));
        player.WaitUntilGone(Mannequin);
        map.WaitForMap();
        run.StepFor(1);
    }
}
