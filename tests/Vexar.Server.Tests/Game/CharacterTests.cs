/*
 * Checks what a running server keeps of a character: its name, body, gear, records, quests, mail
 * and rewards. The tests send HTTP requests through Caller objects, then read the character back
 * and compare it with what was sent or with a copy taken before. A "~" in a route stands for the
 * path of the caller's own character. The base class starts the server; its Restart brings the
 * server up again on the same data folder, so a read after it shows what was stored, and its Wait
 * moves the clock that the server reads. Quests mostly go through two steps in order: progress is
 * reported or earned, then the outcome is claimed.
 */
using Vexar.Utilities;

namespace Vexar.Server.Tests;

/// <summary>
/// xUnit makes a new instance for each test, so a test has its own server, data folder and clock,
/// and accounts such as "ash" can be made again without a clash.
/// </summary>
public sealed class CharacterTests : GameTest
{
    [Fact]
    public async Task A_refused_request_changes_nothing_even_if_it_began_well()
    {
        var (ash, bea) = (await Join(), await Join("bea"));
        // Bea ends up named "Taken", which the first refused request asks for as "taken": names
        // clash whatever their case.
        foreach (var name in new[] { "Gr Otto", "Taken", "Taken" })
            await bea.Tell("PUT ~/name", new CharacterNameBody(name));
        // The whole character is kept as text, so a change to any part that the reply carries
        // shows in the one comparison at the end.
        var before = Wire.Write(await ash.Character());
        // Item value -1 empties the slot. This change stands first in a body whose second change
        // is wrong, so a server that applied changes one by one would leave the wand off.
        var takeOff = new SimplifiedMannequinChange("", MannequinSlotId.GearWand0, new(typeof(Equipment).Some(), -1));
        (int Status, string Route, object Body)[] refused =
        [
            (409, "PUT ~/name", new CharacterNameBody("taken")),
            (422, "PUT ~/name", new CharacterNameBody(new string('a', 30))),
            (422, "PUT ~/name", new CharacterNameBody("Lord G.r-o.t")),
            (400, "DELETE ~/inventory/items", new InventoryItemsBody([new(Moss, 1), new(Moss, 5)])),
            (400, "DELETE ~/inventory/items", new InventoryItemsBody([new(Moss, -1)])),
            (400, "PUT ~/mannequin/slots", new MannequinSlotsBody([takeOff, takeOff with { Item = Staff }])),
            (400, "PUT ~/mannequin/slots", new MannequinSlotsBody([takeOff with { Item = Moss }])),
            (404, "PUT ~/character-records/records", new CharacterRecordsBody([new([Duck], 1), new([new(7)], 1)])),
            (
                400,
                "PUT ~/questlog/progress",
                new QuestProgressBody([new() { QuestId = Errand, Progress = [new(1, 0), new(1, 1)] }])
            ),
            (400, "PUT ~/location", new CharacterLocationBody(91, 0, 0)),
            (400, "PUT ~/customization", new CharacterCustomizationBody(new() { Hips = 101 })),
            (400, "PUT ~/customization", new CharacterCustomizationBody(new() { LowerFat = -1 })),
            (400, "PUT ~/customization", new CharacterCustomizationBody(new() { DermisDye = new(2, 0, 0) })),
            (400, "POST game/store/purchase", new StorePurchaseBody(ash.Id, IdOf<StoreBundle>("moss"), -1)),
            (400, "POST game/store/purchase", new StorePurchaseBody(ash.Id, IdOf<StoreBundle>("moss"), int.MaxValue)),
        ];

        // The route is compared along with the status only so that a failure names the request
        // that caused it.
        foreach (var (status, route, body) in refused)
            Assert.Equal((route, status), (route, await ash.Status(route, body)));
        Assert.Equal(before, Wire.Write(await ash.Character()));
    }

    [Fact]
    public async Task A_record_of_a_phrase_already_kept_takes_its_place_and_the_others_keep_their_order()
    {
        var ash = await Join();
        await ash.Tell(
            "PUT ~/character-records/records",
            new CharacterRecordsBody([new([Duck], 1), new([Duck, Duck], 2)])
        );

        // The triple duck is new and goes to the end although it is sent first; the lone duck is
        // sent twice, and its later progress, 5, wins over 4.
        await ash.Tell(
            "PUT ~/character-records/records",
            new CharacterRecordsBody([new([Duck, Duck, Duck], 3), new([Duck], 4), new([Duck], 5)])
        );

        var records = await ash.Ask<CharacterRecordArchiveModel>("GET ~/character-records");
        // Phrase length tells the three apart. Looking only at the last three leaves out whatever
        // records the character held before.
        Assert.Equal(
            [(1, 5), (2, 2), (3, 3)],
            records.Records.Select(record => (record.Phrase.Length, record.Progress)).TakeLast(3)
        );
    }

    // The server finds a sent phrase among those kept without looking through them all, so the lists that each call
    // grows, the records raised in them later and a player read afresh must each keep one record of a phrase where
    // the list in its order would: as a list kept by hand, looked through from its start.
    [Fact]
    public async Task Records_raised_over_many_calls_keep_one_record_a_phrase_in_the_place_it_was_first_given()
    {
        var ash = await Join();
        // The order gives each word its digit: duck 0, kill 1, equip 2. Phrase(5) is Phrase(1) and
        // words[2], so four ducks, kill, equip.
        Id<ContentKeyword>[] words = [Duck, .. new[] { "verb_kill", "verb_equip" }.Select(IdOf<ContentKeyword>)];
        // A phrase of its own for each number: its digits in base three after four ducks, as no other record begins.
        Id<ContentKeyword>[] Phrase(int number) =>
            number == 0 ? [Duck, Duck, Duck, Duck] : [.. Phrase(number / 3), words[number % 3]];
        // The expected list starts from what the server already holds, so the whole list can be
        // compared and not just the records sent here.
        var expected = (await ash.Ask<CharacterRecordArchiveModel>("GET ~/character-records")).Records.ToList();
        // Each row is one call. A number seen for the first time is added at the end, and a
        // repeated one is raised in place: the third call sends 4 twice, adds 5 and raises 1 from
        // the first call.
        int[][] calls =
        [
            [1, 2, 3],
            [2, 4],
            [4, 4, 5, 1],
            [6],
            [3, 6, 7, 2],
            [7, 1, 8],
        ];
        foreach (var (step, call) in calls.Index())
        {
            // The fifth call comes after a restart, so 3, 6 and 2 must be found among records read
            // from the data folder, while 7 is added to that list and raised by the call after.
            if (step == 4)
            {
                await Restart();
                ash = await LogIn("ash");
            }
            // No two records sent share a progress, as no row reaches ten places. In the third
            // call the two 4s carry 20 and 21, so keeping the wrong one would show.
            CharacterRecordModel[] sent =
            [
                .. call.Select((number, place) => new CharacterRecordModel(Phrase(number), step * 10 + place)),
            ];
            await ash.Tell("PUT ~/character-records/records", new CharacterRecordsBody(sent));
            // The records are applied in the order sent, so a phrase repeated within a call finds
            // the one just added and replaces it.
            foreach (var record in sent)
                if (expected.FindIndex(kept => kept.Phrase.SequenceEqual(record.Phrase)) is var at and >= 0)
                    expected[at] = record;
                else
                    expected.Add(record);

            var records = await ash.Ask<CharacterRecordArchiveModel>("GET ~/character-records");
            // Compared after each call, so a failure points to the call that first went wrong. The
            // text covers order, phrases and progress together.
            Assert.Equal(Wire.Write(expected.ToArray()), Wire.Write(records.Records));
        }
    }

    [Fact]
    public async Task A_records_call_past_the_most_kept_is_refused_and_changes_not_even_the_records_it_replaces()
    {
        var ash = await Join();
        const string route = "PUT ~/character-records/records";
        Id<ContentKeyword>[] words =
        [
            Duck,
            .. new[] { "verb_kill", "verb_equip", "noun_hex_attack" }.Select(IdOf<ContentKeyword>),
        ];
        // Every phrase of the four words, shortest first, the lone duck first of all.
        var phrases = new List<Id<ContentKeyword>[]>(words.Select(word => new[] { word }));
        // Each turn adds four phrases by lengthening the next one in the list, so the list feeds
        // itself. It must pass 10,000 so that phrases[most] exists even for a character that
        // starts with no records.
        for (var index = 0; phrases.Count < 10_001; index++)
            phrases.AddRange(words.Select(word => (Id<ContentKeyword>[])[.. phrases[index], word]));
        async Task<CharacterRecordModel[]> Records() =>
            (await ash.Ask<CharacterRecordArchiveModel>("GET ~/character-records")).Records;
        // Single throws if the phrase is missing or kept twice, so reading a progress also proves
        // that there is exactly one record of it.
        int Progress(CharacterRecordModel[] records, Id<ContentKeyword>[] phrase) =>
            records.Single(record => record.Phrase.SequenceEqual(phrase)).Progress;
        // The room left after the records that the character starts with. Those must hold none of
        // the phrases made above, or the fill would replace them and the count of 10,000 below
        // would fail.
        var most = 10_000 - (await Records()).Length;
        foreach (var batch in phrases.Take(most).Chunk(250))
            await ash.Tell(
                route,
                new CharacterRecordsBody([.. batch.Select(phrase => new CharacterRecordModel(phrase, 1))])
            );

        // The duck alone would be a plain replacement; phrases[most], the first phrase not yet
        // sent, would be record 10,001. The refusal must cover both.
        Assert.Equal(400, await ash.Status(route, new CharacterRecordsBody([new([Duck], 2), new(phrases[most], 2)])));
        var records = await Records();
        // The duck still at 1, not 2, shows that the first half of the refused body was not
        // applied.
        Assert.Equal((10_000, 1), (records.Length, Progress(records, [Duck])));

        // Within the most kept, a phrase kept is replaced where it stands.
        await ash.Tell(route, new CharacterRecordsBody([new(phrases[5], 3), new([Duck], 4)]));
        var after = await Records();
        Assert.Equal((4, 3), (Progress(after, [Duck]), Progress(after, phrases[5])));
        // Only the phrases are compared, in order, since the progress of two of them was just
        // changed on purpose.
        Assert.Equal(
            records.Select(record => record.Phrase.Select(word => word.Value)),
            after.Select(record => record.Phrase.Select(word => word.Value))
        );
    }

    [Fact]
    public async Task A_shaped_body_is_kept_across_a_restart_with_its_hair_untouched()
    {
        var ash = await Join();
        var hair = (await ash.Character()).Customization.HairDye;
        // Several values sit at the ends of what is taken: hips 100, muscle 0 and a dye part of 1,
        // where the refused requests of the first test try 101, -1 and 2. The hair dye is sent
        // only to be ignored.
        var shaped = new CharacterCustomizationModel
        {
            Boobs = 10,
            Hips = 100,
            UpperMuscle = 0,
            LowerMuscle = 60,
            UpperFat = 1,
            MiddleFat = 2,
            LowerFat = 3,
            DermisDye = new(0.25f, 0.5f, 1),
            SkinEpidermisDye = new(0, 0, 0),
            HairDye = new(0.5f, 0.5f, 0.5f),
        };
        await ash.Tell("PUT ~/customization", new CharacterCustomizationBody(shaped));

        await Restart();

        // All that was sent is expected back but the hair dye, which must be the one read before
        // the change.
        var expected = Wire.Copy(shaped);
        expected.HairDye = hair;
        Assert.Equal(Wire.Write(expected), Wire.Write((await ash.Character()).Customization));
    }

    [Fact]
    public async Task An_item_is_worn_in_no_more_slots_than_the_character_has_of_it()
    {
        var dev = await Join("dev", UserRole.Dev);
        var paw = new Id<InventoryItem>(typeof(Charm).Some(), NumberOf("monkeys_paw"));
        await dev.Tell("PUT ~/inventory/items", new InventoryItemsBody([new(paw, 1)]));
        const string route = "PUT ~/mannequin/slots";
        // The number only chooses between two cases: zero or more puts the paw in the slot, and
        // the default of -1 empties it. It is neither a count nor an item's id.
        SimplifiedMannequinChange Wear(MannequinSlotId slot, int item = -1) =>
            new("", slot, item < 0 ? new(typeof(Charm).Some(), -1) : paw);
        var (first, second) = (MannequinSlotId.Charm0, MannequinSlotId.Charm1);

        // A slot that opens at a later level takes nothing before it.
        Assert.Equal(400, await dev.Status(route, new MannequinSlotsBody([Wear(first, 1)])));
        Assert.Empty(Charms(await dev.Character()));
        // At level 24 the change refused just above is accepted, so the earlier refusal came from
        // the level and not from the item.
        await dev.Tell("PUT ~/attributes", new CharacterLevelXpState(24, 0));

        await dev.Tell(route, new MannequinSlotsBody([Wear(first, 1)]));
        Assert.Equal(400, await dev.Status(route, new MannequinSlotsBody([Wear(second, 1)])));
        // One paw asked for in all the charm slots at once is refused as a whole, and the check
        // below finds it still worn only once.
        Assert.Equal(
            400,
            await dev.Status(
                route,
                new MannequinSlotsBody([
                    .. Slots
                        .All.Where(slot => slot.AllowedContent == SlotContent.Charm)
                        .Select(slot => Wear(slot.Id, 1)),
                ])
            )
        );
        Assert.Equal([paw], Charms(await dev.Character()));

        // Taken from one slot and put in another in the same request, it is worn once.
        await dev.Tell(route, new MannequinSlotsBody([Wear(second, 1), Wear(first)]));
        Assert.Equal([paw], Charms(await dev.Character()));

        await dev.Tell("PUT ~/inventory/items", new InventoryItemsBody([new(paw, 1)]));
        // The second slot still holds the first paw from the swap, so this fills the first slot
        // with the paw just added and both are worn.
        await dev.Tell(route, new MannequinSlotsBody([Wear(first, 1)]));
        Assert.Equal([paw, paw], Charms(await dev.Character()));
        // With one of the two gone, one slot is emptied.
        await dev.Tell("DELETE ~/inventory/items", new InventoryItemsBody([new(paw, 1)]));
        Assert.Equal([paw], Charms(await dev.Character()));

        // An emptied slot can keep the Charm type with the value -1, so the type alone does not
        // tell that something is worn.
        static Id<InventoryItem>[] Charms(CharacterModel character) =>
            [
                .. character
                    .Mannequin.Slots.Where(slot => slot.Item.Type == typeof(Charm) && slot.Item.Value >= 0)
                    .Select(slot => slot.Item),
            ];
    }

    [Fact]
    public async Task A_name_beyond_plain_letters_is_kept_as_given_across_a_restart()
    {
        var ash = await Join();
        // The dragon takes two UTF-16 code units and the accented letters lie outside ASCII, so a
        // store that narrowed or split the text would give back another name.
        await ash.Tell("PUT ~/name", new CharacterNameBody("Zoë Łucja 🐉"));
        await ash.Tell("PUT ~/location", new CharacterLocationBody(10, 10, 0));

        await Restart();

        Assert.Equal("Zoë Łucja 🐉", (await ash.Character()).Name);
    }

    [Fact]
    public async Task Simultaneous_claims_of_a_quest_and_of_the_mail_it_brings_pay_once_each()
    {
        var ash = await Join();
        // The stream is opened before the quest is claimed, as the mail's id is learned only from
        // the event that the claim sets off.
        var stream = await ash.Listen();
        await Finish(ash, Errand);

        await ClaimEightTimes($"GET ~/questlog/quest/{Errand.Value}/outcome?mark_complete=True");
        var news = await Caller.Next<NewMailEvent>(stream, ReraririEventType.NewMail);
        await ClaimEightTimes($"GET ~/mailbox/mail/{news.Mail.InstanceId}/outcome");

        // A late report of the claimed quest is harmless.
        await ash.Tell(
            "PUT ~/questlog/progress",
            new QuestProgressBody([new() { QuestId = Errand, Progress = [new(3, 0)] }])
        );
        var character = await ash.Character();
        // Exact totals: had any of the eight claims of the quest or of the mail been paid twice,
        // the gold or the experience would be higher.
        Assert.Equal((120, 2), (character.Count(Gold), character.Xp));
        Assert.Equal(Errand, Assert.Single(character.QuestLog.CompletedQuests).QuestId);
        Assert.Empty(character.Mailbox.Mail);

        // All eight requests are started before any is awaited. Assert.Single fails both when none
        // succeeds and when more than one does.
        async Task ClaimEightTimes(string route) =>
            Assert.Single(
                await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => ash.Status(route))),
                status => status == 200
            );
    }

    [Fact]
    public async Task A_quest_is_paid_only_for_what_the_server_counted_and_once_done_is_not_put_back()
    {
        var dev = await Join("dev", UserRole.Dev);
        var (hunt, sequel) = (IdOf<QuestModel>("test_hunt"), IdOf<QuestModel>("test_sequel"));
        string Claim(Id<QuestModel> quest) => $"GET ~/questlog/quest/{quest.Value}/outcome?mark_complete=True";
        async Task Report(Id<QuestModel> quest, int progress) =>
            await dev.Tell(
                "PUT ~/questlog/progress",
                new QuestProgressBody([new() { QuestId = quest, Progress = [new(progress, 0)] }])
            );
        // Hides the inherited Progress within this test. It reads the first requirement only, and
        // throws if the quest is not in the log exactly once, as when it has been completed.
        async Task<int> Progress(Id<QuestModel> quest) =>
            (await dev.Character())
                .QuestLog.QuestCollections.SelectMany(list => list.Quests)
                .Single(q => q.QuestId == quest)
                .Progress[0]
                .ProgressValue;

        // Nothing done: every quest in a new log is refused, whatever the game reports of those that the server counts.
        await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(hunt));
        await Report(hunt, 99);
        Assert.Equal(
            (0, 409, 409),
            (await Progress(hunt), await dev.Status(Claim(hunt)), await dev.Status(Claim(Errand)))
        );

        // A battle counts once it has been fought and ended, never as it opens; ended again, it counts no more. Each
        // battle issued spawns two imps, which is all that can be counted of it.
        var imps = await dev.Open("test_imps");
        await Report(hunt, 99);
        Assert.Equal(0, await Progress(hunt));
        await Win(dev, imps);
        // Win has already ended this session, so ending it a second time must leave the count at
        // two.
        await dev.Tell($"PUT game/playables/session/{imps.SessionId}/inactive");
        // The kills reported before the battle's end show in the log once the server has counted them.
        Assert.Equal(2, await Progress(hunt));
        await Report(hunt, 99);
        // Two imps are too few and the four of two battles are enough, so the claim must fail here
        // and succeed after the second fight that counts.
        Assert.Equal((2, 409), (await Progress(hunt), await dev.Status(Claim(hunt))));
        // A battle left to lapse is never ended, and counts nothing.
        var lapsed = await dev.Open("test_imps");
        // The server reads the test's clock, so thirteen hours pass at once and the open session
        // is gone when its end is asked for.
        Wait(TimeSpan.FromHours(13));
        Assert.Equal(404, await dev.Status($"PUT game/playables/session/{lapsed.SessionId}/inactive"));
        await Report(hunt, 99);
        Assert.Equal((2, 409), (await Progress(hunt), await dev.Status(Claim(hunt))));
        await Fight(dev, "test_imps");
        // Read after the fight and just before the claim, so that loot from the battle is not
        // mistaken for the quest's ten gold.
        var gold = (await dev.Character()).Count(Gold);
        // The two claims run from left to right: the first is paid, and the second no longer finds
        // the quest.
        Assert.Equal((200, 404), (await dev.Status(Claim(hunt)), await dev.Status(Claim(hunt))));
        Assert.Equal(gold + 10, (await dev.Character()).Count(Gold));

        // An outcome that links a completed quest does not put it back to be paid again.
        var owl = $"outcome/{NumberOf("bargain")}";
        await dev.Ask<OutcomeBundle>($"GET game/playables/session/{(await dev.Open("owl")).SessionId}/{owl}");
        // The owl's outcome must have put the sequel in the log before its progress can be
        // reported and claimed.
        await Report(sequel, 3);
        await dev.Tell(Claim(sequel));
        await dev.Tell("PUT ~/inventory/items", new InventoryItemsBody([new(Moss, 3)]));
        var again = await dev.Ask<OutcomeBundle>(
            $"GET game/playables/session/{(await dev.Open("owl")).SessionId}/{owl}"
        );
        Assert.DoesNotContain(again.Outcomes, outcome => outcome is LinkedQuestOutcomeModel);
        Assert.Equal(404, await dev.Status(Claim(sequel)));
    }

    [Fact]
    public async Task Each_deed_that_the_server_sees_counts_towards_the_quests_that_ask_for_it()
    {
        var dev = await Join("dev", UserRole.Dev);
        (string Quest, Func<Task> Deed)[] deeds =
        [
            (
                "test_buyer",
                () => dev.Tell("POST game/store/purchase", new StorePurchaseBody(dev.Id, IdOf<StoreBundle>("moss"), 1))
            ),
            ("test_closer", () => Task.CompletedTask),
            (
                "test_crafter",
                () =>
                    dev.Tell(
                        $"POST game/craft/table/{NumberOf("test_anvil")}",
                        new CraftRecipeBody(dev.Id, IdOf<CraftingRecipe>("test_staff"), 1)
                    )
            ),
            (
                "test_gatherer",
                async () =>
                    await dev.Tell(
                        $"GET game/playables/session/{(await dev.Open("test_well")).SessionId}/outcome/{NumberOf("purse")}"
                    )
            ),
            ("test_victor", () => Fight(dev, "rats")),
        ];
        // All the quests are taken before the first deed, so the closer is already in the log when
        // the buyer's claim is made.
        foreach (var (quest, _) in deeds)
            await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(IdOf<QuestModel>(quest)));

        // The buyer's claim is the deed that the closer asks for.
        foreach (var (quest, deed) in deeds)
        {
            var claim = $"GET ~/questlog/quest/{NumberOf(quest)}/outcome";
            // The closer's deed is done by the time its turn comes, so a refusal cannot be
            // expected of it. For the others, 409 also shows that no earlier deed counted towards
            // them by mistake.
            if (quest != "test_closer")
                Assert.Equal((quest, 409), (quest, await dev.Status(claim)));
            await deed();
            Assert.Equal((quest, 200), (quest, await dev.Status(claim)));
        }
    }

    [Fact]
    public async Task A_claim_sent_again_with_its_token_is_told_the_same_reward_and_paid_once_even_after_a_restart()
    {
        var ash = await Join();
        await Finish(ash, Errand);
        // The joiner is "&" because this route already has a query; the mail's route has none and
        // passes "?".
        await ClaimAgainByItsTokenOnly(ash, $"GET ~/questlog/quest/{Errand.Value}/outcome?mark_complete=True", "&");
        Assert.Single((await ash.Character()).QuestLog.CompletedQuests);
    }

    [Fact]
    public async Task A_claims_token_answers_only_for_the_character_that_was_paid_with_it()
    {
        var (ash, bea) = (await Join(), await Join("bea"));
        await Finish(ash, Errand);
        await Finish(bea, Errand);
        var route = $"GET ~/questlog/quest/{Errand.Value}/outcome?mark_complete=True&claim=ash-1";
        var paid = Wire.Write(await ash.Ask<OutcomeBundle>(route));
        var ashGold = (await ash.Character()).Count(Gold);

        // The same token sent by another player, for that player's own character, names nothing of the first.
        Assert.Equal(403, await bea.Status(route.Replace("~", $"game/characters/{ash.Id}")));
        // Bea must be paid under her own token first. Otherwise Ash's token on her still unclaimed
        // quest would be an ordinary first claim, and the 404 below would prove nothing.
        await bea.Tell(route.Replace("ash-1", "bea-1"));
        var beaGold = (await bea.Character()).Count(Gold);
        Assert.Equal(404, await bea.Status(route));
        Assert.Equal(beaGold, (await bea.Character()).Count(Gold));

        // After all that Bea tried, Ash's token still brings the reward first told, and the gold
        // check shows that telling it again pays nothing.
        Assert.Equal(paid, Wire.Write(await ash.Ask<OutcomeBundle>(route)));
        Assert.Equal(ashGold, (await ash.Character()).Count(Gold));
    }

    [Fact]
    public async Task A_claim_told_again_tells_the_buff_that_it_granted_as_granted_however_the_buff_wears_since()
    {
        // Two wins earn a buff that each battle after wears down.
        await Restart(ContentFolder.Shipped);
        var ash = await Join("ash", UserRole.Tester);
        await Win(ash, await ash.Open("enter_the_dozur"));
        await Win(ash, await ash.Open("stray_imp"));
        var claim = $"GET ~/questlog/quest/{NumberOf("first_victories")}/outcome?claim=blooded";
        var paid = Wire.Write(await ash.Ask<OutcomeBundle>(claim));

        // A third battle wears the buff by one, which the next check confirms. Without that wear,
        // a reply built from the buff's present state would equal the first one and the test could
        // not tell them apart.
        await Win(ash, await ash.Open("stray_imp"));
        Assert.Equal(1, Assert.Single((await ash.Character()).BuffSessions.BuffSessions).ElapsedEncounters);
        Assert.Equal(paid, Wire.Write(await ash.Ask<OutcomeBundle>(claim)));
    }

    [Fact]
    public async Task A_mails_claim_sent_again_with_its_token_is_told_the_same_reward_and_paid_once_even_after_a_restart()
    {
        var ash = await Join();
        var stream = await ash.Listen();
        await Finish(ash, Errand);
        await ash.Tell($"GET ~/questlog/quest/{Errand.Value}/outcome?mark_complete=True");
        var news = await Caller.Next<NewMailEvent>(stream, ReraririEventType.NewMail);
        await ClaimAgainByItsTokenOnly(ash, $"GET ~/mailbox/mail/{news.Mail.InstanceId}/outcome", "?");
    }

    // The test quests count presses of the duck's button, which the game alone sees.
    private static Task Finish(Caller caller, Id<QuestModel> quest) =>
        caller.Tell(
            "PUT ~/questlog/progress",
            new QuestProgressBody([new() { QuestId = quest, Progress = [new(3, 0)] }])
        );

    // A claim sent again with its first token is told the same reward, before and after a restart; without it, with
    // another or with one too long it is refused, and nothing more is paid.
    async Task ClaimAgainByItsTokenOnly(Caller ash, string claim, string joiner)
    {
        var route = $"{claim}{joiner}claim=";
        var paid = Wire.Write(await ash.Ask<OutcomeBundle>(route + "first"));
        // Taken after the only claim that may pay, so the check at the end covers every later
        // attempt, those told the reward as well as those refused.
        var gold = (await ash.Character()).Count(Gold);

        Assert.Equal(paid, Wire.Write(await ash.Ask<OutcomeBundle>(route + "first")));
        // The server comes back on the same port, so the caller made before the restart still
        // reaches it.
        await Restart();
        Assert.Equal(paid, Wire.Write(await ash.Ask<OutcomeBundle>(route + "first")));

        Assert.Equal(404, await ash.Status(route + "other"));
        Assert.Equal(404, await ash.Status(claim));
        Assert.Equal(400, await ash.Status(route + new string('t', 65)));
        Assert.Equal(gold, (await ash.Character()).Count(Gold));
    }

    [Fact]
    public async Task A_new_day_brings_the_daily_quests_back()
    {
        var (ash, chore) = (await Join(), IdOf<QuestModel>("test_chore"));
        var stream = await ash.Listen();
        await Finish(ash, chore);
        await ash.Tell($"GET ~/questlog/quest/{chore.Value}/outcome");

        Wait(TimeSpan.FromDays(1));
        // The clock has moved but nothing has been asked of the server since; this is the first
        // request of the new day, and the event is read after it.
        await ash.Tell("GET ~");

        Assert.Contains(
            (await Caller.Next<NewDailyQuestsEvent>(stream, ReraririEventType.NewDailyQuests)).Quests!,
            quest => quest.QuestId == chore
        );
    }

    [Fact]
    public async Task The_daily_quests_change_at_midnight_of_universal_time_whatever_the_players_own_clock()
    {
        var (ash, chore) = (await Join(), IdOf<QuestModel>("test_chore"));
        // Ten hours ahead of universal noon, her own midnight comes first.
        await ash.Tell("PUT ~/location", new CharacterLocationBody(10, 10, 600));
        await Finish(ash, chore);
        await ash.Tell($"GET ~/questlog/quest/{chore.Value}/outcome");

        // The clock starts at noon and stands still but for Wait. Three hours on it is 15:00
        // universal but 01:00 of the next day for her, 600 minutes ahead, and the claimed chore
        // must still be away. Nine more hours reach exactly 00:00 universal, and it must be back.
        Wait(TimeSpan.FromHours(3));
        Assert.DoesNotContain(chore, await Dailies());
        Wait(TimeSpan.FromHours(9));
        Assert.Contains(chore, await Dailies());

        async Task<IEnumerable<Id<QuestModel>>> Dailies() =>
            (await ash.Character())
                .QuestLog.QuestCollections.Where(list => list.Type is QuestType.Daily or QuestType.DailyBonus)
                .SelectMany(list => list.Quests)
                .Select(quest => quest.QuestId);
    }

    [Fact]
    public async Task A_developer_can_set_and_reset_the_character()
    {
        var dev = await Join("dev", UserRole.Dev);
        await dev.Tell("PUT ~/attributes", new CharacterLevelXpState(7, 3));
        await dev.Tell("PUT ~/wallet", new CurrencyChangesBody([new(Gold, 5)]));
        // Minus one wand takes away the one she holds, so its slot must be emptied too, which
        // shows as the value -1 below.
        await dev.Tell("PUT ~/inventory/items", new InventoryItemsBody([new(Staff, 2), new(Wand, -1)]));
        var changed = await dev.Character();
        Assert.Equal(
            (7, 5, 2, -1),
            (changed.Level, changed.Count(Gold), changed.Count(Staff), changed.HeldWand().Value)
        );

        Assert.Contains(new CurrencyValueModel(Gold, 100), await dev.Ask<CurrencyValueModel[]>("PUT ~/wallet/initial"));
        Assert.DoesNotContain(Staff, (await dev.Ask<CharacterInventoryModel>("PUT ~/inventory/initial")).KnownItems);
    }

    [Fact]
    public async Task A_developer_can_claim_quests_undone_and_empty_the_mailbox_the_slots_and_the_quest_log()
    {
        var (dev, hunt) = (await Join("dev", UserRole.Dev), IdOf<QuestModel>("test_hunt"));
        await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(hunt));
        var gold = (await dev.Character()).Count(Gold);

        // Claimed undone, each pays as if it were done; the errand's thanks come by mail.
        await dev.Tell($"GET ~/questlog/{hunt.Value}/outcome/dev");
        await dev.Tell($"GET ~/questlog/{Errand.Value}/outcome/dev");
        var paid = await dev.Character();
        // Ten gold for each of the two quests. The mail is left unclaimed, so whatever it carries
        // is not in the sum.
        Assert.Equal(gold + 20, paid.Count(Gold));
        Assert.Equal([hunt, Errand], paid.QuestLog.CompletedQuests.Select(done => done.QuestId));
        Assert.Single(paid.Mailbox.Mail);
        // The wand is still held here, so the empty slot found later is the work of the mannequin
        // reset.
        Assert.Equal(Wand, paid.HeldWand());

        await dev.Tell("DELETE ~/mailbox/mail");
        await dev.Tell("PUT ~/mannequin/initial");
        var log = await dev.Ask<CharacterQuestLogModel>("DELETE ~/questlog/quests");

        var reset = await dev.Character();
        Assert.Equal((0, -1), (reset.Mailbox.Mail.Length, reset.HeldWand().Value));
        Assert.Empty(reset.QuestLog.CompletedQuests);
        // The reply to the reset must match what a fresh read gives, so the log sent back is the
        // one kept.
        Assert.Equal(Wire.Write(log), Wire.Write(reset.QuestLog));
        // The errand was completed above and is open again, while the hunt, which had to be added
        // by hand, is gone: the log is back to its start.
        Assert.Equal(
            [Errand],
            log.QuestCollections.Single(list => list.Type == QuestType.Standard).Quests.Select(quest => quest.QuestId)
        );
    }
}
