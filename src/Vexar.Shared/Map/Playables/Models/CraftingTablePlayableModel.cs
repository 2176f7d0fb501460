namespace Vexar.Core.Map;

/// <summary>A visit to a crafting table.</summary>
[HasSpawnInformation(true)]
[ExtentionSchema(typeof(AdminConsoleCategorySchema))]
public sealed class CraftingTablePlayableModel : IPlayable, IMapspacePlayable
{
    public Id<CraftingTable> CraftingTable { get; set; }
}
