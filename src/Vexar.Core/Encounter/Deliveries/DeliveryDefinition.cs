namespace Vexar.Core.Encounter;

/// <summary>A kind of projectile, beam or field that carries hits.</summary>
public sealed class DeliveryDefinition : ContentRecord<DeliveryDefinition>
{
    public ContentLocalizationSet Localization { get; set; }

    [AllowDuplicate]
    public DeliveryRuleModel[] Rules { get; set; } = [];
}
