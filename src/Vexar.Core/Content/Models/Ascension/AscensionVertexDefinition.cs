namespace Vexar.Core.Content;

/// <summary>A kind of vertex, and the rules that it grants.</summary>
public sealed class AscensionVertexDefinition : ContentRecord<AscensionVertexDefinition>
{
    // Unlike a biome, a kind has no console name until its record gives one.
    public AscensionVertexDefinition() => KestrumName = null!;

    public LocId TitleLoc { get; set; } = LocId.Missing;
    public LocId SubtitleLoc { get; set; } = LocId.Missing;
    public Id<PawnRuleBundle> RulesId { get; set; }
    public AssetId<Sprite> IconId { get; set; } = MissingAssetId.Sprite;
    public HexStyle Style { get; set; } = HexStyle.Default;
    public AscensionVertexClassification Classification { get; set; }
}

/// <summary>How much a vertex matters.</summary>
public enum AscensionVertexClassification
{
    Minor,
    Major,
}

/// <summary>A weighted choice of a vertex.</summary>
public class AscensionVertexSpawn : IHasRelativeFrequency
{
    public AscensionVertexSpawn() { }

    public AscensionVertexSpawn(Id<AscensionVertexDefinition> vertex, float relativeFrequency) =>
        (Vertex, RelativeFrequency) = (vertex, relativeFrequency);

    public Id<AscensionVertexDefinition> Vertex { get; set; }
    public float RelativeFrequency { get; set; }
}
