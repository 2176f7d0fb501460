using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>Purchases and a promo code through a network that drops, refuses, garbles and loses their answers.</summary>
internal sealed partial class BadNetworkScenario
{
    /// <summary>
    /// A purchase whose call is dropped, refused and garbled: each time the player is told once, and pays nothing and
    /// gets nothing; bought again through a slow network, it goes through once. One more is sold and its answer lost:
    /// the player is told so, and is shown nothing more.
    /// </summary>
    private static void PurchaseThroughFaults(ScenarioRun run)
    {
        var player = run.Player;
        var character = run.Game.Get<IUserPresence>().LocalCharacterO.Val;
        var moss = ItemIds.Of<Ingredient>("moonmoss");
        var gold = ContentShorthand.IdOf<CurrencyModel>("gold");
        var tour = new EyeTour(run);
        tour.TakeHome();
        tour.Open(run.Game.Get<ILocRepo>().GetAsEngineKey(AppLocKey.Store_Title, []));
        player.WaitFor("Tufts of Moonmoss");
        var (mossBefore, goldBefore) = (character.Inventory.Count(moss), character.Wallet.GetQuantity(gold, 0));
        var purchases = new RecordKey(
            run.Game.Get<IContentRepo>().GetTheOnly<ContentKeywordManifest>().VerbPurchaseBundle
        );
        var bought = character.Records.GetProgress(purchases, 0);

        foreach (var fault in Failures)
        {
            Spoil(run, fault, "POST", Purchase);
            BuyMoss(run);
            // The alerts stand over the item's pop-up, which stays for another try.
            ToldInTurn(run, $"purchase-{Name(fault)}");
            run.StepFor(1);
            run.ExpectEqual(mossBefore, character.Inventory.Count(moss), $"the moss after a {fault} purchase");
            run.ExpectEqual(goldBefore, character.Wallet.GetQuantity(gold, 0), $"the gold after a {fault} purchase");
            LeaveInspection(run);
        }

        run.Game.Relay!.Arm(Fault.Delayed, "POST", Purchase);
        BuyMoss(run);
        // A delayed answer holds the frames, so the purchase lands a frame after it is sent, as any other.
        run.WaitUntil(() => character.Inventory.Count(moss) == mossBefore + 2, 20, "the moss bought once");
        player.WaitUntilGone(Inspection);
        run.StepFor(1);
        run.ExpectEqual(goldBefore - 10, character.Wallet.GetQuantity(gold, 0), "the gold paid once");

        // The server sells this one, but its answer breaks off on the way back. The game cannot tell, and says so in
        // turn; it gives nothing of its own, so the moss and the gold stay as they were shown until they are next read.
        Spoil(run, Fault.CutShort, "POST", Purchase);
        BuyMoss(run);
        ToldInTurn(run, "purchase-cut-short");
        run.StepFor(1);
        run.ExpectEqual(mossBefore + 2, character.Inventory.Count(moss), "the moss shown after a lost answer");
        run.ExpectEqual(goldBefore - 10, character.Wallet.GetQuantity(gold, 0), "the gold shown after a lost answer");
        run.ExpectEqual(bought + 1, character.Records.GetProgress(purchases, 0), "the purchases counted by the game");
        LeaveInspection(run);
        run.StepFor(1);
        player.Press(Target.With<BackWidget>().Within(Store));
        player.WaitUntilGone(Store);
        run.StepFor(1);
    }

    private static void BuyMoss(ScenarioRun run)
    {
        var player = run.Player;
        player.ScrollTo("Tufts of Moonmoss", list: "list");
        player.Press("Tufts of Moonmoss");
        player.WaitFor(Inspection);
        run.StepFor(0.5f);
        player.Press(Target.With<InspectItemActionTransactionWidget>().Within(Inspection));
    }

    private static void LeaveInspection(ScenarioRun run)
    {
        if (!run.Player.Sees(Inspection))
            return;
        run.Player.Press(Target.With<BackWidget>().Within(Inspection));
        run.Player.WaitUntilGone(Inspection);
    }

    /// <summary>
    /// A promo code whose claim finds the server unavailable: the player is told and gains nothing. Claimed again, the
    /// server pays it, but its answer breaks off on the way back: the player is told, and the game shows nothing of the
    /// pay it never heard of. A third claim is told that the code has been used, and nothing more is paid. The next start
    /// shows what the server paid.
    /// </summary>
    private static void PromoCodeThroughFaults(ScenarioRun run, MapTrip map)
    {
        var player = run.Player;
        var character = run.Game.Get<IUserPresence>().LocalCharacterO.Val;
        long Worth() =>
            character.Wallet.AllCurrencies.Sum(currency => currency.Value)
            + character.Inventory.GetAllItems().Sum(item => item.Quantity);
        var tour = new EyeTour(run);
        tour.TakeHome();
        tour.Open(tour.SettingsTitle);
        player.Press(Target.With<VexarButton>(button => button.Caption?.Text == "Account").Within(Settings));
        run.StepFor(1);
        var before = Worth();

        Spoil(run, Fault.Unavailable, "POST", PromoClaim);
        ClaimWelcome(run);
        Dismiss(run, "promo-unavailable");
        run.StepFor(1);
        run.ExpectEqual(before, Worth(), "what the character holds after a claim that did not reach the server");

        Spoil(run, Fault.CutShort, "POST", PromoClaim);
        ClaimWelcome(run);
        Dismiss(run, "promo-cut-short");
        run.StepFor(2);
        run.ExpectEqual(before, Worth(), "what the character holds after a claim whose answer broke off");
        using (run.ExpectRefusalsWhile("There is no such code, or it has been used."))
        {
            ClaimWelcome(run);
            player.WaitFor(Target.Mentioning("\"WELCOME\" is not known"));
            Dismiss(run, "promo-used");
        }
        run.StepFor(1);
        run.ExpectEqual(before, Worth(), "what the character holds after the code was claimed once more");
        tour.TryBackToMap();
        run.StepFor(1);

        var game = run.Game;
        game.Restart();
        run.WaitUntil(() => game.IsLoggedIn, 60, "the saved login after the promo code");
        map.WaitForMap();
        character = game.Get<IUserPresence>().LocalCharacterO.Val;
        run.Expect(Worth() > before, "the code's reward that the server paid, shown after the next start");
    }

    private static void ClaimWelcome(ScenarioRun run)
    {
        var player = run.Player;
        var claim = ((Target)"Claim a Promo Code").Within(Settings);
        player.ScrollTo(claim, Target.With<VirtualScrollerBehaviour>().Within(Settings));
        player.Press(claim);
        var field = Target.With<PopUpInputFieldViewController>();
        player.Fill(player.WaitFor(field).GetAllInChildren<TextField>()[0], "WELCOME");
        run.StepFor(0.5f);
        player.Press(((Target)"Confirm").Within(field));
        player.WaitUntilGone(field);
    }

    /// <summary>A failed purchase tells its cause, then how the purchase ended, and nothing after that.</summary>
    private static void ToldInTurn(ScenarioRun run, string shot)
    {
        var back = Target.With<BackWidget>().Within(Alert);
        run.Player.Locate(back);
        run.StepFor(0.5f);
        run.Shot(shot);
        run.Trace($"cause: {string.Join(" | ", Sight.Texts)}");
        run.Player.Press(back);
        // The ending opens as the cause is put away, and slides in over a second at most.
        run.StepFor(1);
        ToldOnce(run, shot + "-ended");
    }
}
