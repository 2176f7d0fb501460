/*
 * Shows one line of text in a given colour: Set hands both values of the model straight to the
 * text's lerpers and keeps no state of its own.
 */
namespace Vexar.Core.Ui;

/// <summary>A coloured line of warning or fact under an inspected item.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectItemAnalysisTextWidget : MControllerBehaviour<InspectItemAnalysisTextWidget.Model>
{
    internal UiTextLerper _text = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        // Runs again in full for a new model, so neither words nor colour linger from the last
        // one.
        _text.TextLerp.Set(m.Text);
        _text.ColorLerp.Set(m.Color);
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(string text, Color color)
        {
            (Text, Color) = (text, color);
        }

        public readonly string Text;
        public readonly Color Color;
    }
}
