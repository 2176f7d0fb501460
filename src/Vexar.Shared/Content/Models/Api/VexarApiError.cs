using System.Text;

namespace Vexar.Core.Content;

/// <summary>The body of a failed reply.</summary>
public readonly record struct VexarApiError(
    [property: JsonProperty("sid")] VexarApiTraceId ServerTraceId,
    [property: JsonProperty("cid")] VexarApiTraceId ClientTraceId,
    [property: JsonProperty("errorType")] VexarApiErrorType ErrorType,
    [property: JsonProperty("path")] string? Path,
    [property: JsonProperty("messages")] VexarApiErrorMessageLine[]? Messages,
    [property: JsonProperty("timestamp")] DateTime Timestamp
)
{
    public string GetMessagesAsStr()
    {
        var text = new StringBuilder();
        if (ServerTraceId.IsValid)
            text.Append($"sid: {ServerTraceId}\n");
        if (ClientTraceId.IsValid)
            text.Append($"cid: {ClientTraceId}\n");
        foreach (var line in Messages ?? [])
        {
            if (!string.IsNullOrEmpty(line.Field))
                text.Append($"{line.Field}\n");
            text.Append($"{line.Message}\n");
        }
        return text.ToString();
    }

    /// <summary>The server's own words, for a player: its message lines alone, without trace numbers or field names.</summary>
    public string GetPlayerMessage() =>
        string.Join(
            '\n',
            (Messages ?? []).Select(line => line.Message?.Trim()).Where(line => !string.IsNullOrEmpty(line))
        );
}

/// <summary>One message of an error, with the request member that it is about.</summary>
public readonly record struct VexarApiErrorMessageLine(
    [property: JsonProperty("field")] string? Field,
    [property: JsonProperty("message")] string? Message
);
