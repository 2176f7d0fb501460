/*
 * Describes a pickup by its outcome bundles and an item discovery, held as ids that must be looked
 * up elsewhere.
 */
namespace Vexar.Core.Map;

/// <summary>Something to pick up.</summary>
[HasSpawnInformation(true)]
[ExtentionSchema(typeof(AdminConsoleCategorySchema))]
public sealed class HarvestPlayableModel : IPlayable, IMapspacePlayable
{
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public ServerContentId<OutcomeBlueprintBundleSchema>[] Outcomes { get; set; } = [];
    public Id<ItemDiscovery> DiscoveryId { get; set; }
}
