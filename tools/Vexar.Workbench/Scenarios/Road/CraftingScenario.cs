using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// Crafting, by pointer and keys: moss and embers gathered from a herb patch, a walk to a bench, a wand made through
/// the recipe book and celebrated, the wand worn, and a recipe refused for want of feathers.
/// </summary>
internal sealed class CraftingScenario : Scenario
{
    private static readonly Target Book = Target.With<PlayerRecipeBookViewController>();
    private static readonly Target RecipePopUp = Target.With<PopUpInspectRecipeViewController>();
    private static readonly Target TableScene = Target.With<PopUpCraftRecipeViewController>();
    private static readonly Target ItemPopUp = Target.With<PopUpInspectItemViewController>();
    private static readonly Target NextInput = Target.With<CraftRecipeInputWidget>(input => !input.HasBeenClicked);

    public override string Summary =>
        "Gathers moss and embers, walks to a bench, crafts an Ember Wand through the recipe book, sees it celebrated, "
        + "equips it, and is refused the grimoire for want of feathers.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        game.StartLoggedIn();
        map.WaitForMap();
        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        var wand = ItemIds.Of<Equipment>("ember_wand");
        var moss = ItemIds.Of<Ingredient>("moonmoss");
        var embers = ItemIds.Of<Ingredient>("ember_shard");

        Harvest(run, map);
        var (mossBefore, embersBefore) = (character.Inventory.Count(moss), character.Inventory.Count(embers));
        run.Trace($"gathered moss {mossBefore}, embers {embersBefore}");
        run.Expect(mossBefore >= 3 && embersBefore >= 2, "enough moss and embers for a wand");

        var bench = map.FindOrExplore(pin => pin.Props.Has("table"), "a crafting bench");
        map.WalkTo(bench.PinInstanceId);
        run.StepFor(1);
        map.Tap(map.Pins.TryGetChassis(bench.PinInstanceId).Val);
        run.StepFor(1);
        run.Shot("bench");
        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        player.WaitFor(Book);
        player.WaitFor("Ember Wand");
        run.StepFor(1);
        run.Shot("recipe-book");
        // The book's title stands in the middle of the screen, the crest beside it.
        var title = player.WaitFor("Crafting");
        var middle = title.LocalToScreen(title.Rect.Center)!.Value.X;
        run.Expect(MathF.Abs(middle - Display.Width / 2f) < 4, $"the book's title in the middle, at {middle}");

        // Over the bench the header offers no more gold: a store opened from there would leave the bench's pin
        // unfinished, so its button is not shown to be pressed.
        player.WaitFor(Target.With<PopUpUserHeaderViewController>());
        run.Expect(
            !player.Sees(
                Target
                    .With<VexarButton>(button => button.SceneObject.Name == "plus")
                    .Within(Target.With<PopUpUserHeaderViewController>())
            ),
            "no button for more gold over the bench"
        );
        run.Expect(player.Sees(Book), "the recipe book still open");

        player.Press(
            Target
                .With<VexarButton>(button => button.Caption?.Text == "Craft")
                .Within(Target.With<PlayerRecipeWidget>())
        );
        player.WaitFor(RecipePopUp);
        run.StepFor(1);
        run.Shot("recipe");
        player.Press(Target.With<InspectItemActionTransactionWidget>().Within(RecipePopUp));
        player.WaitFor(TableScene);
        player.WaitFor(NextInput);
        run.StepFor(2);
        run.Shot("table");
        while (player.Sees(NextInput))
        {
            player.Press(NextInput);
            run.StepFor(0.3f);
        }
        run.StepFor(0.5f);
        run.Shot("ingredients-in");
        player.WaitFor(ItemPopUp);
        player.WaitFor("Take");
        run.StepFor(1);
        run.Shot("crafted");
        player.Press("Take");
        player.WaitUntilGone(ItemPopUp);
        run.StepFor(0.5f);
        run.Shot("celebrated");
        player.WaitUntilGone(TableScene);
        run.ExpectEqual(1, character.Inventory.Count(wand), "the wand made");
        run.ExpectEqual(mossBefore - 3, character.Inventory.Count(moss), "the moss used");
        run.ExpectEqual(embersBefore - 2, character.Inventory.Count(embers), "the embers used");
        FirstHourWarnings.ExpectNone(run);

        // The grimoire wants feathers: its pop-up says so, and its craft button does nothing.
        player.WaitFor(Book);
        player.Press("Upgrade");
        player.WaitFor("Feather-bound Grimoire");
        run.StepFor(1);
        run.Shot("upgrades");
        var cards = Scenes.FindAll<PlayerRecipeWidget>().Where(card => card.SceneObject.IsActiveInHierarchy).ToList();
        run.Expect(
            cards.Count > 0
                && cards.All(card => card.CanCraft.Val || card._frameColorLerper.LerpValue == Palette.ScaryRed),
            "the frame of a recipe that cannot be crafted to be red"
        );
        player.Press(
            Target
                .With<VexarButton>(button => button.Caption?.Text == "Craft")
                .Within(Target.With<PlayerRecipeWidget>())
        );
        player.WaitFor(RecipePopUp);
        player.WaitFor(Target.Mentioning("Not enough ingredients"));
        run.StepFor(1);
        run.Shot("refused");
        player.Press(Target.With<InspectItemActionTransactionWidget>().Within(RecipePopUp));
        // The button answers in the frame that the press lets go: a craft begun has by then sent the recipe away and made
        // the table, and the pop-up waits on it. So what shows now is the answer, with no time to wait for.
        run.Expect(
            !Scenes.FindAll<PopUpCraftRecipeViewController>().Any(table => table.IsLive)
                && Scenes.FindAll<PopUpInspectRecipeViewController>().Any(recipe => recipe.IsLive && !recipe.IsBusy),
            "no craft without the ingredients: no table, and the recipe still open and idle"
        );
        run.ExpectEqual(1, character.Inventory.Count(wand), "the wands after the refused craft");
        player.Press(Target.With<BackWidget>().Within(RecipePopUp));
        player.WaitUntilGone(RecipePopUp);
        player.WaitFor(Book);
        run.ExpectEqual(
            CraftingRecipeType.Create,
            Scenes.FindAll<PlayerRecipeBookViewController>().Single(view => view.Id.HasVal).CurrentCategoryType,
            "the tab the book comes back on, its first"
        );
        player.Press(Target.With<BackWidget>().Within(Book));
        player.WaitUntilGone(Book);
        run.StepFor(1);

        Equip(run, wand);
    }

    private static void Harvest(ScenarioRun run, MapTrip map)
    {
        var patch = map.FindOrExplore(
            pin => pin.PinSubject.PinModel.DisplayName.Code == "pin/herb_patch",
            "a herb patch"
        );
        var id = patch.PinInstanceId;
        map.WalkTo(id);
        run.StepFor(1);
        map.Tap(map.Pins.TryGetChassis(id).Val);
        run.StepFor(1);
        run.Player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));

        // What is new is shown one item at a time, and the patch goes once they have been seen.
        var shots = 0;
        run.WaitUntil(
            () =>
            {
                if (run.Player.CanPress(Target.With<BackWidget>().Within(ItemPopUp)))
                {
                    if (shots++ == 0)
                        run.Shot("new-ingredient");
                    run.Player.Press(Target.With<BackWidget>().Within(ItemPopUp));
                }
                return !map.Pins.Contains(id) && !run.Player.Sees(ItemPopUp);
            },
            // As a harvest: the outcomes are answered the frame after they are asked for, and the rewards fly over the
            // loot's own timing, with each new thing put away as it shows.
            60,
            "the patch to be gathered and gone"
        );
        run.StepFor(2);
        run.Shot("gathered");
    }

    // The wand is worn from Profile: the wand's slot opens the gear, and the new wand is dragged onto it.
    private static void Equip(ScenarioRun run, Id<InventoryItem> wand)
    {
        var player = run.Player;
        var mannequin = Target.With<PlayerMannequinViewController>(view => view.Id.HasVal);
        var gear = Target.With<PlayerEquipGearViewController>(view => view.Id.HasVal);
        var wandSlot = Target.With<ItemSlotWidget>(widget =>
            widget.SceneObject.IsActive
            && widget.EquippedSlot.HasValOut(out var held)
            && Equals(held, (IMannequinSlot)GearSlot.Wand)
        );
        var drawerWand = Target.With<ItemSlotWidget>(widget =>
            widget.SceneObject.IsActive && widget.EquippedSlot.IsNone && widget.Contents.ItemId == wand.Some()
        );
        player.Press(Target.With<MapCharacterStatusWidget>());
        player.WaitFor("Profile");
        player.Press("Profile");
        player.WaitFor(mannequin);
        run.StepFor(1);
        player.Press(wandSlot.Within(mannequin));
        player.WaitFor(gear);
        player.WaitFor(drawerWand);
        run.StepFor(2);

        // A hold that becomes a drag: still until the slot lifts the wand, then onto the wand slot's square.
        var from = player.Locate(drawerWand);
        player.Locate(wandSlot);
        var square = (UiTransform)wandSlot.Matches.First().GetInChildren<CircleTrigger>()!.Transform;
        player.PushAt(from);
        run.StepFor(ItemSlotWidget.TimeForHold + 0.2f);
        player.MoveTo(square.LocalToScreen(square.Rect.Center)!.Value, 0.6f);
        run.StepFor(0.5f);
        player.Release();
        run.WaitUntil(
            () => run.Game.Get<IUserPresence>().LocalCharacterO.Val.Mannequin.IsEquipped(wand),
            // The drop is sent as it is made and answered in the frame after.
            15,
            "the wand in the hand"
        );
        run.StepFor(1);
        run.Shot("equipped");

        // The grimoire's slot shows the arrow of its upgrade; its card offers no upgrade, as that upgrade makes
        // another item, the feather-bound grimoire, which the recipe book holds.
        var bookSlot = Target.With<ItemSlotWidget>(widget =>
            widget.SceneObject.IsActive
            && widget.EquippedSlot.HasValOut(out var held)
            && Equals(held, (IMannequinSlot)GearSlot.Book)
        );
        run.Expect(
            bookSlot.Matches.Any(slot => slot.Get<ItemSlotWidget>()!._canUpgradeGo.IsActiveInHierarchy),
            "the grimoire's slot to show its upgrade"
        );
        player.Press(bookSlot.Within(gear));
        player.WaitFor(ItemPopUp);
        run.StepFor(1);
        run.Shot("grimoire-card");
        run.Expect(!player.Sees(((Target)"Upgrade").Within(ItemPopUp)), "no upgrade on the grimoire's card");
        player.Press(Target.With<BackWidget>().Within(ItemPopUp));
        player.WaitUntilGone(ItemPopUp);
    }
}
