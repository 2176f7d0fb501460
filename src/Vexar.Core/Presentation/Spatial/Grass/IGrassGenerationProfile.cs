namespace Vexar.Core.Presentation;

/// <summary>The shape of grass: upright grids of vertices, called panes, fanned out around each point.</summary>
public interface IGrassGenerationProfile
{
    int PanesPerVertex { get; }
    int PaneXVertices { get; }
    int PaneYVertices { get; }

    /// <summary>Width factor and height, drawn once for each point.</summary>
    IRange<Vector2> PaneScale { get; }

    IRange<Vector3> PaneClusterPositionOffset { get; }
    IRange<Vector3> PaneIndividualPositionOffset { get; }
    IRange<Vector3> PanePerVertexPositionOffset { get; }

    /// <summary>Added to even columns and taken from odd ones.</summary>
    IRange<Vector3> PaneVertexZigZag { get; }

    IRange<float> PaneYaw { get; }
    IRange<float> PanePitch { get; }
    int TrisPerSubPane { get; }
    int VerticesPerPane { get; }

    /// <summary>Counts indices, three to a triangle.</summary>
    int TrisPerPane { get; }
}
