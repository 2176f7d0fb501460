namespace Vexar.Core.Content;

/// <summary>Rules and a reward that the server may add to an enemy.</summary>
[HasSpawnInformation(true)]
public class BaddyModifierSchema
{
    public Id<ContentKeyword>[] Keywords { get; set; } = [];

    [AllowDuplicate]
    public PawnRuleModel[] Rules { get; set; } = [];
    public ServerContentId<OutcomeBlueprintBundleSchema>? Outcome { get; set; }
}
