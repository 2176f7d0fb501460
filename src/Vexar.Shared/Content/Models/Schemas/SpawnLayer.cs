namespace Vexar.Core.Content;

/// <summary>A group of spawns that share a limited number of places.</summary>
public sealed class SpawnLayer : ContentRecord<SpawnLayer>
{
    // A layer authored without a name in the tool has none, rather than an empty one.
    [JsonProperty("admin_console_display_name")]
    public override string KestrumName { get; set; } = null!;

    public string Name { get; set; } = "default_spawn_layer";
    public int Capacity { get; set; } = 10;
}
