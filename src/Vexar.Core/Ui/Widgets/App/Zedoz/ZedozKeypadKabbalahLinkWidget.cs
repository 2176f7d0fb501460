namespace Vexar.Core.Ui;

/// <summary>The straight stroke that joins a dialled symbol to the one dialled before it. It stays where it was drawn.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozKeypadKabbalahLinkWidget : MControllerBehaviour<ZedozKeypadKabbalahLinkWidget.Model>
{
    internal LineRenderer _line = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        (_line.StartColor, _line.EndColor) = (m.Color, m.Color);
        // The line's width is in units of the world, and the keypad's canvas may be drawn at any scale there.
        _line.WidthMultiplier = _line.Transform.WorldScale.X;
        // Where the two symbols stand now; the stroke does not follow them afterwards.
        _line.SetPoints([m.FromNode.Position, m.ToNode.Position]);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Color Color;
        public readonly ITref FromNode;
        public readonly ITref ToNode;

        public Model(Color color, ITref fromNode, ITref toNode)
        {
            Color = color;
            FromNode = fromNode;
            ToNode = toNode;
        }
    }
}
