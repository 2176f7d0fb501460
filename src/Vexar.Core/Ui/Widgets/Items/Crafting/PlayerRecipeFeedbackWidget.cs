namespace Vexar.Core.Ui;

/// <summary>A coloured line of text that a recipe card can show under its count.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerRecipeFeedbackWidget : MControllerBehaviour<PlayerRecipeFeedbackWidget.Model>
{
    internal IUiTextLerper _titleText = null!;
    internal Color _defaultTextColor = Palette.White;

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(m.Title);
        _titleText.ColorLerp.Set(m.Color.ValOr(_defaultTextColor));
    }

    public readonly record struct Model(string Title, Option<Color> Color) : IFlowModel;
}
