using Newtonsoft.Json;
using Vexar.Utilities;

namespace Vexar.Server;

/// <summary>A pin on one player's map.</summary>
internal sealed class SavedPin
{
    /// <summary>How long a used pin keeps a new one from taking its place.</summary>
    private static readonly TimeSpan Regrowth = TimeSpan.FromMinutes(2);

    public string Id { get; set; } = Wire.NewId();

    /// <summary>
    /// The number of its part in the stored document, or 0 until it is first written there: each pin is stored on its
    /// own, and the numbers rise in the order of the list.
    /// </summary>
    [JsonIgnore]
    public int Number
    {
        get;
        set
        {
            if (field != value)
                (field, _partName) = (value, null);
        }
    }

    /// <summary>The name of its part, made once for each number, as the pins are written whenever one comes or goes.</summary>
    [JsonIgnore]
    public string PartName => _partName ??= PlayerParts.EntryName(PlayerParts.Pins, Number);

    private string? _partName;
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
