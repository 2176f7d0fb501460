namespace Vexar.Core.Ui;

/// <summary>
/// A line between two stars, or two places, of the ascension sky. Each end takes its star's colour and is drawn wide
/// when explored and thin when not; an end without a star is grey.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class AscensionTreeEdgeWidget : MControllerBehaviour<AscensionTreeEdgeWidget.Model>
{
    public static readonly Color NoVertexColor = new(0.5f, 0.5f, 0.5f, 1);

    // Where the stars are drawn nearer the eye than the sky and its backdrop, a line pushed behind the sky would be
    // hidden by the backdrop: its ends are brought a little nearer than the sky instead, short of the stars' depth.
    private static readonly Vector3 DepthOffset = new(0, 0, -0.4f);

    internal UiTransform _rect = null!;
    internal LineRenderer _line = null!;
    internal float _exploredWidth = 1;
    internal float _unexploredWidth = 0.1f;

    public UiTransform Rect => _rect;

    public override void Set(Model m)
    {
        base.Set(m);
        _line.SetPoint(0, LocalPoint(m.ATref));
        _line.SetPoint(1, LocalPoint(m.BTref));
        (_line.StartColor, _line.StartWidth) = EndLook(m.AVertex, m.IsAExplored);
        (_line.EndColor, _line.EndWidth) = EndLook(m.BVertex, m.IsBExplored);
    }

    // Each end is moved in depth before it is taken into the line's own space.
    private Vector3 LocalPoint(ITref tref) => _line.Transform.PointToLocal(tref.Position + DepthOffset);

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
