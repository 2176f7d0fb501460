/*
 * Carries the trace ids, kind, path, messages and time of a failed reply. Each positional
 * parameter has a field of the same name, which stands in for the property that the record would
 * generate and carries its JSON name. GetMessagesAsStr gives the readable text, since ToString
 * gives only the type's name.
 */
using System.Text;

namespace Vexar.Core.Content;

/// <summary>The body of a failed reply.</summary>
public readonly record struct VexarApiError(
    VexarApiTraceId ServerTraceId,
    VexarApiTraceId ClientTraceId,
    VexarApiErrorType ErrorType,
    string? Path,
    VexarApiErrorMessageLine[]? Messages,
    DateTime Timestamp
)
{
    [JsonProperty("sid")]
    public readonly VexarApiTraceId ServerTraceId = ServerTraceId;

    [JsonProperty("cid")]
    public readonly VexarApiTraceId ClientTraceId = ClientTraceId;

    [JsonProperty("errorType")]
    public readonly VexarApiErrorType ErrorType = ErrorType;

    [JsonProperty("path")]
    public readonly string? Path = Path;

    [JsonProperty("messages")]
    public readonly VexarApiErrorMessageLine[]? Messages = Messages;

    [JsonProperty("timestamp")]
    public readonly DateTime Timestamp = Timestamp;

    public string GetMessagesAsStr()
    {
        var text = new StringBuilder();
        // An id that was never given is left out together with its label.
        if (ServerTraceId.IsValid)
            text.Append($"sid: {ServerTraceId}\n");
        if (ClientTraceId.IsValid)
            text.Append($"cid: {ClientTraceId}\n");
        // Messages may be null, which counts as no lines. A line with field "Quantity" and message
        // "too low" adds two rows; without a field it adds only the message.
        foreach (var line in Messages ?? [])
        {
            if (!string.IsNullOrEmpty(line.Field))
                text.Append($"{line.Field}\n");
            text.Append($"{line.Message}\n");
        }
        return text.ToString();
    }

    public override string ToString() => GetType().FullName!;
}

/// <summary>One message of an error, with the request member that it is about.</summary>
public readonly record struct VexarApiErrorMessageLine(string? Field, string? Message)
{
    [JsonProperty("field")]
    public readonly string? Field = Field;

    [JsonProperty("message")]
    public readonly string? Message = Message;

    public override string ToString() => GetType().FullName!;
}
