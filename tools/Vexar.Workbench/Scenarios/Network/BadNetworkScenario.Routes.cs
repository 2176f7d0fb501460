using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;
using static Vexar.Workbench.MannequinSteps;

namespace Vexar.Workbench;

/// <summary>
/// The routes of the eye's screens through the same network: a craft, a quest's claim, slot changes, a new name and a
/// log-out. Each is tried through a dropped, a refused and a garbled call, and then through a slow one that goes through.
/// </summary>
internal sealed partial class BadNetworkScenario
{
    private const string Craft = "game/craft/table";
    private const string QuestClaim = "/questlog/quest/";
    private const string Slots = "/mannequin/slots";
    private const string MailClaim = "/mailbox/mail/";
    private const string Rename = "/name";

    // What the server answers a login that it no longer knows, a login to an account that is gone, and the push stream
    // of a login it no longer knows.
    private const string LoginUnknown = "Please log in again.";
    private const string NoSuchAccount = "The e-mail address or the password is wrong.";
    private const string StreamRefused = "401 (Unauthorized)";

    // Each failure in turn, before the slow call that goes through.
    private static readonly Fault[] Failures = [Fault.Refused, Fault.Unavailable, Fault.Rubbish];

    private static readonly Target Book = Target.With<PlayerRecipeBookViewController>(view => view.Id.HasVal);
    private static readonly Target RecipePopUp = Target.With<PopUpInspectRecipeViewController>(view => view.Id.HasVal);
    private static readonly Target Table = Target.With<PopUpCraftRecipeViewController>(view => view.Id.HasVal);
    private static readonly Target NextInput = Target.With<CraftRecipeInputWidget>(input => !input.HasBeenClicked);
    private static readonly Target QuestLog = Target.With<PlayerQuestViewController>(view =>
        view.Id.HasVal && view.CurrentContents.HasVal
    );
    private static readonly Target Form = Target.With<PopUpImmigrationFormViewController>(view => view.Id.HasVal);

    private static ICharacter Character(ScenarioRun run) => run.Game.Get<IUserPresence>().LocalCharacterO.Val;

    /// <summary>
    /// An Ember Wand made at a bench: three crafts fail with nothing used and nothing made, and the slow fourth makes
    /// one wand from one set of ingredients. A fifth is made on the server and its answer lost: the items are read back.
    /// </summary>
    private static void CraftThroughFaults(ScenarioRun run, MapTrip map)
    {
        var player = run.Player;
        var character = Character(run);
        var wand = ItemIds.Of<Equipment>("ember_wand");
        var (moss, embers) = (ItemIds.Of<Ingredient>("moonmoss"), ItemIds.Of<Ingredient>("ember_shard"));
        // Two sets of ingredients: one for the slow craft, one for the craft whose answer is lost.
        Grant(run, [new ItemAndQuantity(moss, 6), new ItemAndQuantity(embers, 4)]);
        var before = (Moss: character.Inventory.Count(moss), Embers: character.Inventory.Count(embers));
        var wands = character.Inventory.Count(wand);

        var bench = Nearest(run, map, pin => pin.Props.Has("table"), "a crafting bench");
        map.Tap(bench);
        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        player.WaitFor(Book);
        player.WaitFor("Ember Wand");
        run.StepFor(1);
        foreach (var fault in Failures)
        {
            Spoil(run, fault, "POST", Craft);
            PlaceIngredients(run);
            ToldOnce(run, $"craft-{Name(fault)}");
            player.WaitUntilGone(Table);
            run.ExpectEqual(before, (character.Inventory.Count(moss), character.Inventory.Count(embers)));
            run.ExpectEqual(wands, character.Inventory.Count(wand), $"the wands after a {fault} craft");
            player.WaitFor(Book);
            run.StepFor(1);
        }

        run.Game.Relay!.Arm(Fault.Delayed, "POST", Craft);
        PlaceIngredients(run);
        player.WaitFor("Take");
        run.StepFor(1);
        run.Shot("craft-slow");
        player.Press("Take");
        player.WaitUntilGone(Table);
        run.ExpectEqual(wands + 1, character.Inventory.Count(wand), "the wands after the slow craft");
        run.ExpectEqual(
            (before.Moss - 3, before.Embers - 2),
            (character.Inventory.Count(moss), character.Inventory.Count(embers))
        );
        player.WaitFor(Book);
        run.StepFor(1);

        // The server makes this one, but its answer breaks off on the way back. The game cannot tell, and says so; the
        // items are read back, and show the wand made and the ingredients used.
        Spoil(run, Fault.CutShort, "POST", Craft);
        PlaceIngredients(run);
        ToldOnce(run, "craft-cut-short");
        player.WaitUntilGone(Table);
        // The read back goes as the cut answer is told, and is answered in the frame after.
        run.WaitUntil(() => character.Inventory.Count(wand) == wands + 2, 20, "the wand the server made, shown");
        run.ExpectEqual(
            (before.Moss - 6, before.Embers - 4),
            (character.Inventory.Count(moss), character.Inventory.Count(embers))
        );
        player.WaitFor(Book);
        player.Press(Target.With<BackWidget>().Within(Book));
        player.WaitUntilGone(Book);
        run.StepFor(1);
    }

    private static void PlaceIngredients(ScenarioRun run)
    {
        var player = run.Player;
        player.Press(
            Target
                .With<VexarButton>(button => button.Caption?.Text == "Craft")
                .Within(Target.With<PlayerRecipeWidget>())
        );
        player.WaitFor(RecipePopUp);
        run.StepFor(1);
        player.Press(Target.With<InspectItemActionTransactionWidget>().Within(RecipePopUp));
        player.WaitFor(Table);
        player.WaitFor(NextInput);
        run.StepFor(2);
        while (player.Sees(NextInput))
        {
            player.Press(NextInput);
            run.StepFor(0.3f);
        }
    }

    /// <summary>
    /// A finished daily claimed from the quest log: three claims fail and pay nothing, and the row stays to be claimed; a
    /// fourth is paid on the server but its answer is lost; the slow fifth shows that pay, once, and takes the row away.
    /// </summary>
    private static void QuestClaimThroughFaults(ScenarioRun run, MapTrip map)
    {
        var player = run.Player;
        var character = Character(run);
        var content = run.Game.Get<IContentRepo>();
        // A daily that the fights so far have finished, as a player finishes one; more lone imps are won until one is.
        for (var won = 1; Done() is null; won++)
        {
            run.Expect(won <= 3, "a daily finished by the fights at the pins");
            MainRoadScenario.Battle(run, map, $"daily-{won}");
        }
        var daily = Done()!;
        var tour = new EyeTour(run);
        tour.TakeHome();
        tour.Open(run.Game.Get<ILocRepo>().GetAsEngineKey(AppLocKey.Quests_Title, []));
        player.WaitFor(QuestLog);
        var log = Scenes.FindAll<PlayerQuestViewController>().Single(view => view.Id.HasVal);
        // The log pushes the progress as it opens, a call answered in the frame after it is sent.
        run.WaitUntil(() => log.HasSyncedQuestProgress, 20, "the progress to be pushed");
        run.StepFor(1.5f);
        // The row is known by its quest's title.
        var title = run.Game.Get<ILocRepo>().Get(run.Game.Get<IContentRepo>().Get(daily.QuestId).Title, []);
        var row = Target.With<PlayerQuestDailyWidget>(row =>
            row.SceneObject.IsActive && row._claimTextGo.IsActive && row._titleText.Text == title
        );
        var gold = Gold(character);
        foreach (var fault in Failures)
        {
            Spoil(run, fault, "GET", QuestClaim);
            ClaimRow(run, row);
            ToldOnce(run, $"claim-{Name(fault)}");
            run.StepFor(1);
            run.ExpectEqual(gold, Gold(character), $"the gold after a {fault} claim");
            run.Expect(character.Quests.DailyQuests.Contains(daily), $"the daily still to claim after a {fault} claim");
        }

        // The server pays this one, but its answer breaks off on the way back. The game cannot tell, and says so; the
        // next claim of the row is answered with the reward paid then, and nothing more is paid.
        Spoil(run, Fault.CutShort, "GET", QuestClaim);
        ClaimRow(run, row);
        ToldOnce(run, "claim-cut-short");
        run.StepFor(1);
        run.ExpectEqual(gold, Gold(character), "the gold shown after a claim cut short");
        run.Expect(character.Quests.DailyQuests.Contains(daily), "the daily still to claim after a claim cut short");

        run.Game.Relay!.Arm(Fault.Delayed, "GET", QuestClaim);
        ClaimRow(run, row);
        // A delayed answer holds the frames, so the claim is paid a frame after it is sent, as any other.
        run.WaitUntil(() => Gold(character) > gold, 20, "the daily's gold");
        run.StepFor(2);
        var paid = Gold(character) - gold;
        run.Trace($"the daily paid {paid} gold");
        run.Expect(!character.Quests.DailyQuests.Contains(daily), "the claimed daily out of the log");
        run.Expect(!player.Sees(row), "no row left to claim it again");
        run.Shot("claim-slow");
        BookmarkThroughFaults(run);
        player.Press(Target.With<BackWidget>().Within(QuestLog));
        player.WaitUntilGone(QuestLog);
        run.StepFor(1.5f);
        run.ExpectEqual(gold + paid, Gold(character), "the daily paid once");

        QuestInstance? Done() =>
            character.Quests.DailyQuests.FirstOrDefault(quest =>
                content.Get(quest.QuestId).QuestType == QuestType.Daily
                && character.Quests.TryGetEval(quest.QuestId).HasValOut(out var eval)
                && eval.CanClaim
            );
    }

    // The log lists its quests in a list that may hold the daily's row below the fold.
    private static void ClaimRow(ScenarioRun run, Target row)
    {
        run.Player.ScrollTo(row, Target.With<VirtualScrollerBehaviour>().Within(QuestLog));
        run.Player.Press(row);
    }

    /// <summary>
    /// Profile's slots: a wand dragged onto the wand's slot and a charm taken off its slot, each lost three times and
    /// put back as the server holds it, and then made through a slow network; the charm, put on again, is taken off
    /// once more with its answer lost. The levels that the slots need bring a mail whose claims are cut short.
    /// </summary>
    private static void SlotChangesThroughFaults(ScenarioRun run, MapTrip map)
    {
        var player = run.Player;
        var character = Character(run);
        var mannequin = character.Mannequin;
        var content = run.Game.Get<IContentRepo>();
        var thornwood = content.GetAll<Equipment>().Single(item => item.KestrumName == "Thornwood Wand");
        var charm = content.GetAll<Charm>().OrderBy(item => item.KestrumName).First(item => item.LevelRequirement <= 4);
        var (grant, gold) = (character.Stats.Level < 3, Gold(character));
        // The mail of the levels may come, and be claimed by the map, as soon as they are set: its claims are spoiled
        // before.
        if (grant)
            Spoil(run, Fault.CutShort, "GET", MailClaim, times: 3);
        SetLevel(run, Math.Max(character.Stats.Level, Math.Max(CharmSlot.First.RequiredLevel, 4)));
        Grant(
            run,
            [new ItemAndQuantity(thornwood.IdAsInventoryItem, 1), new ItemAndQuantity(charm.IdAsInventoryItem, 1)]
        );
        var held = mannequin.Get((IMannequinSlot)GearSlot.Wand);
        // The levels granted bring their mail, which opens over the map. The third level's grant is paid on the server,
        // but its answer breaks off on the way back, and so does that of the claim sent once more with the same token:
        // the player is told once. The map, left alone, claims it again with that token, once more in vain and then
        // with an answer, without a word; the mail comes back, and played again it is told its reward, which is
        // celebrated, with no alert.
        map.ReadMail();
        if (grant)
        {
            Dismiss(run, "mail-lost-twice");
            var late = run.Game.Get<ILateClaims>();
            // Two tries of the late claims, each after their own wait of an idle map (5 s), and a frame for each
            // answer.
            run.WaitUntil(() => late.Count == 0, 60, "the lost mail to be claimed again from the map");
            map.ReadMail();
            run.Expect(
                !player.Sees(Alert),
                $"no alert for a mail told on its claim played again: {string.Join(" | ", Sight.Texts)}"
            );
            run.Expect(Gold(character) >= gold + 150, $"the grant's 150 gold shown, {Gold(character) - gold} shown");
        }

        var tour = new EyeTour(run);
        tour.TakeHome();
        tour.Open(run.Game.Get<ILocRepo>().GetAsEngineKey(AppLocKey.Profile_Title, []));
        player.WaitFor(Mannequin);
        run.StepFor(2);
        OpenSlot(run, GearSlot.Wand, GearTab);
        foreach (var fault in Failures)
        {
            Spoil(run, fault, "PUT", Slots);
            DragOntoSlot(run, thornwood.IdAsInventoryItem, GearSlot.Wand);
            ToldOnce(run, $"slot-{Name(fault)}");
            run.StepFor(1);
            run.ExpectEqual(held, mannequin.Get((IMannequinSlot)GearSlot.Wand));
            run.Expect(!mannequin.IsDirty, $"no slot change left waiting after a {fault} call");
            run.Expect(player.Sees(DrawerSlot(thornwood.IdAsInventoryItem)), "the refused wand back in the drawer");
        }
        run.Game.Relay!.Arm(Fault.Delayed, "PUT", Slots);
        DragOntoSlot(run, thornwood.IdAsInventoryItem, GearSlot.Wand);
        // A change is sent as it is made; a delayed answer holds the frames, so it is in a frame later.
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take the new wand");
        run.ExpectEqual(thornwood.IdAsInventoryItem.Some(), mannequin.Get((IMannequinSlot)GearSlot.Wand));
        run.Shot("slot-slow");

        // The wand worn before is put on again and the server takes it, but the answer breaks off on the way back: the
        // game cannot tell, and says so, and the slots read back show it worn, as the server holds them.
        run.Expect(held.HasValOut(out var worn), "a wand worn before the new one");
        Spoil(run, Fault.CutShort, "PUT", Slots);
        DragOntoSlot(run, worn, GearSlot.Wand);
        ToldOnce(run, "slot-cut-short");
        // The slots are read back as the cut answer is told, and that is answered in the frame after.
        run.WaitUntil(
            () => mannequin.Get((IMannequinSlot)GearSlot.Wand) == held && !mannequin.IsDirty,
            20,
            "the slot to show the wand that the server put on"
        );
        run.Expect(player.Sees(DrawerSlot(thornwood.IdAsInventoryItem)), "the wand taken off back in the drawer");
        BackToMannequin(run, GearTab);

        OpenSlot(run, CharmSlot.First, CharmTab);
        DragOntoSlot(run, charm.IdAsInventoryItem, CharmSlot.First);
        // Sent as it is made, and answered in the frame after.
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take the charm");
        run.ExpectEqual(charm.IdAsInventoryItem.Some(), mannequin.Get((IMannequinSlot)CharmSlot.First));
        foreach (var fault in Failures)
        {
            Spoil(run, fault, "PUT", Slots);
            DragOff(run, CharmSlot.First);
            ToldOnce(run, $"unequip-{Name(fault)}");
            run.StepFor(1);
            run.ExpectEqual(charm.IdAsInventoryItem.Some(), mannequin.Get((IMannequinSlot)CharmSlot.First));
            run.Expect(!mannequin.IsDirty, $"no slot change left waiting after a {fault} call");
        }
        run.Game.Relay!.Arm(Fault.Delayed, "PUT", Slots);
        DragOff(run, CharmSlot.First);
        // Delayed answers hold the frames: a frame, as with any other.
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take the charm off");
        run.Expect(mannequin.Get((IMannequinSlot)CharmSlot.First).IsNone, "the charm taken off");

        // Put on again, and taken off on the server, but the answer breaks off on the way back: the game cannot tell,
        // and says so, and the slots read back show the charm off, as the server holds them.
        DragOntoSlot(run, charm.IdAsInventoryItem, CharmSlot.First);
        // Sent as it is made, and answered in the frame after.
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take the charm again");
        run.ExpectEqual(charm.IdAsInventoryItem.Some(), mannequin.Get((IMannequinSlot)CharmSlot.First));
        Spoil(run, Fault.CutShort, "PUT", Slots);
        DragOff(run, CharmSlot.First);
        ToldOnce(run, "unequip-cutshort");
        // Read back as the cut answer is told, and answered in the frame after.
        run.WaitUntil(
            () => mannequin.Get((IMannequinSlot)CharmSlot.First).IsNone && !mannequin.IsDirty,
            20,
            "the slot to show the charm that the server took off"
        );
        run.Expect(player.Sees(DrawerSlot(charm.IdAsInventoryItem)), "the charm back in the drawer");
        BackToMannequin(run, CharmTab);
        player.Press(Target.With<BackWidget>().Within(Mannequin));
        player.WaitUntilGone(Mannequin);
        run.StepFor(1.5f);
    }

    /// <summary>
    /// A new name from the settings: three tries fail and the form says so, the name unchanged; a fourth is taken on the
    /// server but its answer lost, and the same name given again through a slow network is taken. Then a log-out whose
    /// goodbye is dropped still logs out, and the player logs in again by hand.
    /// </summary>
    private static void SettingsThroughFaults(ScenarioRun run, MapTrip map)
    {
        var player = run.Player;
        var character = Character(run);
        var name = character.Stats.Name;
        var tour = new EyeTour(run);
        tour.TakeHome();
        tour.Open(tour.SettingsTitle);
        player.Press(Target.With<VexarButton>(button => button.Caption?.Text == "Account").Within(Settings));
        run.StepFor(1);
        var nameRow = ((Target)"Name").Within(Settings);
        player.ScrollTo(nameRow, Target.With<VirtualScrollerBehaviour>().Within(Settings));
        player.Press(nameRow);
        player.WaitFor(Form);
        run.StepFor(2);
        var field = Target.With<TextField>().Within(Form);
        foreach (var fault in Failures)
        {
            Spoil(run, fault, "PUT", Rename);
            player.Fill(field, $"Morgana {fault}");
            run.Step(2);
            player.Press("Accept");
            var said = Target.With<Label>(label => label.Text.Length > 0).Within(Form);
            run.StepFor(2);
            run.Shot($"rename-{Name(fault)}");
            run.Trace($"the form after a {fault} rename: {string.Join(" | ", Sight.Texts)}");
            run.Expect(player.Sees(Form), "the form still open to try again");
            run.ExpectEqual(name, character.Stats.Name, $"the name after a {fault} rename");
            run.Expect(!player.Sees(Alert), "the form's own words, and no alert besides");
            player.Locate(said);
        }
        // The server takes this one, but its answer breaks off on the way back: the form says it could not reach the
        // server, and the name shown stays as it was.
        Spoil(run, Fault.CutShort, "PUT", Rename);
        player.Fill(field, "Morgana Slow");
        run.Step(2);
        player.Press("Accept");
        run.StepFor(2);
        run.Shot("rename-cut-short");
        run.Expect(player.Sees(Form), "the form still open after a rename cut short");
        run.ExpectEqual(name, character.Stats.Name, "the name after a rename cut short");
        run.Expect(!player.Sees(Alert), "a rename cut short told in the form, and no alert");
        // The same name again, through a slow network: the server already holds it as this character's, and takes it.
        run.Game.Relay!.Arm(Fault.Delayed, "PUT", Rename);
        player.Press("Accept");
        player.WaitUntilGone(Form);
        run.WaitUntil(() => character.Stats.Name == "Morgana Slow", 10, "the new name after the slow rename");
        run.Expect(!player.Sees(Alert), "a slow rename taken, and no alert");
        run.StepFor(1);

        // The goodbye that ends the token and the push listener is lost; the player is logged out all the same.
        run.Game.Relay!.Arm(Fault.Refused, "POST", AuthApi.Logout);
        using (run.ExpectErrorsWhile(NoAnswer))
        {
            var logOut = ((Target)"Log Out").Within(Settings);
            player.ScrollTo(logOut, Target.With<VirtualScrollerBehaviour>().Within(Settings));
            player.Press(logOut);
            player.WaitFor(Login);
            // The login screen is already up; the game lets go of the login with it, the goodbye's fate aside.
            run.WaitUntil(() => !run.Game.IsLoggedIn, 20, "the log-out");
            run.StepFor(2);
            run.Shot("logged-out");
            run.Expect(!player.Sees(Alert), "a log-out without an alert");
            run.Expect(!run.Game.Relay.IsArmed(AuthApi.Logout), "the goodbye to have been tried");
            LogInByHand(run);
            // Answered in the frame after it is sent; the map then loads in slices of each frame's work.
            run.WaitUntil(() => run.Game.IsLoggedIn, 60, "the login after the log-out");
            map.WaitForMap();
        }
        run.ExpectEqual("Morgana Slow", Character(run).Stats.Name, "the new name after logging in again");
    }

    /// <summary>
    /// Deleting the account. Refused once: the player is told and keeps it. Deleted on the server the second time, but
    /// its answer lost: the player is told, as of any failure, and logs out by hand. The account is gone, as a login by
    /// hand shows.
    /// </summary>
    private static void DeleteThroughFaults(ScenarioRun run)
    {
        var player = run.Player;
        var tour = new EyeTour(run);
        tour.TakeHome();
        AskToDelete(run, tour, Fault.Unavailable);
        ToldOnce(run, "delete-unavailable");
        run.Expect(run.Game.IsLoggedIn, "the account kept after a refused deletion");
        run.Expect(player.Sees(Settings), "the settings still open");
        tour.TryBackToMap();
        run.StepFor(1);

        // From here on the server no longer knows the login, and may refuse what the map sends until the game has
        // logged out, and the push stream if it opens again meanwhile.
        using var gone = run.ExpectRefusalsWhile(LoginUnknown);
        using var stream = run.ExpectErrorsWhile(StreamRefused);
        AskToDelete(run, tour, Fault.CutShort);
        ToldOnce(run, "delete-cut-short");
        run.Expect(run.Game.IsLoggedIn, "the login kept after a deletion whose answer was lost");
        // The player logs out from the settings, which are still open.
        var logOut = ((Target)"Log Out").Within(Settings);
        player.ScrollTo(logOut, Target.With<VirtualScrollerBehaviour>().Within(Settings));
        player.Press(logOut);
        player.WaitFor(Login);
        run.WaitUntil(() => !run.Game.IsLoggedIn, 20, "the log-out");
        run.StepFor(2);
        run.Shot("deleted");
        using (run.ExpectRefusalsWhile(NoSuchAccount))
        {
            LogInByHand(run);
            Dismiss(run, "deleted-login-refused");
        }
        run.StepFor(2);
        run.Expect(!run.Game.IsLoggedIn, "no login to a deleted account");
        player.WaitFor(Login);
    }

    private static void AskToDelete(ScenarioRun run, EyeTour tour, Fault? fault)
    {
        var player = run.Player;
        if (fault is { } spoil)
            Spoil(run, spoil, "DELETE", GameApi.User);
        var name = Character(run).Stats.Name;
        tour.Open(tour.SettingsTitle);
        player.Press(Target.With<VexarButton>(button => button.Caption?.Text == "Account").Within(Settings));
        run.StepFor(1);
        var delete = ((Target)"Delete Account").Within(Settings);
        player.ScrollTo(delete, Target.With<VirtualScrollerBehaviour>().Within(Settings));
        player.Press(delete);
        player.WaitFor("Are you sure you want to Delete your Account? This cannot be undone!");
        player.Press("Yes");
        var field = Target.With<PopUpInputFieldViewController>();
        player.Fill(player.WaitFor(field).GetAllInChildren<TextField>()[0], name);
        run.StepFor(0.5f);
        player.Press(((Target)"Confirm").Within(field));
        player.WaitFor("DELETE MY ACCOUNT NOW");
        player.Press("DELETE MY ACCOUNT NOW");
    }

    /// <summary>
    /// The alert of a failure, which stands over the screen that failed, read and left; no second alert follows it.
    /// </summary>
    private static void ToldOnce(ScenarioRun run, string shot)
    {
        run.Player.Locate(Target.With<BackWidget>().Within(Alert));
        Dismiss(run, shot);
        run.StepFor(2);
        run.Expect(
            !run.Player.Sees(Alert),
            $"one alert for {shot}, not another after it: {string.Join(" | ", Sight.Texts)}"
        );
    }

    private static string Name(Fault fault) => fault.ToString().ToLowerInvariant();

    private static long Gold(ICharacter character) =>
        character.Wallet.GetQuantity(ContentShorthand.IdOf<CurrencyModel>("gold"), 0);

    // What the character needs for a route is granted as the testers' settings grant it.
    private static void Grant(ScenarioRun run, IItemAndQuantity[] stacks)
    {
        var done = false;
        run.Game.Get<ICharacterInventoryApi>()
            .DevDeltaItems(stacks, Character(run).Inventory, new FailableRequest(() => done = true, Refused(run)));
        // The relay spoils only the calls whose path a fault names, and none names this one: the answer comes in the
        // frame after the call.
        run.WaitUntil(() => done, 20, "the server to grant the items");
    }

    private static void SetLevel(ScenarioRun run, int level)
    {
        var done = false;
        run.Game.Get<ICharacterApi>()
            .DevSetCharacterXpLevel(
                Character(run),
                default,
                level.Some(),
                new FailableRequest<CharacterLevelXpState>(_ => done = true, Refused(run))
            );
        // Answered in the frame after the call: no fault names its path.
        run.WaitUntil(() => done, 20, $"the server to make the character level {level}");
    }

    private static Action<VexarException> Refused(ScenarioRun run) =>
        failure => run.Expect(false, $"the server to agree, it said {failure}");
}
