namespace Vexar.Core.Ui;

/// <summary>A page of story text, as tall as the text needs at the width it is given.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerContentPageNarrativeWidget : MControllerBehaviour<PlayerContentPageNarrativeWidget.Model>
{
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
        _text.TextLerp.Set(m.Text);
        _layout.PreferredWidth = m.Width;
        var height = _text.GetTextHeight(m.Text, m.Width, _rect.Rect.Height);
        _layout.PreferredHeight = height;
        _rect.Size = new(m.Width, height);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly string Text;
        public readonly float Width;

        public Model(string text, float width)
        {
            Text = text;
            Width = width;
        }
    }
}
