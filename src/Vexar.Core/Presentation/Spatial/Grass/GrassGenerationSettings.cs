namespace Vexar.Core.Presentation;

/// <summary>The counts and random ranges of one kind of grass.</summary>
public sealed class GrassGenerationSettings : DataAsset, IGrassGenerationProfile
{
    internal int _maxVertexStepsByAxis = 10;
    internal int _vertexStepsPerMeter = 10;
    internal int _panesPerVertex = 2;
    internal int _paneXVertices = 3;
    internal int _paneYVertices = 3;
    internal Vector2Range _paneScale = new(Vector2.One);
    internal Vector3Range _paneClusterPositionOffset = Vector3Range.Zero;
    internal Vector3Range _paneIndividualPositionOffset = Vector3Range.Zero;
    internal Vector3Range _paneVertexPositionOffset = Vector3Range.Zero;
    internal Vector3Range _paneVertexZigZag = Vector3Range.Zero;
    internal FloatRange _yaw = FloatRange.Zero;
    internal FloatRange _pitch = FloatRange.Zero;

    /// <summary>The most points along one axis of an area.</summary>
    public int MaxVertexStepsByAxis => _maxVertexStepsByAxis;

    /// <summary>Points for each unit of an area's longest side.</summary>
    public int VertexStepsPerMeter => _vertexStepsPerMeter;

    public int PanesPerVertex => _panesPerVertex;
    public int PaneXVertices => _paneXVertices;
    public int PaneYVertices => _paneYVertices;
    public IRange<Vector2> PaneScale => _paneScale;
    public IRange<Vector3> PaneClusterPositionOffset => _paneClusterPositionOffset;
    public IRange<Vector3> PaneIndividualPositionOffset => _paneIndividualPositionOffset;
    public IRange<Vector3> PanePerVertexPositionOffset => _paneVertexPositionOffset;
    public IRange<Vector3> PaneVertexZigZag => _paneVertexZigZag;

    // The ranges are values, so each reader is handed a copy of its own.
    public IRange<float> PaneYaw => _yaw;
    public IRange<float> PanePitch => _pitch;

    public int TrisPerSubPane => 2;

    public int VerticesPerPane => _paneXVertices * _paneYVertices;

    public int TrisPerPane => (6 * _paneXVertices - 6) * (_paneYVertices - 1);
}
