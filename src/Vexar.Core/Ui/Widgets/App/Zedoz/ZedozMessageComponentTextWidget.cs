/*
 * Looks up the part's text through ILocRepo, with an empty argument list, and puts the result in
 * the label on Set.
 */
namespace Vexar.Core.Ui;

/// <summary>Words in a message.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozMessageComponentTextWidget : ZedozMessageComponentWidget<ZedozTextMessageComponent>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal UiTextLerper _text = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(_locRepo.Get(m.Component.Text, []));
    }
}
