namespace Vexar.Core.Presentation;

/// <summary>The counts and random ranges of one kind of grass.</summary>
public sealed class GrassGenerationSettings : DataAsset, IGrassGenerationProfile
{
    public int MaxVertexStepsByAxis { get; init; } = 10;
    public int VertexStepsPerMeter { get; init; } = 10;
    public int PanesPerVertex { get; init; } = 2;
    public int PaneXVertices { get; init; } = 3;
    public int PaneYVertices { get; init; } = 3;
    public IRange<Vector2> PaneScale { get; init; } = new Vector2Range(Vector2.One);
    public IRange<Vector3> PaneClusterPositionOffset { get; init; } = Vector3Range.Zero;
    public IRange<Vector3> PaneIndividualPositionOffset { get; init; } = Vector3Range.Zero;
    public IRange<Vector3> PanePerVertexPositionOffset { get; init; } = Vector3Range.Zero;
    public IRange<Vector3> PaneVertexZigZag { get; init; } = Vector3Range.Zero;
    public IRange<float> PaneYaw { get; init; } = FloatRange.Zero;
    public IRange<float> PanePitch { get; init; } = FloatRange.Zero;

    public int TrisPerSubPane => 2;

    public int VerticesPerPane => PaneXVertices * PaneYVertices;

    public int TrisPerPane => (PaneXVertices - 1) * (PaneYVertices - 1) * TrisPerSubPane * 3;
}
