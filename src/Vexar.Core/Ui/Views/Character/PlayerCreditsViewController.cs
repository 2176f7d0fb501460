namespace Vexar.Core.Ui;

/// <summary>The credits: who made the game, and the libraries it is built on with their licences. Each opening starts at the top.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerCreditsViewController : ViewController<PlayerCreditsViewController.Model>
{
    internal BackWidget _back = null!;
    internal ScrollView _scroller = null!;
    internal UiTextLerper _creditsText = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _back.Set(new BackWidget.Model(m.GoBack, true));
        _scroller.NormalizedPosition = new(0, 1);
        _creditsText.TextLerp.Set(CreditsText.Text);
    }

    protected override void DisposeM()
    {
        _back.End();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(UiGoBack goBack)
        {
            GoBack = goBack;
        }

        public readonly UiGoBack GoBack;
    }
}
