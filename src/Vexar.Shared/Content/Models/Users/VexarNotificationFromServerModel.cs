namespace Vexar.Core.Content;

/// <summary>A short message that the server pushes for a toast.</summary>
public class VexarNotificationFromServerModel
{
    [JsonProperty("message")]
    public string Message = "";

    [JsonProperty("vibe")]
    public VexarNotificationFromServerVibe Vibe;

    public override string ToString() => $"{Message}v{Vibe}";
}

/// <summary>The tone of a pushed notification.</summary>
public enum VexarNotificationFromServerVibe
{
    Information,
    Alert,
    Error,
}
