/*
 * Fills two texts from the model and runs the model's optional action when the button is pressed.
 * The button is subscribed to once, on waking, and its handler reads whichever model is held at
 * the time of the press, so a later Set needs no new subscription.
 */
namespace Vexar.Core.Ui;

/// <summary>One line of the content explorer: a name, its value, and where a press leads.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class DevContentExplorerElementWidget : MControllerBehaviour<DevContentExplorerElementWidget.Model>
{
    internal UiTextLerper TitleText = null!;
    internal UiTextLerper ValueText = null!;
    internal VexarButton SelectButton = null!;

    /// <summary>The line as it is copied: "name: 'value'".</summary>
    public string CurrentText => HasM ? $"{M.TitleText}: '{M.ValueText}'" : "";

    public override void Set(Model m)
    {
        base.Set(m);
        TitleText.TextLerp.Set(m.TitleText);
        ValueText.TextLerp.Set(m.ValueText);
    }

    protected override void OnWake()
    {
        base.OnWake();
        SelectButton.OnClicked.Subscribe(() =>
        {
            // Without a model, or with one whose action is none, a press does nothing, so a line
            // that leads nowhere needs no special button.
            if (HasM && M.OnSelect.HasValOut(out var onSelect))
                onSelect();
        });
    }

    public readonly struct Model : IFlowModel
    {
        public readonly string TitleText;
        public readonly string ValueText;
        public readonly Option<Action> OnSelect;

        public Model(string titleText, string valueText, Option<Action> onSelect)
        {
            TitleText = titleText;
            ValueText = valueText;
            OnSelect = onSelect;
        }
    }
}
