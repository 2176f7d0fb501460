/*
 * Writes a text out over a time that grows with its length and reports the end once per model. The
 * end of the animation and Accelerate both lead to Finish, and Set makes it ready to report again.
 */
namespace Vexar.Core.Ui;

/// <summary>A page of text that writes itself, and says when it is complete.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PopUpCrawlTextWidget : MControllerBehaviour<PopUpCrawlTextWidget.Model>
{
    internal IUiTextLerper _text = null!;

    /// <summary>Whether the whole text has been shown and reported.</summary>
    public bool HasFinished;

    public override void Set(Model m)
    {
        base.Set(m);
        HasFinished = false;
        _text.TextLerp.Set(
            "",
            m.Text,
            new LinLerp(m.Text.Length * Timing.TimePerCharacter).Some<ILerp>(),
            new Option<Action>(Finish)
        );
    }

    public void Accelerate()
    {
        if (NoM)
            return;
        // Puts the whole text up at once, with no lerp and no callback, so Finish has to be called
        // by hand.
        _text.TextLerp.Set(M.Text);
        Finish();
    }

    private void Finish()
    {
        if (NoM || HasFinished)
            return;
        // Raised before the callback, so an Accelerate called from inside it stops at the check
        // above.
        HasFinished = true;
        M.OnTextFinished();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly string Text;
        public readonly Action OnTextFinished;

        public Model(string text, Action onTextFinished)
        {
            Text = text;
            OnTextFinished = onTextFinished;
        }
    }
}
