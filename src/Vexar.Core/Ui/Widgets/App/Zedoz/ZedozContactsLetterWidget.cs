/*
 * Shows the model's title as a heading and exposes the same title and letter group through
 * IZedozContactsWidget, so a list can treat headings and contacts alike.
 */
namespace Vexar.Core.Ui;

/// <summary>The heading over the contacts whose names begin with one letter.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozContactsLetterWidget : MControllerBehaviour<ZedozContactsLetterWidget.Model>, IZedozContactsWidget
{
    internal UiTextLerper _letterText = null!;

    /// <summary>
    /// Group 0 and an empty title stand in while there is no model.
    /// </summary>
    public int LetterCategory => HasM ? M.LetterCategory : 0;
    public string Title => HasM ? M.Title : "";

    public override void Set(Model m)
    {
        base.Set(m);
        _letterText.TextLerp.Set(m.Title);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly string Title;
        public readonly int LetterCategory;

        public Model(string title, int letterCategory)
        {
            Title = title;
            LetterCategory = letterCategory;
        }
    }
}
