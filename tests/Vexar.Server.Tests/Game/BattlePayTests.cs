using Vexar.Utilities;

namespace Vexar.Server.Tests;

public sealed class BattlePayTests : GameTest
{
    [Fact]
    public async Task A_battle_pays_for_each_enemy_with_capped_luck_and_doubles_once()
    {
        var ash = await Join();
        var battle = await ash.Open("rats");
        Wait(TimeSpan.FromSeconds(2));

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
    public async Task A_battles_loot_is_paid_no_sooner_than_its_creatures_can_fall_from_its_opening_to_its_end()
    {
        var dev = await Join("dev", UserRole.Dev);
        var gold = (await dev.Character()).Count(Gold);
        async Task<long> Gained() => (await dev.Character()).Count(Gold) - gold;
        string Loot(PlayableSessionModel battle, string what) =>
            $"GET game/playables/session/{battle.SessionId}/{what}";

        // A tenth of a second after the opening no imp can have fallen, asked for together or one by one; a creature
        // falls a second at the quickest, and the token of a pull refused too soon is paid once its time has come.
        var battle = await dev.Open("test_imps");
        Wait(TimeSpan.FromSeconds(0.1));
        Assert.Equal(409, await dev.Status(Loot(battle, $"outcomes/?ids=[{Purse},{Purse}]&claim=both")));
        Assert.Equal(409, await dev.Status(Loot(battle, $"outcome/{Purse}?claim=one")));
        Assert.Equal(0, await Gained());
        Wait(TimeSpan.FromSeconds(0.9));
        Assert.IsType<NoOutcomeFailure>((await Pull(dev, battle, $"outcome/{Purse}?claim=one")).OutcomeFailure);
        var purse = await Gained();
        Assert.Equal(409, await dev.Status(Loot(battle, $"outcome/{Purse}?claim=two")));
        Wait(TimeSpan.FromSeconds(1));
        Assert.IsType<NoOutcomeFailure>((await Pull(dev, battle, $"outcome/{Purse}?claim=two")).OutcomeFailure);
        Assert.Equal(2 * purse, await Gained());

        // The fight's time ends with it: loot asked for after the end, as the game may once back on the map, is paid
        // for a creature that can have fallen before it, and for no other, however long the player waits.
        foreach (var (fought, paid) in new[] { (1.5, false), (2.5, true) })
        {
            var ended = await dev.Open("test_imps");
            Wait(TimeSpan.FromSeconds(fought));
            await dev.Tell(Loot(ended, $"outcome/{Purse}"));
            Assert.True(await Leave(dev, ended));
            Wait(TimeSpan.FromMinutes(5));
            Assert.Equal(paid ? 200 : 409, await dev.Status(Loot(ended, $"outcome/{Purse}")));
        }
        Assert.Equal(5 * purse, await Gained());
    }

    [Fact]
    public async Task Battles_opened_side_by_side_share_the_time_of_one_fight()
    {
        var dev = await Join("dev", UserRole.Dev);
        var gold = (await dev.Character()).Count(Gold);
        string Both(PlayableSessionModel battle) =>
            $"GET game/playables/session/{battle.SessionId}/outcomes/?ids=[{Purse},{Purse}]";

        // Five fights opened at once, each given the two seconds that its two imps take: the player fights on one board
        // at a time, so the five share those seconds, and only one fight's imps can have fallen in them.
        var battles = new List<PlayableSessionModel>();
        for (var index = 0; index < 5; index++)
            battles.Add(await dev.Open("test_imps"));
        Wait(TimeSpan.FromSeconds(2.5));
        Assert.IsType<NoOutcomeFailure>(
            (await Pull(dev, battles[2], $"outcomes/?ids=[{Purse},{Purse}]")).OutcomeFailure
        );
        foreach (var battle in battles.Where((_, index) => index != 2))
            Assert.Equal(409, await dev.Status(Both(battle)));
        var purse = ((await dev.Character()).Count(Gold) - gold) / 2;

        // Each further second brings one more fall, whichever fight it is told in.
        Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(409, await dev.Status(Both(battles[0])));
        Assert.IsType<NoOutcomeFailure>((await Pull(dev, battles[0], $"outcome/{Purse}")).OutcomeFailure);
        Assert.Equal(409, await dev.Status($"GET game/playables/session/{battles[1].SessionId}/outcome/{Purse}"));

        // A fight opened later has its own time, and one left open has its falls in their turn.
        Wait(TimeSpan.FromMinutes(1));
        var later = await dev.Open("test_imps");
        Wait(TimeSpan.FromSeconds(2.5));
        await dev.Tell(Both(later));
        Assert.Equal(409, await dev.Status($"GET game/playables/session/{battles[0].SessionId}/outcome/{Purse}"));
        Wait(TimeSpan.FromSeconds(1));
        await dev.Tell($"GET game/playables/session/{battles[0].SessionId}/outcome/{Purse}");
        Assert.Equal(6 * purse, (await dev.Character()).Count(Gold) - gold);
    }

    [Fact]
    public async Task An_enemys_pull_sent_again_with_its_token_is_told_the_same_loot_and_paid_once_even_after_a_restart()
    {
        var ash = await Join();
        var battle = await ash.Open("rats");
        Wait(TimeSpan.FromSeconds(2));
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
    public async Task A_pulls_token_that_a_reader_of_json_would_take_for_its_own_mark_is_kept_as_any_other()
    {
        // The receipts are kept by their tokens, which the game chooses: a token named as the reader's marks for
        // references and types made the player's whole document unreadable from its next reading on.
        var ash = await Join("ash", UserRole.Tester);
        var well = await ash.Open("test_well");
        // Beside them, tokens that differ only in case, and marks that the file must escape.
        string[] tokens = ["$ref", "$id", "$type", "$values", "$REF", "Ab", "aB", "\0", "\"\\", "a\nb"];
        var paid = new List<string>();
        foreach (var token in tokens)
            paid.Add(Wire.Write(await Pull(ash, well, $"outcome/{Purse}?claim={Uri.EscapeDataString(token)}")));
        var gold = (await ash.Character()).Count(Gold);

        await Restart();
        Assert.Equal(gold, (await ash.Character()).Count(Gold));
        foreach (var (token, answer) in tokens.Zip(paid))
            Assert.Equal(
                answer,
                Wire.Write(await Pull(ash, well, $"outcome/{Purse}?claim={Uri.EscapeDataString(token)}"))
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
    public async Task A_quests_battle_pays_its_loot_once_for_the_quest_however_often_it_is_opened()
    {
        var ash = await Join();
        var battle = await ash.Open("rats");
        Wait(TimeSpan.FromSeconds(2));
        Assert.IsType<NoOutcomeFailure>((await Pull(ash, battle, $"outcome/{Purse}")).OutcomeFailure);
        var again = await ash.Open("rats");
        Wait(TimeSpan.FromSeconds(2));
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
        Wait(TimeSpan.FromSeconds(1));
        Assert.IsType<MaximumInteractionOutcomeFailure>((await Pull(ash, replay, $"outcome/{Purse}")).OutcomeFailure);
        Assert.Equal(gold, (await ash.Character()).Count(Gold));
    }

    [Fact]
    public async Task What_a_fight_uses_up_is_taken_once_as_the_game_tells_of_it_and_never_given_back()
    {
        var (dev, thief) = (await Join("dev", UserRole.Dev), await Join("thief", UserRole.Dev));
        var draught = new Id<InventoryItem>(typeof(ConsumableHexItem).Some(), NumberOf("healing_draught"));
        await dev.Tell("PUT ~/inventory/items", new InventoryItemsBody([new(draught, 3)]));
        var held = (await dev.Character()).Count(draught);
        var battle = await dev.Open("rats");
        var spent = $"PUT game/playables/session/{battle.SessionId}/spent";
        async Task<long> Left() => (await dev.Character()).Count(draught);
        InventoryItemsBody Used(int count) => new([new(draught, count)]);

        // The game tells the fight's running count after each draught, and may tell the same count again.
        await dev.Tell(spent, Used(1));
        await dev.Tell(spent, Used(1));
        Assert.Equal(held - 1, await Left());
        await dev.Tell(spent, Used(2));
        // A smaller count, as a game that lost its place might send, gives nothing back.
        await dev.Tell(spent, Used(0));
        Assert.Equal(held - 2, await Left());

        // A hostile client gains nothing: it cannot give itself items, spend another's, spend what is no consumable,
        // count an item twice, or spend in a harvest.
        var before = Wire.Write(await dev.Character());
        var harvest = await dev.Open("test_well");
        (int Status, Caller Who, string Route, object Body)[] refused =
        [
            (400, dev, spent, Used(-1)),
            (400, dev, spent, new InventoryItemsBody([new(draught, 3), new(draught, 4)])),
            (400, dev, spent, new InventoryItemsBody([new(Moss, 1)])),
            (400, dev, spent, new InventoryItemsBody([.. Enumerable.Repeat(new ItemAndQuantity(draught, 3), 17)])),
            (400, dev, spent, new { Items = "all of them" }),
            (400, dev, $"PUT game/playables/session/{harvest.SessionId}/spent", Used(3)),
            (404, thief, spent, Used(3)),
            (404, dev, "PUT game/playables/session/nothing/spent", Used(3)),
        ];
        foreach (var (status, who, route, body) in refused)
            Assert.Equal((route, status), (route, await who.Status(route, body)));
        Assert.Equal(before, Wire.Write(await dev.Character()));

        // What is told after the fight's end is still taken, and a count past what the character holds takes the rest.
        await Leave(dev, battle);
        await dev.Tell(spent, Used(50));
        Assert.Equal(0, await Left());
        await Restart();
        dev = await LogIn("dev");
        Assert.Equal(0, await Left());
    }
}
