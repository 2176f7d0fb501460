namespace Vexar.Core.Content;

/// <summary>A code that players can type in, and what it grants.</summary>
public sealed class PromoCodeSchema : ContentRecord<PromoCodeSchema>
{
    public string Code { get; set; } = "";
    public PromoModel Promo { get; set; } = new();
}
