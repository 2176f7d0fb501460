/*
 * Describes a crafting place as content, with its own title and a separate title and icon for its
 * crafting view.
 */
namespace Vexar.Core.Character;

/// <summary>A place where recipes are crafted.</summary>
public sealed class CraftingTable : ContentRecord<CraftingTable>
{
    public LocId Title { get; set; }
    public LocId CraftingViewTitle { get; set; }
    public AssetId<ISpriteKind> CraftingViewIcon { get; set; }

    public override string ToString() => $"{KestrumName} @ {Id} {Title}";
}
