namespace Vexar.Server.Tests;

public sealed class QuestCountTests : GameTest
{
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
    public async Task A_quests_battle_ended_before_its_last_foe_fell_pays_the_foe_asked_for_later_and_counts_no_win()
    {
        var dev = await Join("dev", UserRole.Dev);
        await dev.Tell("PUT ~/questlog/quest", new AddQuestBody(IdOf<QuestModel>("test_victor")));
        var battle = await dev.Open("rats");
        Wait(TimeSpan.FromMinutes(1));
        await Pull(dev, battle, $"outcome/{Purse}");
        Assert.True(await Leave(dev, battle));
        Assert.Equal(0, await Progress(dev, "test_victor"));

        // The other rat's, which the game could send only once back on the map, is paid, and wins nothing: it cannot
        // tell a fight won from one fled.
        Assert.IsType<NoOutcomeFailure>((await Pull(dev, battle, $"outcome/{Purse}")).OutcomeFailure);
        Assert.Equal(0, await Progress(dev, "test_victor"));
        await Win(dev, await dev.Open("rats"));
        Assert.Equal(1, await Progress(dev, "test_victor"));
    }
}
