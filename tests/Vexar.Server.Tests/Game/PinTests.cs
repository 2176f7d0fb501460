namespace Vexar.Server.Tests;

public sealed class PinTests : GameTest
{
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
}
