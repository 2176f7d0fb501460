namespace Vexar.Core.Map;

/// <summary>What a pin leads to: a battle, a harvest, a conversation and so on.</summary>
[SerializationRequiresSpecifiedType]
[HasSpawnInformation(true)]
public abstract class IPlayable
{
    [JsonProperty("admin_console_display_name")]
    public string KestrumName { get; set; } = null!;

    [JsonProperty(Required = Required.AllowNull)]
    public PlayableSessionSchema? PlayableSessionConfig { get; set; }

    /// <summary>Built by the game itself, so the server knows nothing of its session.</summary>
    [JsonIgnore]
    public bool IsLocalPlayable { get; set; }

    public override string ToString() => $"m_{KestrumName}";
}

/// <summary>A playable that runs on the map rather than in a scene of its own.</summary>
public interface IMapspacePlayable;
