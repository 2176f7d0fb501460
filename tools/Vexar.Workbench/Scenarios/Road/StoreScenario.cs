using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// The store, by pointer alone: opened from the eye, a bundle bought up to its daily limit and
/// refused once more, a bundle too dear refused, a kit bought with a toast for each of its stacks, and after a new start the wallet and satchel hold what was paid for.
/// </summary>
internal sealed class StoreScenario : Scenario
{
    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();
    private static readonly Target Store = Target.With<PlayerStoreViewController>();
    private static readonly Target ItemPopUp = Target.With<PopUpInspectItemViewController>();
    private static readonly Target BundlePopUp = Target.With<PopUpInspectStoreBundleViewController>();
    private static readonly Target Alert = Target.With<PopUpAlertViewController>();
    private static readonly Target Loading = Target.With<PopUpLoadingViewController>();

    public override string Summary =>
        "Opens the store from the eye, buys moss three times to its daily limit, is refused a fourth "
        + "and a bundle it cannot afford, buys the kit and is told of each thing in it, and keeps exactly what it paid for after a restart.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        game.StartLoggedIn();
        map.WaitForMap();
        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        var (gold, gems) = (ContentShorthand.IdOf<CurrencyModel>("gold"), ContentShorthand.IdOf<CurrencyModel>("gems"));
        var moss = ItemIds.Of<Ingredient>("moonmoss");
        var (goldBefore, gemsBefore) = (character.Wallet.GetQuantity(gold, 0), character.Wallet.GetQuantity(gems, 0));
        var mossBefore = character.Inventory.Count(moss);

        player.Press(Eye);
        player.WaitFor("Store");
        run.StepFor(0.5f);
        run.Shot("eye");
        player.Press("Store");
        player.WaitFor(Store);
        player.WaitUntilGone(Loading);
        player.WaitFor("Tufts of Moonmoss");
        run.StepFor(1);
        run.Shot("store");
        // The gold exchange shows each of its bundles, the free allowance among them.
        player.Press("Treasury");
        player.WaitFor("Daily Allowance");
        player.WaitFor("Pouch of Gold");
        run.StepFor(1);
        run.Shot("treasury");
        player.Press("Featured");
        player.WaitFor("Wanderer's Kit");
        run.StepFor(1);
        ExpectKitCentred(run);
        WheelToTheEnd(run);

        // One bundle of two tufts, then two more at once: the amount box counts the bundles, the toast the tufts.
        foreach (var (bundles, tufts) in new[] { (1, 2), (2, 6) })
        {
            BuyFromShelf(run, "Tufts of Moonmoss", bundles, $"Amount: {bundles}/");
            player.WaitUntilGone(Loading);
            player.WaitUntilGone(ItemPopUp);
            player.WaitFor(bundles == 1 ? "Bought Moonmoss ×2" : "Bought Moonmoss ×4");
            // The purchase was answered the frame after it was sent, before its pop-up came.
            run.StepFor(1);
            run.ExpectEqual(mossBefore + tufts, character.Inventory.Count(moss), "moss after each purchase");
            if (bundles == 1)
                run.Shot("bought");
        }
        run.ExpectEqual(goldBefore - 30, character.Wallet.GetQuantity(gold, 0), "gold after three purchases");

        // The fourth is refused before it reaches the server, and charges nothing.
        BuyFromShelf(run, "Tufts of Moonmoss");
        player.WaitFor(Alert);
        player.WaitFor("Purchase Limit");
        run.StepFor(0.5f);
        run.Shot("daily-limit");
        // Reading the refusal puts the item's pop-up away with it.
        Dismiss(run);
        player.WaitUntilGone(ItemPopUp);

        // The feathers cost more gems than the wallet holds.
        BuyFromShelf(run, "Pair of Owl Feathers");
        player.WaitFor(Alert);
        player.WaitFor("Short of Funds");
        run.StepFor(0.5f);
        run.Shot("too-dear");
        Dismiss(run);
        player.WaitUntilGone(ItemPopUp);

        // A banner opens the bundle's own pop-up, with the amount picker; leave it without buying.
        player.ScrollTo("30", list: "list");
        run.StepFor(0.5f);
        player.Press("30");
        player.WaitFor(BundlePopUp);
        run.StepFor(1);
        run.Shot("bundle");
        player.Press(Target.With<BackWidget>().Within(BundlePopUp));
        player.WaitUntilGone(BundlePopUp);

        run.ExpectEqual(goldBefore - 30, character.Wallet.GetQuantity(gold, 0), "gold after the refusals");
        run.ExpectEqual(gemsBefore, character.Wallet.GetQuantity(gems, 0), "gems after the refusals");

        // The kit holds three stacks, and each is named in a toast of its own under the header's bar.
        player.ScrollTo("Wanderer's Kit", list: "list");
        run.StepFor(0.5f);
        player.Press("45");
        player.WaitFor(BundlePopUp);
        run.StepFor(0.5f);
        player.Press(Target.With<InspectItemActionTransactionWidget>().Within(BundlePopUp));
        player.WaitUntilGone(Loading);
        player.WaitUntilGone(BundlePopUp);
        player.WaitFor("Bought Moonmoss ×3");
        player.WaitFor("Bought Ember Shard ×2");
        run.ExpectEqual(goldBefore - 75, character.Wallet.GetQuantity(gold, 0), "gold after the kit");
        player.Press(Target.With<BackWidget>().Within(Store));
        player.WaitUntilGone(Store);
        player.WaitFor(Eye);
        player.WaitFor("Bought Healing Draught");
        run.StepFor(1);

        // The store opens once more from the eye, on its first tab, and the wheel scrolls its gold exchange.
        player.Press(Eye);
        player.WaitFor("Store");
        run.StepFor(0.5f);
        player.Press("Store");
        player.WaitFor(Store);
        player.WaitUntilGone(Loading);
        player.WaitFor("Tufts of Moonmoss");
        player.Press("Treasury");
        player.WaitFor("Pouch of Gold");
        run.StepFor(1);
        run.Shot("store-again");
        WheelLeavesTheMap(run);
        player.Press(Target.With<BackWidget>().Within(Store));
        player.WaitUntilGone(Store);
        player.WaitFor(Eye);
        run.StepFor(1);
        WheelZoomsTheMap(run);

        AmongCharacterScreens(run);
        Pedlar(run, map);

        game.Restart();
        // The saved login is answered the frame after it is sent.
        run.WaitUntil(() => game.IsLoggedIn);
        map.WaitForMap();
        var again = game.Get<IUserPresence>().LocalCharacterO.Val;
        run.ExpectEqual(goldBefore - 75, again.Wallet.GetQuantity(gold, 0), "the gold kept after a restart");
        run.ExpectEqual(gemsBefore, again.Wallet.GetQuantity(gems, 0), "the gems kept after a restart");
        run.ExpectEqual(mossBefore + 9, again.Inventory.Count(moss), "the moss kept after a restart");
    }

    // The wheel that scrolls the store's list must not zoom the map behind it.
    private static void WheelLeavesTheMap(ScenarioRun run)
    {
        var dolly = run.Game.Get<ICamRigMount>().MapCamRig.Val.Dolly;
        var zoom = dolly.Zoom;
        run.Player.MoveTo(run.Player.Locate(Target.Mentioning("Daily Allowance").Within(Store)));
        // Out and then back in, so that the zoom would move whichever end it stood at.
        foreach (var notches in new[] { -3, 6 })
        {
            run.Player.TurnWheel(notches);
            run.StepFor(1);
            run.Expect(
                MathF.Abs(dolly.Zoom - zoom) < 0.01f,
                $"the map's zoom to stay at {zoom} while the store is wheeled, not {dolly.Zoom}"
            );
        }
    }

    // Over the open map, between the header and the eye, the same wheel brings the camera closer.
    private static void WheelZoomsTheMap(ScenarioRun run)
    {
        var dolly = run.Game.Get<ICamRigMount>().MapCamRig.Val.Dolly;
        dolly.SetZoom(0.5f);
        run.StepFor(1);
        run.Player.MoveTo(new(Display.Width * 0.5f, Display.Height * 0.4f));
        run.Player.TurnWheel(3);
        run.StepFor(1);
        run.Expect(
            dolly.Zoom < 0.3f,
            $"the wheel over the map to bring its camera closer, not to leave it at {dolly.Zoom}"
        );
    }

    /// <summary>
    /// The character's own screens keep their eye at the foot, and the store is among its options there: the store's
    /// way back lies clear of that eye, and gives the map back.
    /// </summary>
    private static void AmongCharacterScreens(ScenarioRun run)
    {
        var player = run.Player;
        var hub = Target.With<PopUpEyeNavigationHubViewController>(view => view.Id.HasVal);
        var tour = new EyeTour(run);
        tour.TakeHome();
        tour.Open(run.Game.Get<ILocRepo>().GetAsEngineKey(AppLocKey.Inventory_Title, []));
        player.WaitFor(Target.With<PlayerInventoryViewController>());
        run.StepFor(1);
        player.Press(Eye);
        var option = ((Target)run.Game.Get<ILocRepo>().GetAsEngineKey(AppLocKey.Store_Title, [])).Within(hub);
        player.WaitFor(option);
        run.StepFor(1);
        player.Press(option);
        player.WaitFor(Store);
        player.WaitUntilGone(Loading);
        player.WaitFor("Tufts of Moonmoss");
        run.StepFor(1);
        run.Shot("store-from-inventory");
        player.Press(Target.With<BackWidget>().Within(Store));
        player.WaitUntilGone(Store);
        run.Expect(tour.TryBackToMap(), "the map after the store's way back");
        run.StepFor(1);
    }

    /// <summary>
    /// A pedlar's stall opens the store under the pedlar's name; leaving it gives the map back.
    /// </summary>
    private static void Pedlar(ScenarioRun run, MapTrip map)
    {
        var player = run.Player;

        // The tracked quests fold away, so that they lie over no stall to be tapped.
        player.Press(Target.With<VexarButton>(button => button.SceneObject.Name == "flag"));
        run.StepFor(1);
        var stall = map.FindOrExplore(pin => pin.Props.Has("stall"), "a pedlar's stall");
        map.WalkTo(stall.PinInstanceId);
        run.StepFor(1);
        var chassis = map.Pins.TryGetChassis(stall.PinInstanceId).Val;
        map.Tap(chassis);
        run.StepFor(1);

        player.WaitFor(MapTrip.PinPanel);
        run.StepFor(1);
        run.Shot("at-the-stall");
        map.ExpectClearView(chassis, "at the stall");

        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        player.WaitFor(Store);
        player.WaitUntilGone(Loading);
        player.WaitFor("Pedlar");
        player.WaitFor("Tufts of Moonmoss");
        run.StepFor(1);
        run.Shot("pedlar");
        player.Press(Target.With<BackWidget>().Within(Store));
        player.WaitUntilGone(Store);
        player.WaitFor(Eye);
        run.StepFor(1);
        run.Expect(map.Map.UserControl.AllowPinSelection, "pins to be pickable again after the pedlar");
    }

    /// <summary>Taps a bundle on the herbalist's shelf and its buy button in the item's pop-up.</summary>
    private static void BuyFromShelf(ScenarioRun run, string bundle, int bundles = 1, string? amount = null)
    {
        var player = run.Player;
        player.ScrollTo(bundle, list: "list");
        player.Press(bundle);
        player.WaitFor(ItemPopUp);
        run.StepFor(0.5f);
        for (var more = 1; more < bundles; more++)
        {
            player.Press(Target.With<VexarButton>(button => button.SceneObject.Name == "plus").Within(ItemPopUp));
            run.StepFor(0.3f);
        }
        if (amount is not null)
            player.WaitFor(Target.Mentioning(amount).Within(ItemPopUp));
        player.Press(Target.With<InspectItemActionTransactionWidget>().Within(ItemPopUp));
    }

    private static void Dismiss(ScenarioRun run)
    {
        run.Player.Press(Target.With<BackWidget>().Within(Alert));
        run.Player.WaitUntilGone(Alert);
    }

    // Wheeled to its end, the list shows its last rack whole, cards and all, and no blank under it.
    private static void WheelToTheEnd(ScenarioRun run)
    {
        var scroller = Scenes.FindAll<PlayerStoreViewController>().Single(view => view.Id.HasVal)._storeScroller;
        var (lowest, _, bottom) = ListEnd.WheelDown(
            run,
            scroller,
            Target.With<VirtualScrollerBehaviour>().Within(Store),
            row =>
                row.GetAllInChildren<Image>()
                    .Where(image => image.SceneObject.IsActiveInHierarchy)
                    .Select(image => (UiTransform)image.Transform)
        );
        run.Trace($"store's end: window from {bottom:0}, lowest card {lowest:0}");
        run.Shot("store-end");
        ListEnd.Expect(run, scroller, lowest, bottom, "rack");
        for (var notch = 0; notch < 60; notch++)
            run.Player.TurnWheel(1);
        run.StepFor(1);
    }

    // The kit's items, and the item on a shelf's card, stand in the middle of their room, not at its top with an
    // empty band below where their names would go.
    private static void ExpectKitCentred(ScenarioRun run)
    {
        var kit = Scenes.FindAll<StoreBannerWidget>().First(banner => banner.SceneObject.IsActiveInHierarchy);
        ExpectCentred(run, "the kit's items", (UiTransform)kit._bundleContentLayout.Parent!, kit._bundleContentLayout);
        var shelf = Scenes
            .FindAll<StoreRackItemElementWidget>()
            .First(element => element.SceneObject.IsActiveInHierarchy);
        ExpectCentred(run, "the items on a shelf", shelf._slotFootprint, shelf._slotFootprint);
    }

    private static void ExpectCentred(ScenarioRun run, string what, UiTransform room, UiTransform slots)
    {
        var square = (UiTransform)slots.GetInChildren<ItemSlotWidget>()!.Transform.Find("square")!;
        var (outer, inner) = (Span(room), Span(square));
        var (above, below) = (outer.Top - inner.Top, inner.Bottom - outer.Bottom);
        run.Trace($"{what}: {above:0} px above, {below:0} px below in their room");
        run.Expect(MathF.Abs(above - below) < 0.1f * (above + below), $"{what} in the middle of their room");

        static (float Bottom, float Top) Span(UiTransform rect) =>
            (rect.LocalToScreen(rect.Rect.Min)!.Value.Y, rect.LocalToScreen(rect.Rect.Max)!.Value.Y);
    }
}
