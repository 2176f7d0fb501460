using System.Text;

namespace Vexar.Core.Ui;

/// <summary>A page of notes on how something works, one coloured line each, sized to the width it is given.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerContentPageMechanicalWidget : MControllerBehaviour<PlayerContentPageMechanicalWidget.Model>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    // Resolved with the page's other services, though the page itself asks nothing of it.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;
#pragma warning restore CS0414

    internal UiTransform _rect = null!;
    internal LayoutSize _layout = null!;
    internal IUiTextLerper _text = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        var text = new StringBuilder();
        for (var i = 0; i < m.Notes.Length; i++)
        {
            var note = m.Notes[i];
            text.Append("<color=#")
                .Append(ColorMore.ToHex(note.GetColor()))
                .Append('>')
                .Append(_locRepo.Get(note.Loc, note.GetParams()))
                .Append(i < m.Notes.Length - 1 ? "</color>\n" : "</color>");
        }
        _text.TextLerp.Set(text.ToString());
        var height = _text.GetTextHeight(text.ToString(), m.Width, _rect.Rect.Height);
        _layout.PreferredWidth = m.Width;
        _rect.Size = new(m.Width, height);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly IAnnotatedLoc[] Notes;
        public readonly float Width;

        public Model(IAnnotatedLoc[] notes, float width)
        {
            Notes = notes;
            Width = width;
        }
    }
}
