using System.Runtime.CompilerServices;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// The inventory from the eye: every tab, an item inspected and used (worn, through the equipment screen), a thousand
/// lines scrolled by drag and wheel with only the rows in view made, and the count still right after a restart.
/// </summary>
internal sealed class InventoryScenario : Scenario
{
    public const int Lines = 1000;

    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();
    private static readonly Target Screen = Target.With<PlayerInventoryViewController>(view => view.Id.HasVal);
    private static readonly Target Drawer = Target.With<PlayerInventoryDrawerWidget>(drawer =>
        drawer.CurrentContents.HasVal
    );
    private static readonly Target Inspection = Target.With<PopUpInspectItemViewController>(view => view.Id.HasVal);

    public override string Summary =>
        "The inventory's tabs, an item inspected and worn, and a thousand lines scrolled.";

    public override void Play(ScenarioRun run)
    {
        var (trip, map) = (new BattleTrip(run), new MapTrip(run));
        var (herb, before) = InspectAndScroll(run, trip, map);

        run.Game.Restart();
        // The saved login is answered the frame after it is sent.
        run.WaitUntil(() => run.Game.IsLoggedIn);
        map.WaitForMap();
        run.ExpectEqual(before, trip.Character.Inventory.Count(herb));
    }

    // The first game is played in a call of its own, so that nothing of it is still held here when the game starts
    // again, as nothing is held by a new process. It gives the herb inspected and how many there were.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Id<InventoryItem> Herb, int Before) InspectAndScroll(ScenarioRun run, BattleTrip trip, MapTrip map)
    {
        var outfitter = new Outfitter(run, trip);
        run.Game.StartLoggedIn(
            new("keeper@example.com", Game.Password) { IsOnboarded = true, Roles = [UserRole.Dev, UserRole.Tester] }
        );
        map.WaitForMap();
        var content = run.Game.Get<IContentRepo>();
        var herb = content.GetAll<Ingredient>().First(item => !item.HideItemInUi && !item.IsQuestItem);
        outfitter.Give(Enumerable.Repeat<InventoryItem>(herb, 3));
        var before = trip.Character.Inventory.Count(herb.IdAsInventoryItem);

        OpenInventory(run);
        var drawer = DrawerNow();
        // Each tab lists its things from the first column, however few, as the first tab's full rows run.
        var firstColumn = default(float?);
        foreach (var tab in drawer.CategorySelector.GetAllCatFabs().ToList())
        {
            run.Player.Press(tab);
            run.StepFor(1.5f);
            run.Shot($"inventory-{tab.DebugLabel}");
            var left = Scenes
                .FindAll<ItemSlotWidget>()
                .Where(slot =>
                    slot.SceneObject.IsActive
                    && slot.Transform.IsWithin(drawer.Transform)
                    && slot.Contents.ItemId.HasVal
                )
                .Select(slot => slot.Transform.Position.X)
                .DefaultIfEmpty(float.NaN)
                .Min();
            firstColumn ??= float.IsNaN(left) ? null : left;
            run.Expect(
                float.IsNaN(left) || MathF.Abs(left - firstColumn!.Value) < 1,
                $"the {tab.DebugLabel} tab's first thing in the first column, at {left} rather than {firstColumn}"
            );
            if (tab.DebugLabel.Contains("hex", StringComparison.Ordinal))
                RingAHexByKeys(run);
        }

        Inspect(run, "ingredient", herb.IdAsInventoryItem);
        var shown = Scenes
            .FindAll<ItemSlotWidget>()
            .Where(slot => slot.SceneObject.IsActive && slot.Contents.ItemId == herb.IdAsInventoryItem.Some())
            .ToList();
        run.Expect(
            shown.Count > 0 && shown.All(slot => slot.Contents.Quantity == before),
            "the slot to show the count"
        );

        UseToEquip(run);
        ScrollAThousand(run, trip.Character);

        run.Player.Press(Target.With<BackWidget>().Within(Screen));
        run.Player.WaitUntilGone(Screen);
        run.Player.WaitFor(Eye);
        run.Expect(!run.Game.Get<PlayerFlow>().IsActive, "the character's screens to have ended");
        return (herb.IdAsInventoryItem, before);
    }

    private static PlayerInventoryDrawerWidget DrawerNow() =>
        Scenes.FindAll<PlayerInventoryDrawerWidget>().Single(drawer => drawer.CurrentContents.HasVal);

    private static void OpenInventory(ScenarioRun run)
    {
        run.Player.Press(Eye);
        run.Player.WaitFor("Inventory");
        run.StepFor(1);
        run.Player.Press("Inventory");
        run.Player.WaitFor(Screen);
        run.Player.WaitFor(Drawer);
        run.StepFor(1.5f);
        run.Shot("inventory");
    }

    // The inventory's inspection offers wearing and upgrading, and nothing that throws an item away.
    private static void Inspect(ScenarioRun run, string tab, Id<InventoryItem> item)
    {
        var drawer = DrawerNow();
        run.Expect(drawer.CategorySelector.TrySelectCatAtLabel(tab, AnimProtocol.Do), $"a tab of {tab}");
        run.StepFor(1);
        run.Player.Press(
            Target.With<ItemSlotWidget>(slot => slot.SceneObject.IsActive && slot.Contents.ItemId == item.Some())
        );
        run.Player.WaitFor(Inspection);
        run.StepFor(1);
        run.Shot("inspect");
        run.Expect(
            !run.Player.Sees(Target.With<InspectItemActionIconWidget>().Within(Inspection)),
            "no bin among the inventory's actions"
        );
        run.Player.Press(Target.With<BackWidget>().Within(Inspection));
        run.Player.WaitUntilGone(Inspection);
        run.StepFor(1);
    }

    // An item that is worn is used by putting it on: its inspection leads to the equipment screen, which goes back.
    private static void UseToEquip(ScenarioRun run)
    {
        var drawer = DrawerNow();
        run.Expect(drawer.CategorySelector.TrySelectCatAtLabel("gear", AnimProtocol.Do), "a gear tab");
        run.StepFor(1);
        run.Player.Press(
            Target.With<ItemSlotWidget>(slot =>
                slot.SceneObject.IsActive && slot.Contents.Item.ValOr(null) is Equipment
            )
        );
        run.Player.WaitFor(Inspection);
        run.StepFor(1);
        run.Player.Press(Target.With<InspectItemActionTextWidget>().Within(Inspection));
        var gear = Target.With<PlayerEquipGearViewController>(view => view.Id.HasVal);
        run.Player.WaitFor(gear);
        run.StepFor(1.5f);
        run.Shot("equip-from-inventory");
        run.Player.Press(Target.With<BackWidget>().Within(gear));
        run.Player.WaitFor(Drawer);
        run.StepFor(1.5f);
    }

    // The lines are made up for the device alone, to measure the list: the server never hears of them.
    private static void ScrollAThousand(ScenarioRun run, ICharacter character)
    {
        var content = (ContentRepo)run.Game.Get<IContentRepo>();
        var model = content.GetAll<Ingredient>().First();
        var made = Enumerable
            .Range(0, Lines)
            .Select(i => new Ingredient
            {
                Id = new(880000 + i),
                KestrumName = $"sample_{i:0000}",
                Localization = new($"Sample {i:0000}".ToPreResolvedLocId(), LocId.Missing),
                AnatomyId = model.AnatomyId,
                FrameId = model.FrameId,
                MaterialArchetypeId = model.MaterialArchetypeId,
            })
            .ToList();
        content.AppendToRepository(typeof(Ingredient), [.. made]);
        foreach (var item in made)
            character.Inventory.Delta(item.IdAsInventoryItem, 1);

        var drawer = DrawerNow();
        run.Expect(drawer.CategorySelector.TrySelectCatAtLabel("ingredient", AnimProtocol.Do), "an ingredients tab");
        run.StepFor(1);
        var scroller = drawer._inventoryScroller;
        run.Expect(drawer.CurrentContents.Val.Length > Lines, "a thousand lines in the list");
        var window = Target.With<VirtualScrollerBehaviour>(list => list == scroller);
        // Each drag and each turn of the wheel moves the list by the same distance on any seed: the thousand lines take
        // 46 drags to the end and 108 turns back, and the checks after them fail by name.
        for (var i = 0; i < 120 && scroller.ScrollerProgress.Now < 0.999f; i++)
        {
            run.Player.Drag(window, new(0, 1200), 0.1f);
            run.Expect(Live() <= 60, $"only the rows in view to exist, not {Live()}");
        }
        run.Expect(scroller.ScrollerProgress.Now >= 0.999f, "the drag to reach the end");
        run.Shot("inventory-end");
        run.Player.MoveTo(run.Player.Locate(window));
        for (var i = 0; i < 400 && scroller.ScrollerProgress.Now > 0.001f; i++)
            run.Player.TurnWheel(4);
        run.Expect(scroller.ScrollerProgress.Now <= 0.001f, "the wheel to bring the list back to its start");
        run.Expect(Live() <= 60, "only the rows in view to exist");
        // The items' models settle a few frames after their slots.
        run.StepFor(0.25f);
        run.Shot("inventory-start");

        static int Live() =>
            Scenes.FindAll<ItemSlotWidget>().Count(slot => slot.SceneObject.IsActive && slot.Style.HasVal);
    }

    // Tab reaches the hex's slot and rings it in the hexagon's own shape. The next tab's press takes the keys away.
    private static void RingAHexByKeys(ScenarioRun run)
    {
        for (var tabs = 0; tabs < 30 && UiInput.Selected?.GetInParents<ItemSlotWidget>() is null; tabs++)
            run.Player.Tap(Key.Tab);
        var ring = (UiInput.Selected as KeyStop)?.Ring as Image;
        run.Expect(ring is { Enabled: true, Sprite.Name: "hexagon_thin" }, "the hex's slot ringed by a hexagon");
        run.StepFor(0.3f);
        run.Shot("hex-ringed");
    }
}
