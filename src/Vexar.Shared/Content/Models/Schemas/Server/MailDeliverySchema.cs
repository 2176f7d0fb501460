namespace Vexar.Core.Content;

/// <summary>A mail that each character is sent once, as soon as all its triggers hold.</summary>
public sealed class MailDeliverySchema : ContentRecord<MailDeliverySchema>
{
    public LocId Title { get; set; }
    public LocId Message { get; set; }
    public int EmblemAsNumber { get; set; } = -1;
    public ServerContentId<OutcomeBlueprintBundleSchema> OutcomeId { get; set; } =
        ServerContentId<OutcomeBlueprintBundleSchema>.Invalid;
    public ITrigger[] Triggers { get; set; } = [];
}
