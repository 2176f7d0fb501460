namespace Vexar.Server;

/// <summary>
/// Where a player can be. The game reports its place as the device finds it, and the server takes a report only as far
/// as the player could have travelled since the last place it held them to be: the rest of the way is taken as time
/// passes, at the same pace, so that pins are spawned and opened only where the player could have gone.
/// </summary>
internal static class Travel
{
    /// <summary>
    /// The fastest that a player is carried: an airliner's cruise, 900 km/h. A player who plays again after a flight, or
    /// after any journey with the game asleep, is where the game says as soon as it wakes, as no journey is faster; a
    /// report that leaps farther than that since the last (a thousand kilometres in a second and a half) can come only
    /// from a device that is told where to be.
    /// </summary>
    public const double MostMetresPerSecond = 250;

    /// <summary>
    /// How near the game asks the player to come to a pin before it opens: the character's sight, which the game measures
    /// from where the device is to the nearest creature of the pin.
    /// </summary>
    public const double Reach = 150;

    /// <summary>
    /// How far the player may be from the place that the game last reported: it reports again only once the device has
    /// moved ten metres, a pin's creatures stand a few metres about its place, and a report's degrees are single
    /// precision, good to about a metre and a half.
    /// </summary>
    public const double Accuracy = 20;

    /// <summary>Where the player can be now, heading from the last place held towards the last one reported; none if the game never said.</summary>
    public static Place? Now(PlayerSave save, DateTime now) =>
        (save.Location, save.Heading, save.LocatedAt) switch
        {
            ({ } held, { } heading, { } at) => held.Toward(heading, Reachable(at, now)),
            (var held, _, _) => held,
        };

    /// <summary>
    /// Takes a report of where the game says the player is, as far as the player could have gone since the last place
    /// the server held them to be. One whose travel is not bound, a tester's, which the game's tools move at will, is
    /// taken as it is.
    /// </summary>
    public static void Report(PlayerSave save, Place reported, DateTime now, bool isBound)
    {
        var held =
            save.Location is { } last && save.LocatedAt is { } at && isBound
                ? last.Toward(reported, Reachable(at, now))
                : reported;
        (save.Location, save.LocatedAt, save.Heading) = (held, now, held == reported ? null : reported);
    }

    /// <summary>Whether the player can be near enough to open a pin at this place.</summary>
    public static bool IsWithinReach(PlayerSave save, Place pin, DateTime now) =>
        Now(save, now) is { } here && here.MetresTo(pin) <= Reach + Accuracy;

    private static double Reachable(DateTime since, DateTime now) =>
        Math.Max(0, (now - since).TotalSeconds) * MostMetresPerSecond;
}
