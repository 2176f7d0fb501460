/*
 * Registers three calls: one saves the player's reported location, one has the spawner refresh the
 * player's pins, and one lets a developer plant a pin by hand. A location report is checked,
 * passed to Travel, then followed by a top-up of pins from the shared spawner. Planting builds its
 * pin here, adds it to the player's save and announces it through the spawner's type.
 */
using Vexar.Utilities;

namespace Vexar.Server;

/// <summary>Takes the player's location and sends pins, which reach the game by the push channel alone.</summary>
internal sealed class PinEndpoints(PinSpawner spawner)
{
    private const int MaxUtcOffsetInMinutes = 15 * 60;
    private const int MaxLifeInSeconds = 7 * 24 * 3600;

    public void Map(ApiRoutes api)
    {
        api.Tell(
            $"PUT {CharacterEndpoints.Root}/location",
            Move,
            // The spawner names the pins when it changes them.
            changes: ["location", "located_at", "heading", "utc_offset_in_minutes"]
        );
        api.Tell($"GET {GameApi.DevPins}", (_, player) => spawner.Refresh(player), changes: []);
        api.Ask($"POST {GameApi.DevPins}", Plant, Access.Developer, changes: [PlayerParts.Pins]);
    }

    /// <summary>
    /// Callers run this before they change the save, so a refused place leaves the location and the
    /// pins as they were.
    /// </summary>
    private static Place OnEarth(float latitude, float longitude) =>
        new Place(latitude, longitude) is { IsValid: true } place
            ? place
            : throw Refusal.Invalid("That place is not on Earth.");

    private void Move(ApiCall call, Player player)
    {
        var body = call.Body<CharacterLocationBody>();
        // The test is negated so that NaN, for which every comparison is false, is refused too. It
        // precedes the rounding: 900 passes, but 900.4 is refused although it would round to 900.
        if (!(Math.Abs(body.UtcOffsetInMinutes) <= MaxUtcOffsetInMinutes))
            throw Refusal.Invalid("There is no such time zone.");
        // A tester's place is taken as the game says, as the tools move it at will.
        Travel.Report(
            player.Save,
            OnEarth(body.Latitude, body.Longitude),
            player.Now,
            isBound: !call.Account.Has(Access.Tester)
        );
        player.Save.UtcOffsetInMinutes = Math.Round(body.UtcOffsetInMinutes);
        spawner.TopUp(player);
    }

    private static PinModel Plant(ApiCall call, Player player)
    {
        var body = call.Body<Planting>();
        call.Account.MustOwn(body.CharacterId);
        Refusal.UnlessWithin(body.LifeTime, 1, MaxLifeInSeconds, "life time");
        var playable = body.PlayableModelId.Value;
        player.Content.Playable(playable);
        var look =
            player.Content.PinLookOf(playable)
            ?? throw Refusal.Invalid("No pin can show that playable: it has no body or title on the map.");
        // Both times come from the player's clock, so a life time of 60 expires one minute after
        // creation.
        var pin = new SavedPin
        {
            Playable = playable,
            Spawn = look.Id.Value,
            Place = OnEarth(body.Location.Latitude, body.Location.Longitude),
            Created = player.Now,
            Expiry = player.Now.AddSeconds(body.LifeTime),
        };
        player.Save.Pins.Add(pin);
        PinSpawner.Announce(player, [pin]);
        return pin.ToModel(player.Content);
    }

    private sealed record Planting(
        OId<CharacterModel> CharacterId,
        ServerContentId<IPlayable> PlayableModelId,
        Coordinate Location,
        int LifeTime
    );
}
