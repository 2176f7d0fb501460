namespace Vexar.Core.Character;

/// <summary>What a promo code grants, and whether it can still be claimed.</summary>
public sealed class PromoModel
{
    [AdminConsoleSelectView(typeof(Id<OutcomeBlueprintBundleSchema>))]
    public ServerContentId<OutcomeBlueprintBundleSchema> Outcome { get; set; } =
        ServerContentId<OutcomeBlueprintBundleSchema>.Invalid;
    public bool IsCurrentlyClaimable { get; set; } = true;
    public bool KillClaimStrOnUse { get; set; }
}
