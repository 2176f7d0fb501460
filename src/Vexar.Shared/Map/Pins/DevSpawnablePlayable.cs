namespace Vexar.Core.Map;

/// <summary>A playable that the developer menu can spawn as a pin.</summary>
public sealed class DevSpawnablePlayable
{
    public ServerContentId<IPlayable> Id { get; set; } = ServerContentId<IPlayable>.Invalid;

    [JsonProperty("admin_console_display_name")]
    public string KestrumName { get; set; } = "unnamed";
}

/// <summary>The server's list of spawnable playables.</summary>
public sealed class DevSpawnablePlayableCollection
{
    public DevSpawnablePlayable[] Playables { get; set; } = [];
}
