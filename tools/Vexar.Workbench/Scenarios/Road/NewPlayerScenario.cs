using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>
/// A new player from an empty data folder to the map: the account, Jack's number on the Zedoz, the first scene with
/// its mask, name and gear, then a first battle at a pin with that gear.
/// </summary>
internal sealed class NewPlayerScenario : Scenario
{
    private const string Name = "Morgana Bramble";
    private const string TakenName = "Hazel Nutt";
    private static readonly Target Conversation = Target.With<PopUpConversationGraphViewController>();
    private static readonly Target MaskChoice = Target.With<PopUpChoiceEmblemViewController>();
    private static readonly Target Form = Target.With<PopUpImmigrationFormViewController>();

    public override string Summary =>
        "Creates an account, dials Jack, plays the first scene, quits, plays it again to the end, and wins a battle on the map.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        TakeName(game, TakenName);
        game.Start();
        CreateAccount(run);

        // The first time the player takes the mask on offer and quits at the form, before the intro has counted: the
        // next start plays it again.
        var scene = new OnboardingTrip(run);
        scene.Dial(wrongFirst: true);
        scene.PlayUntil(() => player.Sees(MaskChoice), "the masks");
        scene.ChooseMask("El Foxo");
        scene.PlayUntil(() => player.Sees(Form), "the immigration form");
        scene.TryBadNames();
        game.Restart();
        // The saved login is answered the frame after it is sent.
        run.WaitUntil(() => game.IsLoggedIn, 60, "the saved login");

        scene = new OnboardingTrip(run);
        scene.Dial();
        scene.PlayUntil(() => player.Sees(MaskChoice), "the masks again");
        scene.ChooseMask("TV Head", "Hockey", "TV Head");
        scene.PlayUntil(() => player.Sees(Form), "the immigration form again");
        scene.Sign(Name);
        scene.PlayUntil(() => player.Sees("Return to Map") || player.Sees("Continue"), "the victory screen");
        EffectsOver.ExpectAmountsClear(run);
        run.Shot("victory");
        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        run.ExpectEqual(Name, character.Stats.Name, "the character's new name");
        player.Press(player.Sees("Continue") ? "Continue" : "Return to Map");

        map.WaitForMap();
        ArrivalFlash.ExpectInProportion(run);
        run.Shot("map");
        // The player's first quests have their pins on the map.
        map.ExpectLocalPinsOnMap("at the first view");
        var keyword = game.Get<IContentRepo>().GetTheOnly<ContentKeywordManifest>().TutorialProgressId;
        run.Expect(character.Records.GetProgress(new(keyword), 0) > 0, "the intro record raised");
        ExpectGear(run, character);
        ExpectTheAvatarMasked(run);
        ReadTheSheet(run, character);
        SeeTheMaskWorn(run);

        MainRoadScenario.Battle(run, map, "first");

        // The gear and the name are the server's too: a new start finds them, and the map, again.
        game.Restart();
        // The saved login is answered the frame after it is sent.
        run.WaitUntil(() => game.IsLoggedIn, 60, "the saved login");
        map.WaitForMap();
        var again = game.Get<IUserPresence>().LocalCharacterO.Val;
        run.ExpectEqual(Name, again.Stats.Name, "the name after a new start");
        ExpectGear(run, again);
        FirstHourWarnings.ExpectNone(run);
    }

    /// <summary>Another player, who has already given their character the name, as the game would.</summary>
    private static void TakeName(Game game, string name)
    {
        var rival = game.Server.CreateAccount(new("rival@example.com", Game.Password));
        using var http = new HttpClient { BaseAddress = game.Server.Address };
        var login = http.Send(
            Json(HttpMethod.Post, "auth/login/email", new { email = rival.Email, password = Game.Password })
        );
        var token = (string)
            JObject.Parse(login.EnsureSuccessStatusCode().Content.ReadAsStringAsync().Result)["data"]!["access_token"]!;
        var rename = Json(HttpMethod.Put, $"game/characters/{rival.CharacterId}/name", new { name });
        rename.Headers.Authorization = new("Bearer", token);
        http.Send(rename).EnsureSuccessStatusCode();

        static HttpRequestMessage Json(HttpMethod method, string path, object body) =>
            new(method, path)
            {
                Content = new StringContent(
                    JsonConvert.SerializeObject(body),
                    System.Text.Encoding.UTF8,
                    "application/json"
                ),
            };
    }

    private static void CreateAccount(ScenarioRun run)
    {
        var player = run.Player;
        player.Press("Create account");
        var form = Target.With<IntroCreateAccountCredentialsViewController>();
        var fields = player.WaitFor(form).GetAllInChildren<TextField>();
        foreach (var (field, text) in fields.Zip([Game.Email, Game.Password, Game.Password]))
            player.Fill(field, text);
        player.Press(Target.With<ActionWidget>().Within(form));
        // The form's own button says "Confirm" too: the welcome comes when the account is made.
        player.WaitFor(Target.Mentioning("Your account is ready"));
        player.Locate("Confirm");
        run.Shot("account-created");
        player.Tap(Key.Space);
        // The account's making and the login are calls answered in the frame after each is sent; 60 s is headroom.
        run.WaitUntil(() => run.Game.IsLoggedIn, 60, "the new account to log in");
    }

    // From the first look, the sheet carries the character's name and counts the gear and the buffs of the first scene:
    // it reads the same after the wand's slot has been opened and the character's pawn built anew.
    private static void ReadTheSheet(ScenarioRun run, ICharacter character)
    {
        var sheet = Target.With<PlayerPawnInfoViewController>(view => view.Id.HasVal);
        string[] Read()
        {
            run.Player.Press(((Target)"All Stats").Within(MannequinSteps.Mannequin));
            run.Player.WaitFor(sheet);
            run.StepFor(1.5f);
            var view = Scenes.FindAll<PlayerPawnInfoViewController>().Single(view => view.Id.HasVal);
            string[] shown =
            [
                view._titleText.Text,
                .. Scenes
                    .FindAll<PawnInfoStatSimpleElementWidget>()
                    .Where(row => row.SceneObject.IsActiveInHierarchy)
                    .Select(row => $"{row._titleText.Text} {row._valueText.Text}"),
            ];
            run.Player.Press(Target.With<BackWidget>().Within(sheet));
            run.Player.WaitUntilGone(sheet);
            run.StepFor(0.5f);
            return shown;
        }

        MannequinSteps.OpenFromEye(run);
        var first = Read();
        run.Shot("first-sheet");
        run.ExpectEqual(Name, first[0], "the sheet's title");
        MannequinSteps.OpenSlot(run, GearSlot.Wand, MannequinSteps.GearTab);
        MannequinSteps.BackToMannequin(run, MannequinSteps.GearTab);
        // Opening a slot alone need not build the pawn again, so it is built here: what a fresh pawn reads is what the
        // first look should have shown.
        character.VirtualPawn.RefreshVirtualPawn();
        run.StepFor(1);
        run.ExpectEqual(string.Join(", ", first), string.Join(", ", Read()), "the sheet from the first look");
        run.Player.Press(Target.With<BackWidget>().Within(MannequinSteps.Mannequin));
        run.Player.WaitUntilGone(MannequinSteps.Mannequin);
        run.StepFor(1);
    }

    // The mask picker promised that the mask could be changed later: the costume's masks show the one chosen in its
    // slot, and list the one chosen before the first scene was left, never that nothing is owned.
    private static void SeeTheMaskWorn(ScenarioRun run)
    {
        var costume = Target.With<PlayerEquipCostumeViewController>(view => view.Id.HasVal);
        MannequinSteps.OpenFromEye(run);
        run.Player.Press(((Target)"Costume").Within(MannequinSteps.Mannequin));
        run.Player.WaitFor(costume);
        run.StepFor(2);
        run.Shot("masks");
        run.Expect(!run.Player.Sees("Nothing to list here"), "the masks' drawer to list the mask not worn");
        run.Player.WaitFor(MannequinSteps.DrawerSlot(ItemIds.Of<CostumeItem>("fox_mask")).Within(costume));
        MannequinSteps.BackToMannequin(run, costume);
        run.Player.Press(Target.With<BackWidget>().Within(MannequinSteps.Mannequin));
        run.Player.WaitUntilGone(MannequinSteps.Mannequin);
        run.StepFor(1);
    }

    // The first scene takes whatever is on the player's head off before the masks are tried on there; the avatar on
    // the map wears the mask kept on a node of its own.
    private static void ExpectTheAvatarMasked(ScenarioRun run)
    {
        var avatar = Scenes.FindAll<PlayerPinChassis>().First(chassis => chassis.IsValid);
        var worn = avatar.PawnAnatomy.HasValOut(out var body)
            ? body
                .PropNodes.Get(CostumeSlot.Mask.DefaultPropLabel)
                .SelectMany(node => node.T.GetAllInChildren<InventoryItemAnatomy>())
                .Select(item => item.Name)
                .ToList()
            : [];
        run.Expect(
            worn.Contains("item_anatomy_mask_tv_mask"),
            $"the avatar wearing the chosen mask, not {string.Join(", ", worn)}"
        );
    }

    private static void ExpectGear(ScenarioRun run, ICharacter character)
    {
        foreach (var gear in new[] { "apprentice_wand", "pocket_grimoire" })
            run.Expect(character.Mannequin.IsEquipped(ContentShorthand.IdOf<Equipment>(gear)), $"the {gear} equipped");
        run.Expect(
            character.Mannequin.IsEquipped(ContentShorthand.IdOf<CostumeItem>("tv_mask")),
            "the chosen mask worn"
        );
    }

    /// <summary>Plays the first scene by pointer and space bar, taking a picture of each shot as it settles.</summary>
    private sealed class OnboardingTrip(ScenarioRun run)
    {
        private readonly HashSet<string> _shots = [];

        private IEncounterWorld World => run.Game.Get<IEncounterWorld>();

        /// <summary>Dials Jack's number on the keypad by its lit symbols; a wrong number first, when asked, is refused.</summary>
        public void Dial(bool wrongFirst = false)
        {
            var player = run.Player;
            player.WaitFor(KeypadScenario.NextSymbol);
            run.StepFor(0.5f);
            run.Shot("keypad");
            if (wrongFirst)
            {
                foreach (var symbol in ZedozConsts.JackNumber.Reverse())
                    player.Press(KeypadScenario.Symbol(symbol));
                player.Press("dial/hit");
                player.WaitFor("Automated Response");
                run.StepFor(0.5f);
                run.Shot("wrong-number");
                player.Tap(Key.Space);
                player.WaitFor(KeypadScenario.NextSymbol);
            }
            KeypadScenario.DialJack(run);
            player.WaitFor(Target.With<PopUpLoadingViewController>());
            run.StepFor(2);
            run.Shot("travel");
            // The first scene loads in ordered slices of each frame's work, so it starts in the same frames on any
            // machine and seed; 90 s is headroom.
            run.WaitUntil(
                () => World.LevelO.Now.HasVal && World.LevelO.Now.Val.Graph.CurrentNode is EnterTheDozurIntroEfgNode,
                90,
                "the first scene to start"
            );
        }

        /// <summary>Goes through the lines, alternating taps and the space bar, until something else asks for the player.</summary>
        public void PlayUntil(Func<bool> reached, string what)
        {
            var byKey = false;
            // Each line is revealed word by word, at most some 0.6 s a word, and moved on by a tap once it is through;
            // no stretch between the scene's choices holds more than a few dozen lines, and none is drawn from the
            // seed.
            var deadline = FrameTime.Frame + run.Host.FramesIn(240);
            while (!reached())
            {
                if (FrameTime.Frame > deadline)
                    throw new ScenarioFailure($"waited too long for {what}");
                PictureShot();
                // Until the player gives a name, the account's address stands in for it, and is shown nowhere.
                if (run.Player.Sees(Target.Mentioning(Game.Email)))
                    throw new ScenarioFailure("the account's address shown as the player's name");
                if (Talks.Showing() is { } view)
                {
                    if (view.IsReadingLine || view.IsPendingUserInput || view.CurrentLineRaw.Length == 0)
                    {
                        run.StepFor(0.2f);
                        continue;
                    }
                    run.StepFor(0.3f);
                    if (byKey)
                        run.Player.Tap(Key.Space);
                    else
                        run.Player.Press(Conversation);
                    byKey = !byKey;
                    run.StepFor(0.3f);
                    continue;
                }
                run.StepFor(0.2f);
            }
            run.StepFor(1);
        }

        /// <summary>Tries on each mask in turn, or none, and keeps the one on the pawn's head at the end.</summary>
        public void ChooseMask(string kept, params string[] tries)
        {
            var chosen = new List<string>();
            run.Game.Get<IAnalyticsReporter>().RegisterSecondaryAnalytics(new MaskReports(chosen));
            run.StepFor(1);
            run.Shot("masks");
            ExpectWorn("El Foxo");
            ExpectInSight("El Foxo");
            foreach (var mask in tries)
            {
                run.Player.Press(mask);
                run.StepFor(1);
                run.Shot($"mask-{mask.ToLowerInvariant().Replace(' ', '-')}");
                ExpectWorn(mask);
                ExpectInSight(mask);
            }
            run.Player.Press("Confirm");
            run.Player.WaitUntilGone(MaskChoice);
            run.ExpectEqual(kept, string.Join(", ", chosen), "the mask reported as chosen");
        }

        private static readonly (string Label, string Body)[] Masks = EnterTheDozurIntroEfgNode.Masks;

        // The pawn wears one mask on its head: the one last picked.
        private void ExpectWorn(string label)
        {
            var body = Masks.First(mask => mask.Label == label).Body;
            var worn = World
                .LocalPlayerPawnO.Now.Val.Transform.Val.SceneObject.GetAllInChildren<InventoryItemAnatomy>()
                .Where(item => item.SceneObject.IsActiveInHierarchy && Masks.Any(mask => item.Name.Contains(mask.Body)))
                .Select(item => item.Name)
                .ToArray();
            run.Expect(
                worn.Length == 1 && worn[0].Contains(body),
                $"the pawn to wear {body}, not [{string.Join(", ", worn)}]"
            );
        }

        // The mask tried on is seen above the choice, on a figure that the top of the picture does not cut off.
        private void ExpectInSight(string label)
        {
            var pawn = World.LocalPlayerPawnO.Now.Val.Transform.Val.SceneObject;
            var body = Masks.First(mask => mask.Label == label).Body;
            var mask = pawn.GetAllInChildren<InventoryItemAnatomy>().First(item => item.Name.Contains(body));
            var camera = Camera.Main!;
            var highest = pawn.GetAllInChildren<Renderer>()
                .Where(part => part.IsLive)
                .MaxBy(part => part.Bounds.Max.Y)!;
            var top = camera.WorldToViewport(highest.Bounds.Center with { Y = highest.Bounds.Max.Y });
            run.Expect(top.Y is > 0 and < 1, $"the figure's top in the picture, not at {top}");

            var dialog = Scenes
                .FindAll<PopUpChoiceEmblemViewController>()
                .Single(view => view.IsLive)
                .GetAllInChildren<Image>()
                .First(image => image.UiTransform.Name == "dialog")
                .UiTransform;
            foreach (var part in mask.SceneObject.GetAllInChildren<Renderer>().Where(part => part.IsLive))
            {
                var low = camera.WorldToScreen(part.Bounds.Center with { Y = part.Bounds.Min.Y }).AsVector2();
                run.Expect(
                    dialog.ScreenToLocal(low) is { } at && at.Y > dialog.Rect.Top,
                    $"the {label} mask at {low}, above the choice"
                );
            }
        }

        private sealed class MaskReports(List<string> chosen) : ISecondaryAnalytics
        {
            public void Report(IVexarAnalyticsEvent e)
            {
                if (e is OnboardMaskChosenEvent mask)
                    chosen.Add(mask.InitialMaskChosen | "");
            }
        }

        /// <summary>Neither an empty nor an overlong name can be sent, and a marked-up one is refused.</summary>
        public void TryBadNames()
        {
            var (player, view) = (run.Player, OpenForm());
            run.Shot("form");
            // A name of thirty letters or more only greys Accept: the card has no line for it.
            player.Fill(NameField, new string('x', 30));
            run.Step(2);
            run.Expect(!view._acceptButton.IsInteractable, "no name of thirty letters to be sent");
            run.Expect(!view._nameFeedbackGo.IsActive, "no feedback line for a long name");
            player.Fill(NameField, new string('x', 29));
            run.Step(2);
            run.Expect(view._acceptButton.IsInteractable, "a name of twenty-nine letters to be sendable");
            run.Shot("form-too-long");
            // Markup is the server's to refuse, and the card explains its refusal.
            run.ExpectRefusal("That cannot be a name.");
            player.Fill(NameField, "<b>Bold</b>");
            run.Step(2);
            player.Press("Accept");
            player.WaitFor(Target.Mentioning("too vulgar").Within(Form));
            // Spaces alone are no name, and nothing can be sent.
            player.Fill(NameField, "   ");
            run.Step(2);
            run.Expect(!view._acceptButton.IsInteractable, "no name of spaces alone to be sent");
        }

        /// <summary>A name that the server refuses is explained, and another is accepted.</summary>
        public void Sign(string name)
        {
            var player = run.Player;
            OpenForm();
            run.ExpectRefusal("not fit to be shown");
            player.Fill(NameField, "Sir Bastard");
            run.Step(2);
            player.Press("Accept");
            player.WaitFor(Target.Mentioning("too vulgar"));
            run.StepFor(0.5f);
            run.Shot("form-refused");
            run.ExpectRefusal("That name is taken");
            player.Fill(NameField, TakenName);
            run.Step(2);
            player.Press("Accept");
            player.WaitFor(Target.Mentioning("already registered"));
            run.StepFor(0.5f);
            run.Shot("form-taken");
            player.Fill(NameField, name);
            run.Step(2);
            player.Press("Accept");
            player.WaitUntilGone(Form);
        }

        private static Target NameField => Target.With<TextField>().Within(Form);

        private PopUpImmigrationFormViewController OpenForm()
        {
            run.StepFor(2);
            return Scenes
                .FindAll<PopUpImmigrationFormViewController>()
                .First(form => form.SceneObject.IsActiveInHierarchy);
        }

        // Each shot once, when its camera has settled and any line on it has been revealed in full.
        private void PictureShot()
        {
            if (!World.LevelO.Now.HasValOut(out var level) || level.Graph.CamRef.ActiveShotCam is not { } cam)
                return;
            var name = cam.SceneObject.Name;
            if (_shots.Contains(name))
                return;
            if (Talks.Showing() is { IsReadingLine: true })
                return;
            _shots.Add(name);

            // Some shots are short: the picture is taken before the next one takes over.
            for (var frames = run.Host.FramesIn(0.8f); level.Graph.CamRef.ActiveShotCam == cam && frames > 0; frames--)
                run.Step();
            // A line reveals word by word, at most some 0.6 s a word: 8 s see a long line through, and a longer one is
            // pictured a little before its end, which fails nothing.
            for (var frames = run.Host.FramesIn(8); Talks.Showing() is { IsReadingLine: true } && frames > 0; frames--)
                run.Step();
            foreach (var pawn in World.Pawns.GetAll())
            {
                if (pawn.Transform.HasValOut(out var at))
                    run.Trace($"{name}: {pawn.LocalLabel} stands at {at.Position}, facing {at.Forward}");
            }
            run.Shot(name);
        }
    }
}
