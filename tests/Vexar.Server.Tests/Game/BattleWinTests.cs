namespace Vexar.Server.Tests;

public sealed class BattleWinTests : GameTest
{
    [Fact]
    public async Task The_first_battle_pays_its_loot_and_counts_its_win_once_for_the_character_however_often_it_is_played()
    {
        await Restart(ContentFolder.Shipped);
        var ash = await Join();
        string Claim(string quest) => $"GET ~/questlog/quest/{NumberOf(quest)}/outcome";
        var loot = $"outcome/{NumberOf("nut_knight")}";

        // Opened twice at once, one is ended with nothing fought and the other a second later, after asking for the loot
        // of its only creature: neither had the time to win anything.
        var (first, again) = (await ash.Open("enter_the_dozur"), await ash.Open("enter_the_dozur"));
        Assert.True(await Leave(ash, first));
        Wait(TimeSpan.FromSeconds(1));
        Assert.IsType<NoOutcomeFailure>((await Pull(ash, again, loot)).OutcomeFailure);
        var paid = Wire.Write(await ash.Character());
        Assert.True(await Leave(ash, again));
        Assert.Equal((409, 409), (await ash.Status(Claim("first_blood")), await ash.Status(Claim("first_victories"))));

        // Its loot is the character's once, whichever of its sessions asks for it; the creature falls all the same.
        var later = await ash.Open("enter_the_dozur");
        Wait(TimeSpan.FromSeconds(1));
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
            // What is asked for before a creature can have fallen is refused.
            for (var imp = 0; imp < asked; imp++)
                Assert.True(
                    await dev.Status($"GET game/playables/session/{battle.SessionId}/outcome/{Purse}") is 200 or 409
                );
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

        // A fight fled with a foe standing wins nothing when that foe's loot is asked for after the end, nor kills it:
        // a pull that the game could send only once back on the map is paid, and counts nothing.
        var fled = await End("test_imps", TimeSpan.FromMinutes(5), asked: 1);
        Assert.Equal((5, 1), (await Progress(dev, "test_hunt"), await Progress(dev, "test_victor")));
        Assert.IsType<NoOutcomeFailure>((await Pull(dev, fled, $"outcome/{Purse}")).OutcomeFailure);
        for (var again = 0; again < 3; again++)
            await dev.Tell($"GET game/playables/session/{fled.SessionId}/outcome/{Purse}");
        Assert.True(await Leave(dev, fled));
        Assert.Equal((5, 1), (await Progress(dev, "test_hunt"), await Progress(dev, "test_victor")));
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
}
