using Vexar.Core.Encounter;

namespace Vexar.Server.Tests;

public sealed class PlayableTests : GameTest
{
    private static readonly int Purse = NumberOf("purse");

    [Theory]
    [InlineData(45.5f, -73.6f)]
    [InlineData(-16.8f, 179.999f)]
    [InlineData(89.999f, 0)]
    public async Task Pins_surround_the_player_anywhere_and_more_come_with_a_walk(float latitude, float longitude)
    {
        var (ash, here) = (await Join(), new Place(latitude, longitude));
        await ash.Tell("PUT ~/location", new CharacterLocationBody(latitude, longitude, 0));
        var stream = await ash.Listen();

        var pins = (await Caller.Next<PinUpdateEvent>(stream, ReraririEventType.UpdatePins)).Pins!;
        var places = pins.Select(pin => new Place(pin.Location.Latitude, pin.Location.Longitude)).ToList();
        Assert.Equal(9, places.Count(place => place.IsValid && here.MetresTo(place) < 500));
        Assert.InRange(places.Count(place => here.MetresTo(place) < 150), 3, 9);

        await ash.Tell("PUT ~/location", new CharacterLocationBody(latitude - 0.005f, longitude, 0));
        var more = (await Caller.Next<PinUpdateEvent>(stream, ReraririEventType.UpdatePins)).Pins!;
        Assert.Empty(more.IntersectBy(pins.Select(pin => pin.InstanceId), pin => pin.InstanceId));
    }

    [Fact]
    public async Task A_harvest_cools_down_runs_out_and_takes_its_pin_with_it()
    {
        var ash = await Join();
        var stream = await ash.Listen();
        await ash.Tell("PUT ~/location", new CharacterLocationBody(45.5f, -73.6f, -300));
        var open =
            $"GET game/playables/{(await Caller.Next<PinUpdateEvent>(stream, ReraririEventType.UpdatePins)).Pins![0].PlayableId}";

        // Both picks in one pull would take the second before its cool-down.
        Assert.Equal(
            400,
            await ash.Status(
                $"GET game/playables/session/{(await ash.Ask<PlayableSessionModel>(open)).SessionId}/outcomes/?ids=[{Purse},{Purse}]"
            )
        );
        Assert.IsType<NoOutcomeFailure>(await Harvest());
        Assert.IsType<CooldownOutcomeFailure>(await Harvest());
        Assert.False(await Leave(ash, await ash.Ask<PlayableSessionModel>(open)));
        Wait(TimeSpan.FromSeconds(31));
        Assert.IsType<NoOutcomeFailure>(await Harvest());
        Assert.IsType<MaximumInteractionOutcomeFailure>(await Harvest());
        Assert.True(await Leave(ash, await ash.Ask<PlayableSessionModel>(open)));
        Assert.Equal((404, 120), (await ash.Status(open), (await ash.Character()).Count(Gold)));

        async Task<IPlayableOutcomeFailure?> Harvest() =>
            (await Pull(ash, await ash.Ask<PlayableSessionModel>(open), $"outcome/{Purse}")).OutcomeFailure;
    }

    [Fact]
    public async Task A_battle_pays_for_each_enemy_with_capped_luck_and_doubles_once()
    {
        var ash = await Join();
        var battle = await ash.Open("rats");

        // The luck charm of the content raises the gold of a kill, so a claim of more is held to five times; nothing
        // raises the experience, so a claim of two is paid as one.
        var bundle = await Pull(ash, battle, $"outcomes/?ids=[{Purse},{Purse}]&currency_quant_multi=1000&xp_multi=2");
        Assert.Equal(
            [(1, 50), (1, 50)],
            bundle.Outcomes.Cast<RewardOutcomeModel>().Select(won => (won.Reward.Xp, won.Reward.Currencies[0].Value))
        );
        Assert.IsType<MaximumInteractionOutcomeFailure>((await Pull(ash, battle, $"outcome/{Purse}")).OutcomeFailure);
        Assert.Equal(
            400,
            await ash.Status($"GET game/playables/session/{battle.SessionId}/outcome/{Purse}?xp_multi=NaN")
        );
        // Not fifteen, capped at five.
        Assert.Equal(
            400,
            await ash.Status($"GET game/playables/session/{battle.SessionId}/outcome/{Purse}?xp_multi=1,5")
        );
        Assert.Equal(400, await ash.Status($"GET game/playables/session/{battle.SessionId}/outcomes/?ids=[[{Purse}]]"));
        Assert.Equal(400, await ash.Status($"GET game/playables/session/{battle.SessionId}/outcome/{Purse}.5"));

        var doubling = $"POST game/playables/session/{battle.SessionId}/reward/multiplier";
        Assert.Equal((200, 409), (await ash.Status(doubling), await ash.Status(doubling)));
        Assert.Equal(300, (await ash.Character()).Count(Gold));

        // A battle's loot is for the battle alone, and only for as long as it lasts.
        Assert.Equal(
            404,
            await ash.Status($"GET game/playables/session/{battle.SessionId}/outcome/{NumberOf("bargain")}")
        );
        var later = await ash.Open("rats");
        Wait(TimeSpan.FromHours(13));
        Assert.Equal(404, await ash.Status($"GET game/playables/session/{later.SessionId}/outcome/{Purse}"));
        Assert.Equal(300, (await ash.Character()).Count(Gold));
    }

    [Fact]
    public async Task An_enemys_pull_sent_again_with_its_token_is_told_the_same_loot_and_paid_once_even_after_a_restart()
    {
        var ash = await Join();
        var battle = await ash.Open("rats");
        var pull = $"outcomes/?ids=[{Purse},{Purse}]&claim=";
        // A token as the game makes it, whose letters and digits a respelling would part.
        var token = "9961adcc3c60468c9763866b3867a175";
        var paid = Wire.Write(await Pull(ash, battle, pull + token));
        var gold = (await ash.Character()).Count(Gold);

        Assert.Equal(paid, Wire.Write(await Pull(ash, battle, pull + token)));
        await Restart();
        Assert.Equal(paid, Wire.Write(await Pull(ash, battle, pull + token)));

        Assert.IsType<MaximumInteractionOutcomeFailure>((await Pull(ash, battle, pull + "other")).OutcomeFailure);
        Assert.Equal(
            400,
            await ash.Status(
                $"GET game/playables/session/{battle.SessionId}/outcome/{Purse}?claim={new string('t', 65)}"
            )
        );
        Assert.Equal(gold, (await ash.Character()).Count(Gold));
    }

    [Fact]
    public async Task A_session_keeps_few_receipts_however_many_pulls_come_with_tokens()
    {
        // A well that may be drawn from more often than a session keeps receipts.
        var ash = await Join("ash", UserRole.Tester);
        var well = await ash.Open("test_well");
        var (answers, first) = (
            new List<OutcomeBundle>(),
            $"GET game/playables/session/{well.SessionId}/outcome/{Purse}?claim=t0"
        );
        for (var pull = 0; pull < 40; pull++)
        {
            var route = $"GET game/playables/session/{well.SessionId}/outcome/{Purse}?claim=t{pull}";
            await ash.Tell(route);
            // Sent again, as after a lost answer, to read what the first was told.
            answers.Add(await ash.Ask<OutcomeBundle>(route));
        }

        Assert.All(answers[..32], answer => Assert.IsType<NoOutcomeFailure>(answer.OutcomeFailure));
        Assert.All(answers[32..], answer => Assert.IsType<MaximumInteractionOutcomeFailure>(answer.OutcomeFailure));
        // What was kept is still told.
        Assert.Equal(Wire.Write(answers[0]), Wire.Write(await ash.Ask<OutcomeBundle>(first)));
    }

    [Fact]
    public async Task An_outcome_is_paid_only_in_the_session_that_names_it_and_a_story_reward_never_without_its_quest()
    {
        await Restart(ContentFolder.Shipped);
        var ash = await Join();
        var (story, fox, tv, hockey) = (
            NumberOf("story_subway_water"),
            NumberOf("mask_fox"),
            NumberOf("mask_tv"),
            NumberOf("mask_hockey")
        );
        var before = Wire.Write(await ash.Character());

        // A battle and its quest's reward share a name, and so a number, but the reward is no battle's.
        for (var asked = 0; asked < 100; asked++)
            Assert.Equal(404, await ash.Status($"GET game/outcomes/{story}?character_id={ash.Id}"));
        // Nor is its battle open to one whom no quest leads there, whatever other content names it.
        var open = new GeneratePlayableBody(ash.Id, new(story, "playable"), 43200);
        Assert.Equal(404, await ash.Status("POST game/playables", open));
        var intro = await ash.Open("enter_the_dozur");
        Assert.Equal(404, await ash.Status($"GET game/playables/session/{intro.SessionId}/outcome/{story}"));
        Assert.Equal(before, Wire.Write(await ash.Character()));

        // The first battle offers the masks, of which the player keeps one each time it is played, and each only once.
        var first = await ash.Open("enter_the_dozur");
        Assert.Single((await Pull(ash, first, $"outcome/{fox}?claim=a")).Outcomes);
        Assert.IsType<MaximumInteractionOutcomeFailure>((await Pull(ash, first, $"outcome/{tv}")).OutcomeFailure);
        Assert.Empty((await Pull(ash, await ash.Open("enter_the_dozur"), $"outcome/{fox}")).Outcomes);
        Assert.Single((await Pull(ash, await ash.Open("enter_the_dozur"), $"outcome/{hockey}")).Outcomes);
        var masks = (await ash.Character())
            .Inventory.InventoryCollections.SelectMany(kind => kind.Items)
            .ExceptBy(Wire.Read<CharacterModel>(before).Inventory.KnownItems, line => line.ItemId);
        Assert.Equal([1, 1], masks.Select(line => line.Quantity));
    }

    [Fact]
    public async Task The_first_battle_pays_its_loot_and_counts_its_win_once_for_the_character_however_often_it_is_played()
    {
        await Restart(ContentFolder.Shipped);
        var ash = await Join();
        string Claim(string quest) => $"GET ~/questlog/quest/{NumberOf(quest)}/outcome";
        var loot = $"outcome/{NumberOf("nut_knight")}";

        // Opened twice at once, one is ended with nothing fought and the other at once after asking for the loot of
        // its only creature: neither had the time to win anything.
        var (first, again) = (await ash.Open("enter_the_dozur"), await ash.Open("enter_the_dozur"));
        Assert.True(await Leave(ash, first));
        Assert.IsType<NoOutcomeFailure>((await Pull(ash, again, loot)).OutcomeFailure);
        var paid = Wire.Write(await ash.Character());
        Assert.True(await Leave(ash, again));
        Assert.Equal((409, 409), (await ash.Status(Claim("first_blood")), await ash.Status(Claim("first_victories"))));

        // Its loot is the character's once, whichever of its sessions asks for it; the creature falls all the same.
        var later = await ash.Open("enter_the_dozur");
        Assert.IsType<MaximumInteractionOutcomeFailure>((await Pull(ash, later, loot)).OutcomeFailure);
        Assert.Equal(paid, Wire.Write(await ash.Character()));

        // Won, it counts once, and won again and again, nothing more.
        Wait(TimeSpan.FromMinutes(1));
        Assert.True(await Leave(ash, later));
        for (var replay = 0; replay < 3; replay++)
            await Win(ash, await ash.Open("enter_the_dozur"));
        Assert.Equal(1, await Progress(ash, "first_victories"));
        Assert.Equal((200, 409), (await ash.Status(Claim("first_blood")), await ash.Status(Claim("first_victories"))));
    }

    [Fact]
    public async Task A_quests_battle_counts_once_for_the_quest_when_it_is_first_won()
    {
        var dev = await Join("dev", UserRole.Dev);
        await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(IdOf<QuestModel>("test_victor")));

        // Two opened at once: the one ended at once wins nothing, and once the other is won, neither it nor any later
        // one counts again.
        var (ended, won) = (await dev.Open("rats"), await dev.Open("rats"));
        Assert.True(await Leave(dev, ended));
        Assert.Equal(0, await Progress(dev, "test_victor"));
        // Another player cannot end it, nor take its win.
        var bea = await Join("bea", UserRole.Dev);
        Wait(TimeSpan.FromMinutes(1));
        Assert.Equal(404, await bea.Status($"PUT game/playables/session/{won.SessionId}/inactive"));
        await Win(dev, won);
        await Win(dev, await dev.Open("rats"));
        Assert.Equal(1, await Progress(dev, "test_victor"));
    }

    [Fact]
    public async Task A_battle_counts_no_more_kills_than_the_game_asked_loot_for_or_its_time_allowed_and_a_win_only_after_a_fight()
    {
        // A tester's battles are each their own, as a pin's are.
        var dev = await Join("dev", UserRole.Dev);
        foreach (var quest in new[] { "test_hunt", "test_victor" })
            await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(IdOf<QuestModel>(quest)));
        async Task<PlayableSessionModel> End(string playable, TimeSpan fought, int asked)
        {
            var battle = await dev.Open(playable);
            Wait(fought);
            for (var imp = 0; imp < asked; imp++)
                await dev.Tell($"GET game/playables/session/{battle.SessionId}/outcome/{Purse}");
            Assert.True(await Leave(dev, battle));
            return battle;
        }

        // Ended at once, or nearly, it had no time for a fight, and at most for a kill.
        await End("test_imps", TimeSpan.Zero, asked: 2);
        Assert.Equal((0, 0), (await Progress(dev, "test_hunt"), await Progress(dev, "test_victor")));
        await End("test_imps", TimeSpan.FromSeconds(1.5), asked: 2);
        Assert.Equal((1, 0), (await Progress(dev, "test_hunt"), await Progress(dev, "test_victor")));
        // Ended after a while, fled with none fallen or lost with one standing, it wins nothing and kills only what the
        // game asked the loot of; with both fallen it is won, and asking for more than the battle holds counts no more
        // than it holds.
        await End("test_imps", TimeSpan.FromMinutes(5), asked: 0);
        Assert.Equal((1, 0), (await Progress(dev, "test_hunt"), await Progress(dev, "test_victor")));
        await End("test_imps", TimeSpan.FromMinutes(5), asked: 1);
        Assert.Equal((2, 0), (await Progress(dev, "test_hunt"), await Progress(dev, "test_victor")));
        await End("test_imps", TimeSpan.FromMinutes(5), asked: 5);
        Assert.Equal((4, 1), (await Progress(dev, "test_hunt"), await Progress(dev, "test_victor")));

        // A pull that the game could send only once back on the map, after the fight's end, counts its kill then, and
        // the win that its creature's fall completes; asked again and ended again, nothing more.
        var late = await End("test_imps", TimeSpan.FromMinutes(5), asked: 1);
        Assert.Equal((5, 1), (await Progress(dev, "test_hunt"), await Progress(dev, "test_victor")));
        for (var again = 0; again < 3; again++)
            await dev.Tell($"GET game/playables/session/{late.SessionId}/outcome/{Purse}");
        Assert.True(await Leave(dev, late));
        Assert.Equal((6, 2), (await Progress(dev, "test_hunt"), await Progress(dev, "test_victor")));
    }

    [Fact]
    public async Task A_battle_is_won_only_once_every_foe_with_loot_has_fallen_whatever_else_the_game_asks()
    {
        var dev = await Join("dev", UserRole.Dev);
        await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(IdOf<QuestModel>("test_victor")));
        var bea = await Join("bea", UserRole.Dev);
        var hers = await bea.Open("test_imps");

        // Loot that the battle does not hold, or of another's battle, is refused and fells nothing; the same loot asked
        // twice at once fells one creature, not both.
        var battle = await dev.Open("test_imps");
        Wait(TimeSpan.FromMinutes(5));
        Assert.Equal(
            404,
            await dev.Status($"GET game/playables/session/{battle.SessionId}/outcome/{NumberOf("bargain")}")
        );
        Assert.Equal(404, await dev.Status($"GET game/playables/session/{hers.SessionId}/outcome/{Purse}"));
        Assert.Equal(404, await bea.Status($"PUT game/playables/session/{battle.SessionId}/inactive"));
        await dev.Tell($"GET game/playables/session/{battle.SessionId}/outcomes/?ids=[{Purse}]");
        for (var end = 0; end < 3; end++)
            Assert.True(await Leave(dev, battle));
        Assert.Equal(0, await Progress(dev, "test_victor"));
        await Win(bea, hers);
        Assert.Equal(0, await Progress(dev, "test_victor"));
    }

    // The game asks for a creature's loot as it falls; a friend of the player's never needs to fall, and one level
    // takes a foe off the board for another to take its place.
    [Theory]
    [InlineData("bounty_board", 1, "bounty_queen_bee", "queen_bee bee bee", "bee bee")]
    [InlineData("bounty_board", 2, "bounty_mothfather", "mothfather moth moth", "mothfather moth")]
    [InlineData("story_conclave", 0, "story_conclave", "cultist cultist cultist", "cultist cultist")]
    [InlineData(
        "story_space_philosophers_stone",
        0,
        "story_space_philosophers_stone",
        "cultist elemental",
        "elemental"
    )]
    [InlineData("story_disco", 0, "story_disco", "cultist elemental", "cultist")]
    public async Task A_shipped_battle_lost_or_fled_pays_no_win_and_won_pays_its_quest_once(
        string quest,
        int requirement,
        string playable,
        string won,
        string lost
    )
    {
        await Restart(ContentFolder.Shipped);
        var dev = await Join("dev", UserRole.Dev);
        await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(IdOf<QuestModel>(quest)));
        async Task<int> Wins() =>
            (await dev.Character())
                .QuestLog.QuestCollections.SelectMany(list => list.Quests)
                .Where(found => found.QuestId.Value == NumberOf(quest))
                .Select(found => found.Progress[requirement].ProgressValue)
                .SingleOrDefault(-1);
        async Task Fight(string fallen)
        {
            var session = await dev.Open(playable);
            foreach (var loot in fallen.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                Wait(TimeSpan.FromSeconds(5));
                await dev.Tell($"GET game/playables/session/{session.SessionId}/outcome/{NumberOf(loot)}");
            }
            Wait(TimeSpan.FromSeconds(5));
            await Leave(dev, session);
        }

        await Fight("");
        await Fight(lost);
        Assert.Equal(0, await Wins());
        await Fight(won);
        await Fight(won);
        Assert.Equal(1, await Wins());
    }

    // The kappas' master raises all four once they are beaten, and the game asks for a kappa's loot at its first fall
    // only: every kappa's loot asked tells of the first round, whichever way the second went.
    [Fact]
    public async Task A_battle_whose_foes_rise_again_is_won_only_once_the_game_records_the_win()
    {
        await Restart(ContentFolder.Shipped);
        Id<ContentKeyword>[] won =
        [
            IdOf<ContentKeyword>("verb_encounter_win"),
            IdOf<ContentKeyword>("level_bounty_kappabunga"),
        ];
        foreach (var isRecordedBeforeTheEnd in new[] { true, false })
        {
            var dev = await Join(isRecordedBeforeTheEnd ? "ash" : "bea", UserRole.Dev);
            await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(IdOf<QuestModel>("bounty_board")));
            Task Record(int wins) =>
                dev.Tell("PUT ~/character-records/records", new CharacterRecordsBody([new(won, wins)]));
            async Task<PlayableSessionModel> Fell(int kappas)
            {
                var session = await dev.Open("bounty_kappabunga");
                for (var kappa = 0; kappa < kappas; kappa++)
                {
                    Wait(TimeSpan.FromSeconds(5));
                    await dev.Tell($"GET game/playables/session/{session.SessionId}/outcome/{NumberOf("kappa")}");
                }
                Wait(TimeSpan.FromSeconds(30));
                return session;
            }

            // Lost after the master's revival: ended again and again, its loot asked again after the end, and records
            // that tell of no new win, it counts nothing.
            var lost = await Fell(4);
            for (var end = 0; end < 3; end++)
                Assert.True(await Leave(dev, lost));
            await dev.Tell($"GET game/playables/session/{lost.SessionId}/outcome/{NumberOf("kappa")}");
            await Record(0);
            Assert.Equal(0, await Progress(dev, "bounty_board"));

            // Fled with a kappa standing, a recorded win is not enough, nor does it count later for the fight lost.
            var fled = await Fell(3);
            await Record(1);
            Assert.True(await Leave(dev, fled));
            Assert.Equal(0, await Progress(dev, "bounty_board"));

            // Won: the game's record of it may come before the end or after it, and counts once.
            var victory = await Fell(4);
            if (isRecordedBeforeTheEnd)
                await Record(2);
            Assert.True(await Leave(dev, victory));
            await Record(2);
            await Record(2);
            Assert.Equal(1, await Progress(dev, "bounty_board"));
            await Leave(dev, victory);
            Assert.Equal(1, await Progress(dev, "bounty_board"));
        }
    }

    // A foe that comes back as a ghost has paid its loot at its first fall, as the kappas have. The server tells such a
    // battle from the content alone, whether the ghost's rule is given by its spawn or by its kind, and a plain one is
    // won as before.
    [Theory]
    [InlineData("test_ghosts", true)]
    [InlineData("test_wraiths", true)]
    [InlineData("test_imps", false)]
    public async Task A_battle_whose_foe_rises_as_a_ghost_is_won_only_once_the_game_records_the_win(
        string playable,
        bool rises
    )
    {
        await Restart(WithGhosts.Value);
        var dev = await Join("dev", UserRole.Dev);
        await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(IdOf<QuestModel>("test_victor")));

        // Every foe's loot is asked and the fight ended, after a loss to the risen ghost as after a win.
        await Fight(dev, playable);
        Assert.Equal(rises ? 0 : 1, await Progress(dev, "test_victor"));
        // The game's record of the win, sent after the end, completes it, and only once.
        Id<ContentKeyword>[] won = [IdOf<ContentKeyword>("verb_encounter_win"), TestContent.Duck];
        for (var sent = 0; sent < 2; sent++)
            await dev.Tell("PUT ~/character-records/records", new CharacterRecordsBody([new(won, 1)]));
        Assert.Equal(1, await Progress(dev, "test_victor"));
    }

    // The test content with two battles of a ghost: one whose spawn is given the rule, one whose creature's kind has it.
    private static readonly Lazy<ContentFolder> WithGhosts = new(() =>
    {
        var root = Path.Combine(AppContext.BaseDirectory, "ghost-content");
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
        foreach (var file in Directory.GetFiles(TestContent.Folder.Root, "*", SearchOption.AllDirectories))
            Write(Path.GetRelativePath(TestContent.Folder.Root, file), File.ReadAllText(file));
        const string ghostly = """{ "type": "ghostly_revive_rule_model" }""";
        Write(
            "client/pawn_definition/ghosts.json",
            $$"""[{ "id": "id:pawn_definition/test_wraith", "rules": [{{ghostly}}] }]"""
        );
        Write(
            "server/playable/ghosts.json",
            $$"""
            [
              {
                "id": "id:encounter_playable_model/test_ghosts",
                "type": "encounter_playable_model",
                "playable_session_config": null,
                "keywords": ["id:content_keyword/duck"],
                "spawns": [
                  { "definition": "id:pawn_definition/test_imp", "outcome_id": "id:outcome_blueprint_bundle_schema/purse" },
                  {
                    "definition": "id:pawn_definition/test_imp",
                    "local": { "additional_rules": [{{ghostly}}] },
                    "outcome_id": "id:outcome_blueprint_bundle_schema/purse"
                  }
                ]
              },
              {
                "id": "id:encounter_playable_model/test_wraiths",
                "type": "encounter_playable_model",
                "playable_session_config": null,
                "keywords": ["id:content_keyword/duck"],
                "spawns": [
                  { "definition": "id:pawn_definition/test_wraith", "outcome_id": "id:outcome_blueprint_bundle_schema/purse" }
                ]
              }
            ]
            """
        );
        return new(root);

        void Write(string path, string text)
        {
            var file = new FileInfo(Path.Combine(root, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
    });

    [Fact]
    public async Task A_visit_counts_once_for_each_place_and_a_quests_conversation_once_for_the_quest()
    {
        var dev = await Join("dev", UserRole.Dev);
        foreach (var quest in new[] { "test_chatter", "test_gatherer" })
            await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(IdOf<QuestModel>(quest)));
        for (var talk = 0; talk < 3; talk++)
            await dev.Open("owl");
        Assert.Equal(1, await Progress(dev, "test_chatter"));

        // A harvest counts as it is picked, not as its pin is opened again and again.
        var stream = await dev.Listen();
        await dev.Tell("PUT ~/location", new CharacterLocationBody(45.5f, -73.6f, -300));
        var pin = (await Caller.Next<PinUpdateEvent>(stream, ReraririEventType.UpdatePins)).Pins![0].PlayableId;
        for (var look = 0; look < 3; look++)
            await dev.Ask<PlayableSessionModel>($"GET game/playables/{pin}");
        Assert.Equal(0, await Progress(dev, "test_gatherer"));
        var bush = await dev.Ask<PlayableSessionModel>($"GET game/playables/{pin}");
        await Pull(dev, bush, $"outcome/{Purse}");
        await Pull(dev, bush, $"outcome/{Purse}");
        await dev.Ask<PlayableSessionModel>($"GET game/playables/{pin}");
        Assert.Equal(1, await Progress(dev, "test_gatherer"));
    }

    [Fact]
    public async Task A_quests_battle_pays_its_loot_once_for_the_quest_however_often_it_is_opened()
    {
        var ash = await Join();
        var (battle, again) = (await ash.Open("rats"), await ash.Open("rats"));
        Assert.IsType<NoOutcomeFailure>((await Pull(ash, battle, $"outcome/{Purse}")).OutcomeFailure);
        Assert.IsType<NoOutcomeFailure>((await Pull(ash, again, $"outcome/{Purse}")).OutcomeFailure);
        Assert.IsType<MaximumInteractionOutcomeFailure>((await Pull(ash, again, $"outcome/{Purse}")).OutcomeFailure);

        // Claimed, the quest still lets its battle be played, with nothing more to pay.
        await ash.Tell(
            "PUT ~/questlog/progress",
            new QuestProgressBody([new() { QuestId = Errand, Progress = [new(3, 0)] }])
        );
        await ash.Tell($"GET ~/questlog/quest/{Errand.Value}/outcome");
        var gold = (await ash.Character()).Count(Gold);
        var replay = await ash.Open("rats");
        Assert.IsType<MaximumInteractionOutcomeFailure>((await Pull(ash, replay, $"outcome/{Purse}")).OutcomeFailure);
        Assert.Equal(gold, (await ash.Character()).Count(Gold));
    }

    [Fact]
    public async Task A_battle_is_issued_only_once_a_quest_has_led_to_it()
    {
        var ash = await Join();
        var rats = new GeneratePlayableBody(ash.Id, new(NumberOf("rats"), "playable"), 60);
        var hunt = new GeneratePlayableBody(ash.Id, new(NumberOf("test_imps"), "playable"), 60);
        Assert.Equal(
            (200, 404),
            (await ash.Status("POST game/playables", rats), await ash.Status("POST game/playables", hunt))
        );

        await ash.Tell(
            "PUT ~/questlog/progress",
            new QuestProgressBody([new() { QuestId = Errand, Progress = [new(3, 0)] }])
        );
        await ash.Tell($"GET ~/questlog/quest/{Errand.Value}/outcome");
        // The quest done, its battle may be fought again.
        Assert.Equal(200, await ash.Status("POST game/playables", rats));
    }

    [Fact]
    public async Task A_battle_that_an_outcome_leads_to_opens_once_for_each_time_that_it_was_paid()
    {
        var ash = await Join();
        var hunt = new GeneratePlayableBody(ash.Id, new(NumberOf("test_imps"), "playable"), 60);
        await ash.Tell("POST game/promo/claim", new PromoClaimBody("LEAD", ash.Id));
        Assert.Equal(
            (200, 404),
            (await ash.Status("POST game/playables", hunt), await ash.Status("POST game/playables", hunt))
        );
    }

    [Fact]
    public async Task A_quests_battle_ended_before_its_last_foe_fell_counts_its_win_when_the_loot_comes_once_for_the_quest()
    {
        var dev = await Join("dev", UserRole.Dev);
        await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(IdOf<QuestModel>("test_victor")));
        var battle = await dev.Open("rats");
        Wait(TimeSpan.FromMinutes(1));
        await Pull(dev, battle, $"outcome/{Purse}");
        Assert.True(await Leave(dev, battle));
        Assert.Equal(0, await Progress(dev, "test_victor"));

        // The other rat's, which the game could send only once back on the map.
        await Pull(dev, battle, $"outcome/{Purse}");
        Assert.Equal(1, await Progress(dev, "test_victor"));
        await Win(dev, await dev.Open("rats"));
        Assert.Equal(1, await Progress(dev, "test_victor"));
    }

    [Fact]
    public async Task A_call_pays_what_it_names_once_and_only_to_one_who_knows_the_caller()
    {
        var ash = await Join("ash", UserRole.Tester);
        var call = $"GET game/outcomes/{Purse}?character_id={ash.Id}";
        Assert.Equal(404, await ash.Status(call));

        // Talking to the owl puts it in the contacts.
        await Pull(ash, await ash.Open("owl"), $"outcome/{NumberOf("bargain")}");
        var gold = (await ash.Character()).Count(Gold);
        Assert.Single((await ash.Ask<OutcomeBundle>(call)).Outcomes);
        for (var again = 0; again < 3; again++)
            Assert.Empty((await ash.Ask<OutcomeBundle>(call)).Outcomes);
        Assert.Equal(gold + 10, (await ash.Character()).Count(Gold));
        // What the owl says face to face is no call's.
        Assert.Equal(404, await ash.Status($"GET game/outcomes/{NumberOf("bargain")}?character_id={ash.Id}"));
    }

    // The server lacks the classes of the battle's records, so it must hand them on as its files have them.
    [Fact]
    public async Task A_battle_is_handed_out_with_its_creatures_levels_and_rules_as_they_are_written()
    {
        var ash = await Join();

        var battle = Assert.IsType<EncounterPlayableModel>((await ash.Open("rats")).Playable);

        var (king, level) = (battle.Spawns[0], Assert.Single(battle.LevelIds));
        Assert.Equal(("level_definition", NumberOf("cellar")), (level.ForeignName, level.Value));
        Assert.Equal(("pawn_definition", NumberOf("rat")), (king.Definition.ForeignName, king.Definition.Value));
        var rule = Assert.IsType<ForeignPawnRule>(Assert.Single(king.Local.AdditionalRules));
        Assert.Equal(("has_level_rule_model", 3), ((string?)rule.Json["type"], (int)rule.Json["level"]!));
        Assert.Equal("rat_king", king.Local.Label);
    }

    [Fact]
    public async Task A_bundle_is_stored_whole_if_its_cost_is_covered_and_else_not_at_all()
    {
        // A tester may talk to the owl, which no pin or content leads to, as often as she likes.
        var ash = await Join("ash", UserRole.Tester);
        var bargain = $"outcome/{NumberOf("bargain")}";

        Assert.Equal(6, (await Pull(ash, await ash.Open("owl"), bargain)).Outcomes.Length);
        Assert.IsType<OutOfRewardsOutcomeFailure>((await Pull(ash, await ash.Open("owl"), bargain)).OutcomeFailure);

        var character = await ash.Character();
        Assert.Equal(2, character.Count(Moss));
        Assert.Single(character.BuffSessions.BuffSessions);
        Assert.Single(Assert.Single(character.ZedozMessageLogs.Logs).Messages);
        Assert.Equal(character.ZedozContacts.Contacts, character.ZedozMessageLogs.Unread);
        Assert.Equal(
            2,
            character.QuestLog.QuestCollections.Single(list => list.Type == QuestType.Standard).Quests.Length
        );

        Assert.True(await Leave(ash, await ash.Open("rats")));
        Assert.Empty((await ash.Character()).BuffSessions.BuffSessions);
    }

    [Fact]
    public async Task Only_a_developer_reaches_what_no_content_leads_to()
    {
        var (ash, dev) = (await Join(), await Join("dev", UserRole.Dev));
        Assert.Equal(404, await ash.Status($"GET game/outcomes/{Purse}"));
        Assert.Equal(
            404,
            await ash.Status(
                "POST game/playables",
                new GeneratePlayableBody(ash.Id, new(NumberOf("bush"), "playable"), 60)
            )
        );

        var stream = await dev.Listen();
        var pedlar = (await dev.Ask<DevSpawnablePlayableCollection>("GET content/playables")).Playables.Single(
            playable => playable.KestrumName == "pedlar"
        );
        var planting = new
        {
            CharacterId = dev.Id,
            PlayableModelId = pedlar.Id,
            Location = new { Latitude = 1, Longitude = 2 },
            LifeTime = 60,
        };
        var pin = await dev.Ask<PinModel>("POST game/playables/pins", planting);
        Assert.Equal(
            pin.InstanceId,
            (await Caller.Next<PinUpdateEvent>(stream, ReraririEventType.UpdatePins)).Pins![0].InstanceId
        );
        var session = await dev.Ask<PlayableSessionModel>($"GET game/playables/{pin.PlayableId}");
        Assert.Single(Assert.IsType<TravelingMerchantPlayableModel>(session.Playable).StoreDeployment.StoreRacks);
    }

    [Fact]
    public async Task A_tester_plants_only_what_a_pin_can_show_and_the_pin_comes_dressed_as_its_table_says()
    {
        var (ash, dev) = (await Join(), await Join("dev", UserRole.Dev));
        var offered = (await dev.Ask<DevSpawnablePlayableCollection>("GET content/playables")).Playables;
        // The owl, the rats and the rest have no entry in the spawn table, so a pin of theirs would be bare and untitled.
        Assert.Equal(["bush", "pedlar"], offered.Select(playable => playable.KestrumName).Order());

        var stream = await dev.Listen();
        object Planting(OId<CharacterModel> character, ServerContentId<IPlayable> playable) =>
            new
            {
                CharacterId = character,
                PlayableModelId = playable,
                Location = new { Latitude = 1, Longitude = 2 },
                LifeTime = 60,
            };
        var owl = new ServerContentId<IPlayable>(NumberOf("owl"), "conversation_playable_model");
        var pedlar = offered.Single(playable => playable.KestrumName == "pedlar").Id;
        Assert.Equal(400, await dev.Status("POST game/playables/pins", Planting(dev.Id, owl)));
        Assert.Equal(403, await dev.Status("POST game/playables/pins", Planting(ash.Id, pedlar)));
        Assert.Equal(403, await ash.Status("POST game/playables/pins", Planting(ash.Id, pedlar)));

        // What was turned down planted nothing: the first pin pushed is the one planted after.
        // The title is the table's; its rules, the body, are classes of the game that this program does not link.
        var pin = await dev.Ask<PinModel>("POST game/playables/pins", Planting(dev.Id, pedlar));
        var pushed = Assert.Single((await Caller.Next<PinUpdateEvent>(stream, ReraririEventType.UpdatePins)).Pins!);
        Assert.Equal(pin.InstanceId, pushed.InstanceId);
        Assert.Equal("pin/pedlar", pushed.DisplayName.Code);
        // The look is for planted pins alone: the table places no pedlar on the map of its own.
        await dev.Tell("PUT ~/location", new CharacterLocationBody(1, 2, 0));
        var grown = (await Caller.Next<PinUpdateEvent>(stream, ReraririEventType.UpdatePins)).Pins!;
        Assert.All(grown, grownPin => Assert.Equal("bush", grownPin.KestrumName));
    }

    private static async Task<int> Progress(Caller caller, string quest) =>
        (await caller.Character())
            .QuestLog.QuestCollections.SelectMany(list => list.Quests)
            .Single(found => found.QuestId.Value == NumberOf(quest))
            .Progress[0]
            .ProgressValue;

    private static Task<OutcomeBundle> Pull(Caller caller, PlayableSessionModel session, string what) =>
        caller.Ask<OutcomeBundle>($"GET game/playables/session/{session.SessionId}/{what}");

    private static async Task<bool> Leave(Caller caller, PlayableSessionModel session) =>
        (
            await caller.Ask<PlayableSessionState>($"PUT game/playables/session/{session.SessionId}/inactive")
        ).ShouldDeleteChassis;
}
