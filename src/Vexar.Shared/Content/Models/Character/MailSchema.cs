/*
 * Describes one message by its instance, its localized texts and the outcome it leads to. Only the
 * instance id must be in the JSON; the rest fall back to their initial values.
 */
namespace Vexar.Core.Content;

/// <summary>A titled message that waits in the mailbox with a reward.</summary>
public sealed class MailSchema
{
    [JsonProperty("instance_id", Required = Required.Always)]
    public OId<MailSchema> InstanceId { get; set; }

    [JsonProperty("admin_console_display_name")]
    public string KestrumName { get; set; } = "unnamed";

    [JsonProperty("title")]
    public LocId Title { get; set; } = LocId.Missing;

    [JsonProperty("message")]
    public LocId Message { get; set; } = LocId.Missing;

    [JsonProperty("emblem_as_number")]
    public int EmblemAsNumber { get; set; } = -1;

    [JsonProperty("outcome_id")]
    public ServerContentId<OutcomeBlueprintBundleSchema>? OutcomeId { get; set; }

    [JsonProperty("is_read")]
    public bool IsRead { get; set; }

    /// <summary>
    /// True only for an outcome that is present and numbered 0 or above: a null outcome and one
    /// numbered -1 both give false. It is computed on each read and kept out of the JSON.
    /// </summary>
    [JsonIgnore]
    public bool IsValid => OutcomeId is { IsValid: true };

    public override string ToString() =>
        $"'{KestrumName}' @ '{InstanceId}' title: '{Title}', message: '{Message}', outcome: '{OutcomeId}'";
}
