/*
 * Keeps the message logs beside a separate list of unread ones. Unread holds contacts, not
 * messages, so it cannot tell how many messages are new.
 */
namespace Vexar.Core.Content;

/// <summary>The message histories of the character document.</summary>
public class ZedozMessageLogsModel
{
    public ZedozMessageLogsModel() { }

    public ZedozMessageLogsModel(ZedozMessageLog[] logs, Id<ZedozContact>[] unread) => (Logs, Unread) = (logs, unread);

    [JsonProperty("_id", Required = Required.Always)]
    public OId<ZedozMessageLogsModel> Id { get; set; }

    [JsonRequired]
    public ZedozMessageLog[] Logs { get; set; } = [];

    [JsonRequired]
    public Id<ZedozContact>[] Unread { get; set; } = [];
}
