namespace Vexar.Core.Content;

/// <summary>A group of spawns that share a limited number of places.</summary>
public sealed class SpawnLayer : ContentRecord<SpawnLayer>
{
    public string Name { get; set; } = "default_spawn_layer";
    public int Capacity { get; set; } = 10;
}
