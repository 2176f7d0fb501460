namespace Vexar.Core.Content;

/// <summary>A titled message that waits in the mailbox with a reward.</summary>
public sealed class MailSchema
{
    [JsonRequired]
    public OId<MailSchema> InstanceId { get; set; }

    [JsonProperty("admin_console_display_name")]
    public string KestrumName { get; set; } = "unnamed";
    public LocId Title { get; set; } = LocId.Missing;
    public LocId Message { get; set; } = LocId.Missing;
    public int EmblemAsNumber { get; set; } = -1;
    public ServerContentId<OutcomeBlueprintBundleSchema>? OutcomeId { get; set; }
    public bool IsRead { get; set; }

    [JsonIgnore]
    public bool IsValid => OutcomeId is { IsValid: true };

    public override string ToString() =>
        $"'{KestrumName}' @ '{InstanceId}' title: '{Title}', message: '{Message}', outcome: '{OutcomeId}'";
}
