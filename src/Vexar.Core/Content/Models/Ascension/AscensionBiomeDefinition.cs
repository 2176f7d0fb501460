namespace Vexar.Core.Content;

/// <summary>A region of the ascension tree: which roots and clusters grow in it.</summary>
public sealed class AscensionBiomeDefinition : ContentRecord<AscensionBiomeDefinition>
{
    public AscensionBiomeDefinition() => KestrumName = "default_biome";

    public HexStyle Style { get; set; } = HexStyle.Default;
    public AscensionVertexSpawn[] RootVertices { get; set; } = [];
    public AscensionClusterSpawn[] Clusters { get; set; } = [];
    public int MinClusterCount { get; set; }
    public int MaxClusterCount { get; set; }
}
