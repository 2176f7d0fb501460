namespace Vexar.Core.Ui;

/// <summary>One lesson over the whole screen. Its button or the space bar goes on.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpTutorialViewController : ViewController<PopUpTutorialViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _bodyText = null!;
    internal ActionWidget _continueAction = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _continueAction.Set(
            new ActionWidget.Model(
                m.ContinueText.ToPreResolvedLocId(),
                default,
                Palette.White,
                Palette.HappyGreen,
                Palette.ScaryRed,
                true,
                request =>
                {
                    request.Respond();
                    m.OnContinue();
                }
            )
        );
        _titleText.TextLerp.Set(m.TitleText);
        _bodyText.TextLerp.Set(m.MessageText);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM && Input.WentDown(Key.Space))
            OnDismissClicked();
    }

    // The Space key's press, which sounds the click that the button makes of its own.
    public void OnDismissClicked()
    {
        if (NoM)
            return;
        _audio.DoUi(_appResourceRepo.Audio.UiClickGeneric, _camMaster, this);
        M.OnContinue();
    }

    protected override void DisposeM()
    {
        _continueAction.End();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(string titleText, string messageText, string continueText, Action onContinue)
        {
            TitleText = titleText;
            MessageText = messageText;
            ContinueText = continueText;
            OnContinue = onContinue;
        }

        public readonly string TitleText;
        public readonly string MessageText;
        public readonly string ContinueText;
        public readonly Action OnContinue;
    }
}
