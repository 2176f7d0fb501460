/*
 * Plays one-character scenarios through the server's HTTP calls and checks both the reply and what
 * the character holds afterwards. Join makes the caller, Open starts a session on a named
 * playable, Pull takes an outcome from that session, and Leave ends it. Steps within a test build
 * on each other: a later count holds only because an earlier pull paid, was refused or spent
 * something. Roles matter too, since testers and developers reach content that an ordinary player
 * is refused.
 */
using Vexar.Core.Encounter;

namespace Vexar.Server.Tests;

public sealed class PlayableTests : GameTest
{
    [Fact]
    public async Task A_call_pays_what_it_names_once_and_only_to_one_who_knows_the_caller()
    {
        var ash = await Join("ash", UserRole.Tester);
        var call = $"GET game/outcomes/{Purse}?character_id={ash.Id}";
        // Asked before the owl is a contact, the very call that pays further down is answered as
        // not found.
        Assert.Equal(404, await ash.Status(call));

        // Talking to the owl puts it in the contacts.
        await Pull(ash, await ash.Open("owl"), $"outcome/{NumberOf("bargain")}");
        // Read after the bargain, so that whatever the bargain did to the gold stays out of the
        // sum below.
        var gold = (await ash.Character()).Count(Gold);
        Assert.Single((await ash.Ask<OutcomeBundle>(call)).Outcomes);
        // A repeat succeeds with an empty bundle instead of failing. Four calls in all must add 10
        // gold, not 40.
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
        // A reference keeps the type name beside the number, and both must survive the trip.
        Assert.Equal(("level_definition", NumberOf("cellar")), (level.ForeignName, level.Value));
        Assert.Equal(("pawn_definition", NumberOf("rat")), (king.Definition.ForeignName, king.Definition.Value));
        var rule = Assert.IsType<ForeignPawnRule>(Assert.Single(king.Local.AdditionalRules));
        // The rule is read from its raw JSON, where the level must still be the number 3.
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
        // The first bargain used up what the second would cost. The counts below would come out
        // higher if the refused one had stored any part of itself.
        Assert.IsType<OutOfRewardsOutcomeFailure>((await Pull(ash, await ash.Open("owl"), bargain)).OutcomeFailure);

        var character = await ash.Character();
        Assert.Equal(2, character.Count(Moss));
        Assert.Single(character.BuffSessions.BuffSessions);
        Assert.Single(Assert.Single(character.ZedozMessageLogs.Logs).Messages);
        // The one message is still unread, so the unread list equals the contact list.
        Assert.Equal(character.ZedozContacts.Contacts, character.ZedozMessageLogs.Unread);
        Assert.Equal(
            2,
            character.QuestLog.QuestCollections.Single(list => list.Type == QuestType.Standard).Quests.Length
        );

        // The buff counted above lasts until a battle is left, so leaving the rats must clear it.
        Assert.True(await Leave(ash, await ash.Open("rats")));
        Assert.Empty((await ash.Character()).BuffSessions.BuffSessions);
    }

    [Fact]
    public async Task Only_a_developer_reaches_what_no_content_leads_to()
    {
        var (ash, dev) = (await Join(), await Join("dev", UserRole.Dev));
        Assert.Equal(404, await ash.Status($"GET game/outcomes/{Purse}"));
        // Ash names her own character, so the refusal is not about acting for somebody else.
        Assert.Equal(
            404,
            await ash.Status(
                "POST game/playables",
                new GeneratePlayableBody(ash.Id, new(NumberOf("bush"), "playable"), 60)
            )
        );

        // Listening starts before the planting, so the first pin update read below is the one that
        // the planting pushes.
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
        // The session opens by the pin's own PlayableId, not by the model id that was planted.
        var session = await dev.Ask<PlayableSessionModel>($"GET game/playables/{pin.PlayableId}");
        Assert.Single(Assert.IsType<TravelingMerchantPlayableModel>(session.Playable).StoreDeployment.StoreRacks);
    }
}
