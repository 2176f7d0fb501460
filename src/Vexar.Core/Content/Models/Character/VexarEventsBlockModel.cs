namespace Vexar.Core.Content;

/// <summary>A batch of mail.</summary>
public class VexarEventsBlockModel
{
    [JsonProperty("vexar_events")]
    public MailSchema[] VexarEvents { get; set; } = [];
}
