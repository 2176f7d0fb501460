namespace Vexar.Server.Tests;

public sealed class PinTests : StoredFileTest
{
    private static readonly Place Home = new(45.5, -73.6);

    [Fact]
    public async Task Reports_that_leap_faster_than_anyone_travels_are_taken_only_as_far_as_the_player_could_have_gone()
    {
        var ash = await Join();
        await Report(ash, Home);

        // A thousand kilometres at a time, a second and a half apart: no pin grows farther from home than the fastest
        // journey would have carried the player, so none grows where the game said.
        for (var leap = 1; leap <= 3; leap++)
        {
            Wait(TimeSpan.FromSeconds(1.5));
            await Report(ash, Home.Walk(leap * 1e6, 0));
        }
        var carried = 3 * 1.5 * Travel.MostMetresPerSecond;
        Assert.All(Pins(ash), pin => Assert.InRange(Home.MetresTo(pin.Place), 0, carried + 450));

        // Given the time that the journey takes, the player is where the game says, and the pins come there.
        var far = Home.Walk(3e6, 0);
        Wait(TimeSpan.FromHours(4));
        await Report(ash, far);
        Assert.All(Pins(ash), pin => Assert.InRange(far.MetresTo(pin.Place), 0, 450));
        Assert.Equal(200, await ash.Status($"GET game/playables/{Pins(ash).MinBy(pin => far.MetresTo(pin.Place)).Id}"));

        // A tester, whom the game's tools carry anywhere at once, is taken where the game says.
        var dev = await Join("dev", UserRole.Dev);
        await Report(dev, Home);
        await Report(dev, far);
        Assert.All(
            Pins(dev).Where(pin => Home.MetresTo(pin.Place) > 1000),
            pin => Assert.InRange(far.MetresTo(pin.Place), 0, 450)
        );
        Assert.Contains(Pins(dev), pin => far.MetresTo(pin.Place) < 450);
    }

    [Fact]
    public async Task A_pin_opens_only_within_the_reach_that_the_game_asks_from_where_the_player_can_be()
    {
        var ash = await Join();
        await Report(ash, Home);
        // One out of reach, by more than a tenth of a second of the fastest journey.
        var beyond = Pins(ash).Where(pin => Home.MetresTo(pin.Place) > 200).MinBy(pin => Home.MetresTo(pin.Place));
        Assert.Equal(400, await ash.Status($"GET game/playables/{beyond.Id}"));

        // Claimed a moment later to stand beside it, the player cannot yet be there.
        Wait(TimeSpan.FromSeconds(0.1));
        await Report(ash, beyond.Place);
        Assert.Equal(400, await ash.Status($"GET game/playables/{beyond.Id}"));

        // Walked up to, it opens.
        Wait(TimeSpan.FromSeconds(10));
        await Report(ash, beyond.Place.Walk(Travel.Reach, 2));
        Assert.Equal(200, await ash.Status($"GET game/playables/{beyond.Id}"));
    }

    private static Task Report(Caller caller, Place place) =>
        caller.Tell("PUT ~/location", new CharacterLocationBody((float)place.Latitude, (float)place.Longitude, 0));

    // The player's pins as the file holds them.
    private List<(string Id, Place Place)> Pins(Caller caller) =>
        [
            .. StoredDocument(caller)["pins"]!.Select(pin =>
                ((string)pin["id"]!, new Place((double)pin["place"]!["latitude"]!, (double)pin["place"]!["longitude"]!))
            ),
        ];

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

        Wait(TimeSpan.FromMinutes(5));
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
