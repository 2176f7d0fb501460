using Vexar.Utilities;

namespace Vexar.Server;

/// <summary>A pin on one player's map.</summary>
internal sealed class SavedPin() : NumberedEntry(PlayerParts.Pins)
{
    /// <summary>How long a used pin keeps a new one from taking its place.</summary>
    private static readonly TimeSpan Regrowth = TimeSpan.FromMinutes(2);

    public string Id { get; set; } = Wire.NewId();

    public int Playable { get; set; }

    /// <summary>The entry of the spawn table that gives it its looks. A pin that a tester planted before planting asked for one may have none.</summary>
    public int? Spawn { get; set; }
    public Place Place { get; set; }
    public DateTime Created { get; set; }
    public DateTime Expiry { get; set; }
    public bool IsUsed { get; set; }

    public bool IsOpen(DateTime now) => !IsUsed && Expiry > now;

    public void UseUp(DateTime now) => (IsUsed, Expiry) = (true, now + Regrowth);

    public PinSpawnSchema? SpawnIn(ServerContent content) =>
        Spawn is { } id ? content.Find(new Id<PinSpawnSchema>(id)) : null;

    public PinModel ToModel(ServerContent content)
    {
        var spawn = SpawnIn(content);
        return new()
        {
            KestrumName = content.Playables.GetValueOrDefault(Playable)?.KestrumName,
            InstanceId = Id,
            PlayableId = Id,
            DisplayName = spawn?.DisplayName ?? LocId.Missing,
            Rules = spawn?.SpawnInfo.PinRuleModels ?? [],
            Prerequisites = spawn?.SpawnInfo.Prerequisites ?? [],
            Location = new((float)Place.Latitude, (float)Place.Longitude),
            LifeTime = (float)(Expiry - Created).TotalSeconds,
            CreationTime = Created,
            ExpiryDate = Expiry,
        };
    }
}
