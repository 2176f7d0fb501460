using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Ui;

/// <summary>
/// One place of the ascension sky: a nebula, its waystone as the root star, and the stars of its clusters joined by
/// lines. The stars and lines come from the pools over several frames, one a frame. A place that has not been explored
/// shows only its waystone, unstyled.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class AscensionTreeLocationWidget : MControllerBehaviour<AscensionTreeLocationWidget.Model>
{
    public const float StarSize = 50;
    public const float StarScale = 50;
    public const float UnexploredNebulaFactor = 1200;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal ComplexMaterialStylable _nebulaStylable = null!;
    internal Transform _nebulaRect = null!;
    internal UiTransform _rect = null!;

    private readonly Dictionary<int, AscensionTreeVertexWidget> _verticesById = [];
    private Option<Routine> _buildCr;

    /// <summary>The waystone's star, once the pool has delivered it.</summary>
    [NotCopied]
    public Option<AscensionTreeVertexWidget> RootVertexWidget;

    /// <summary>The delivered stars, by the hash of their vertex id; only the place adds to it or clears it.</summary>
    public readonly IReadOnlyDictionary<int, AscensionTreeVertexWidget> VerticesById;

    /// <summary>Every star asked for, in the order asked.</summary>
    public readonly List<AssetPoolResult<AscensionTreeVertexWidget>> VertexFabs = [];

    /// <summary>Every line asked for, in the order asked.</summary>
    public readonly List<AssetPoolResult<AscensionTreeEdgeWidget>> EdgeFabs = [];

    public AscensionTreeLocationWidget() => VerticesById = _verticesById;

    public UiTransform Rect => _rect;

    /// <summary>The routine that is still bringing in stars and lines, if any.</summary>
    public Option<Routine> BuildRoutine => _buildCr;

    /// <summary>How far the nebula spreads: wider for more stars and more clusters.</summary>
    internal static float GetNebulaFactor(Option<BuiltAscensionLocation> location)
    {
        if (!location.HasValOut(out var built))
            return UnexploredNebulaFactor;
        var (vertices, clusters) = (built.Clusters.Sum(cluster => cluster.Vertices.Length), built.Clusters.Length);
        return (1 + (vertices + 1) * 0.2f) * 1000 * (1 + clusters * 0.5f);
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _rect.Size = new(m.RectSize, m.RectSize);
        var factor = GetNebulaFactor(m.Location);
        _nebulaRect.LocalScale = new(factor);
        _nebulaStylable.RefreshForStyle(m.Location.HasValOut(out var built) ? built.Biome.Style : HexStyle.Default);
    }

    public void OnVertexSelected(AscensionTreeVertexWidget star)
    {
        if (HasM)
            M.OnVertexSelect(star);
    }

    protected override void OneFrameAfterSet() => _buildCr = StartRoutine(Build()).Some();

    protected override void DisposeM()
    {
        _verticesById.Clear();
        RootVertexWidget = default;
        _buildCr = _buildCr.ConsumeAndStop(this);
        VertexFabs.ConsumeAndClear();
        EdgeFabs.ConsumeAndClear();
        base.DisposeM();
    }

    private System.Collections.IEnumerator Build()
    {
        var root = AscensionVertexId.GetRoot(M.AscPos);
        if (!M.Location.HasValOut(out var location))
        {
            CreateStar(root, default, 0, 0);
            _buildCr = default;
            yield break;
        }

        var scale = M.RectSize * 0.5f * 0.66f;
        CreateStar(root, location.RootVertex.Some(), 0, 0);
        yield return null;
        for (var c = 0; c < location.Clusters.Length; c++)
        {
            var cluster = location.Clusters[c];
            for (var v = 0; v < cluster.Vertices.Length; v++)
            {
                // Each chain is turned by its own angle about the root, as the generator intends, or the major
                // stars of every chain, which all lie at the end of the diagonal, would cover one another.
                var placed = cluster.Vertices[v];
                var at = new Vector2(placed.XPos * scale, placed.YPos * scale).Rotate(cluster.Rot);
                CreateStar(new(M.AscPos, c, v), placed.Vertex.Some(), at.X, at.Y);
                yield return null;
            }
        }
        foreach (var cluster in location.Clusters)
        foreach (var edge in cluster.Edges)
        {
            CreateLine(edge);
            yield return null;
        }
        _buildCr = default;
    }

    private void CreateStar(AscensionVertexId id, Option<BuiltAscensionVertex> vertex, float x, float y)
    {
        var widgets = _appResourceRepo.Widgets;
        var template =
            id.IsRoot ? widgets.AscensionTreeVertexWaystone
            : vertex.HasValOut(out var built) && built.Definition.Classification == AscensionVertexClassification.Major
                ? widgets.AscensionTreeVertexNotable
            : widgets.AscensionTreeVertexDefault;
        var result = _pools.GetForUi(
            template.Id,
            _rect,
            response =>
            {
                if (!response.HasFabOut(out var delivered))
                    return;
                delivered.Set(new(M.Owner, M.Viewer, vertex, StarScale, () => OnVertexSelected(delivered)));
                delivered.Rect.LocalPosition = new(x, y, 0);
                delivered.Rect.Size = new(StarSize, StarSize);
                _verticesById[id.GetHashCode()] = delivered;
                if (id.IsRoot)
                    RootVertexWidget = delivered.Some();
            }
        );
        VertexFabs.Add(result);
    }

    private void CreateLine(AscensionVertexEdge edge)
    {
        if (!TryGetStar(edge.A, "vert a", out var a) || !TryGetStar(edge.B, "vert b", out var b))
            return;
        var result = _pools.GetForUi(
            _appResourceRepo.Widgets.AscensionTreeEdge.Id,
            _rect,
            response =>
            {
                if (!response.HasFabOut(out var line))
                    return;
                line.Set(
                    new(
                        a.Vertex,
                        new TransformTref(a.Rect),
                        a.Vertex.HasVal,
                        b.Vertex,
                        new TransformTref(b.Rect),
                        b.Vertex.HasVal
                    )
                );
                line.Transform.LocalPosition = Vector3.Zero;
            }
        );
        EdgeFabs.Add(result);
    }

    private bool TryGetStar(AscensionVertexId id, string end, [NotNullWhen(true)] out AscensionTreeVertexWidget? star)
    {
        if (_verticesById.TryGetValue(id.GetHashCode(), out star))
            return true;
        Log.Error(
            // The lines are made as the stars are filled in.
            $"{nameof(AscensionTreeLocationWidget)}::FillStars @ {M.AscPos} failed "
                + $"to get vertex widget for edge {end} id: '{id}' hash: '{id.GetHashCode()}'\n"
                + $"widget ids: '{string.Join(", ", _verticesById.Keys)}'"
        );
        return false;
    }

    public readonly struct Model : IFlowModel
    {
        public readonly ICharacter Owner;
        public readonly ICharacter Viewer;
        public readonly AscensionPos AscPos;
        public readonly Option<BuiltAscensionLocation> Location;
        public readonly float RectSize;
        public readonly Action<AscensionTreeVertexWidget> OnVertexSelect;

        public Model(
            ICharacter owner,
            ICharacter viewer,
            AscensionPos ascPos,
            Option<BuiltAscensionLocation> location,
            float rectSize,
            Action<AscensionTreeVertexWidget> onVertexSelect
        )
        {
            Owner = owner;
            Viewer = viewer;
            AscPos = ascPos;
            Location = location;
            RectSize = rectSize;
            OnVertexSelect = onVertexSelect;
        }
    }
}
