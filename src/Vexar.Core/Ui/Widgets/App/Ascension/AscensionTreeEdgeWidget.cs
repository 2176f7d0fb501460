namespace Vexar.Core.Ui;

/// <summary>
/// A line between two stars, or two places, of the ascension sky. Each end takes its star's colour and is drawn wide
/// when explored and thin when not; an end without a star is grey.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class AscensionTreeEdgeWidget : MControllerBehaviour<AscensionTreeEdgeWidget.Model>
{
    public static readonly Color NoVertexColor = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Vector3 DepthOffset = new(0, 0, 100);

    internal UiTransform _rect = null!;
    internal UiLine _line = null!;
    internal float _exploredWidth = 1;
    internal float _unexploredWidth = 0.1f;

    public UiTransform Rect => _rect;
    internal UiLine Line => _line;

    public override void Set(Model m)
    {
        base.Set(m);
        (_line.Start, _line.End) = (LocalPoint(m.ATref), LocalPoint(m.BTref));
        (_line.StartColor, _line.StartWidth) = EndLook(m.AVertex, m.IsAExplored);
        (_line.EndColor, _line.EndWidth) = EndLook(m.BVertex, m.IsBExplored);
    }

    // Each end is pushed back behind the stars before it is taken into the line's own space.
    private Vector2 LocalPoint(ITref tref) => _line.Transform.PointToLocal(tref.Position + DepthOffset).AsVector2();

    private (Color, float) EndLook(Option<BuiltAscensionVertex> vertex, bool isExplored) =>
        vertex.HasValOut(out var built)
            ? (built.Definition.Style.Color, isExplored ? _exploredWidth : _unexploredWidth)
            : (NoVertexColor, _unexploredWidth);

    public readonly struct Model : IFlowModel
    {
        public readonly Option<BuiltAscensionVertex> AVertex;
        public readonly ITref ATref;
        public readonly bool IsAExplored;
        public readonly Option<BuiltAscensionVertex> BVertex;
        public readonly ITref BTref;
        public readonly bool IsBExplored;

        public Model(
            Option<BuiltAscensionVertex> aVertex,
            ITref aTref,
            bool isAExplored,
            Option<BuiltAscensionVertex> bVertex,
            ITref bTref,
            bool isBExplored
        )
        {
            AVertex = aVertex;
            ATref = aTref;
            IsAExplored = isAExplored;
            BVertex = bVertex;
            BTref = bTref;
            IsBExplored = isBExplored;
        }
    }
}
