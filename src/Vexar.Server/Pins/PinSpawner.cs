using System.Buffers;

namespace Vexar.Server;

/// <summary>Keeps each spawn layer filled around a player: a third of its pins within reach, the rest a walk away.</summary>
internal sealed class PinSpawner(ServerOptions options)
{
    private const int MaxPins = 200;

    private const string Pins = "pins";

    private const double Nearest = 35;
    private const double Reach = 130;
    private const double Farthest = 450;
    private const double Spacing = 30;
    private const int Attempts = 12;

    private static readonly HasExpiryTime UsualLife = new() { SpawnDuration = 600, SpawnDurationMax = 1200 };

    private readonly TownPlan _town = new(options.Seed, options.Home);

    /// <summary>Pushes the pins that it adds.</summary>
    public void TopUp(Player player) => Announce(player, Spawn(player));

    /// <summary>Pushes all the pins around the player, old and new.</summary>
    public void Refresh(Player player)
    {
        Spawn(player);
        Announce(
            player,
            [
                .. player.Save.Pins.Where(pin =>
                    !pin.IsUsed && !(Travel.Now(player.Save, player.Now)?.MetresTo(pin.Place) > 2 * Farthest)
                ),
            ]
        );
    }

    public static void Announce(Player player, List<SavedPin> pins)
    {
        if (pins.Count > 0)
            player.News.Add(new PinUpdateEvent([.. pins.Select(pin => pin.ToModel(player.Content))]));
    }

    private List<SavedPin> Spawn(Player player)
    {
        var (pins, added) = (player.Save.Pins, new List<SavedPin>());
        // The pins are a long part of the document, written only when this changes them.
        if (pins.RemoveAll(pin => pin.Expiry <= player.Now) > 0)
            player.Touch(Pins);
        // Only where the player can be by now: a report that leapt farther is caught up with as time passes.
        if (Travel.Now(player.Save, player.Now) is not { } here)
            return added;

        // An entry on no layer only dresses the pins that testers plant: the map never grows one of its own.
        var eligible = player
            .Content.All<PinSpawnSchema>()
            .Where(spawn =>
                spawn.SpawnInfo.SpawnLayerId.Type.HasVal && player.IsOfLevel(spawn.MinLevel, spawn.MaxLevel)
            );
        // Each pin's layer and distance, found once for all the counts below rather than once for each.
        var (placed, count) = (ArrayPool<(Id<SpawnLayer>? Layer, double Metres)>.Shared.Rent(pins.Count + 16), 0);
        try
        {
            foreach (var pin in pins)
                Note(pin);
            foreach (var layer in eligible.GroupBy(spawn => spawn.SpawnInfo.SpawnLayerId))
            {
                var capacity = player.Content.Find(layer.Key)?.Capacity ?? 0;
                Fill(layer, (capacity + 2) / 3, Nearest, Reach);
                Fill(layer, capacity, Reach, Farthest);
            }
        }
        finally
        {
            ArrayPool<(Id<SpawnLayer>?, double)>.Shared.Return(placed);
        }
        if (added.Count > 0 || pins.Count > MaxPins)
            player.Touch(Pins);
        pins.RemoveRange(0, Math.Max(0, pins.Count - MaxPins));
        return added;

        void Note(SavedPin pin)
        {
            if (count == placed.Length)
            {
                var larger = ArrayPool<(Id<SpawnLayer>?, double)>.Shared.Rent(placed.Length * 2);
                placed.AsSpan(0, count).CopyTo(larger);
                ArrayPool<(Id<SpawnLayer>?, double)>.Shared.Return(placed);
                placed = larger;
            }
            placed[count++] = (pin.SpawnIn(player.Content)?.SpawnInfo.SpawnLayerId, here.MetresTo(pin.Place));
        }

        void Fill(IGrouping<Id<SpawnLayer>, PinSpawnSchema> layer, int wanted, double from, double to)
        {
            var present = 0;
            foreach (var (pinLayer, metres) in placed.AsSpan(0, count))
                if (pinLayer == layer.Key && metres <= to)
                    present++;
            for (; present < wanted; present++)
            {
                var dice = player.Dice("pins");
                if (dice.Draw(layer, spawn => spawn.SpawnInfo.SpawnChanceMulti).FirstOrDefault() is not { } spawn)
                    return;
                // Most spawn records give no rule models at all, and their pins live the usual while.
                var rules = spawn.SpawnInfo.SpawnInfoRuleModels ?? [];
                var life = rules.OfType<HasExpiryTime>().FirstOrDefault(UsualLife);
                var pin = new SavedPin
                {
                    Playable = spawn.PlayableId.Value,
                    Spawn = spawn.Id.Value,
                    Place = FindSpot(
                        () => here.Walk(double.Lerp(from, to - 1, dice.NextDouble()), dice.NextDouble() * Math.Tau),
                        pins
                    ),
                    Created = player.Now,
                    Expiry = player.Now.AddSeconds(
                        double.Lerp(life.SpawnDuration, life.SpawnDurationMax, dice.NextDouble())
                    ),
                };
                pins.Add(pin);
                added.Add(pin);
                Note(pin);
            }
        }
    }

    /// <summary>Dry land clear of other pins if there is any; in the middle of a lake, anywhere will do.</summary>
    private Place FindSpot(Func<Place> propose, List<SavedPin> pins)
    {
        for (var attempt = 1; ; attempt++)
        {
            var spot = propose();
            var (x, y) = TownPlan.PixelOf(spot);
            if (attempt == Attempts || _town.At(x, y).Shore > 0 && pins.All(pin => spot.MetresTo(pin.Place) >= Spacing))
                return spot;
        }
    }
}
