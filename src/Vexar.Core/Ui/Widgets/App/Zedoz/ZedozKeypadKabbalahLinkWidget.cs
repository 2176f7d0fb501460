namespace Vexar.Core.Ui;

/// <summary>The straight stroke that joins a dialled symbol to the one dialled before it. It stays where it was drawn.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public sealed class ZedozKeypadKabbalahLinkWidget : MControllerBehaviour<ZedozKeypadKabbalahLinkWidget.Model>
{
    internal UiLine _line = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        (_line.StartColor, _line.EndColor) = (m.Color, m.Color);
        // Where the two symbols stand now; the stroke does not follow them afterwards.
        (_line.Start, _line.End) = (LocalPoint(m.FromNode), LocalPoint(m.ToNode));
    }

    private Vector2 LocalPoint(ITref node) => _line.Transform.PointToLocal(node.Position).AsVector2();

    public readonly record struct Model(Color Color, ITref FromNode, ITref ToNode) : IFlowModel;
}
