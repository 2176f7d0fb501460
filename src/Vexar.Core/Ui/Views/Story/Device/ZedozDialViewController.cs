namespace Vexar.Core.Ui;

/// <summary>The calling screen: whom the Zedoz is ringing, how, and a way to hang up. The tone rings while it is shown.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class ZedozDialViewController : ViewController<ZedozDialViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _dialVerbText = null!;
    internal VexarButton _cancelButton = null!;

    private AudioToken? _dialToneT;

    public override void Set(Model m)
    {
        base.Set(m);
        _dialToneT = _audio.Do(
            new AudioClipRequest(
                _appResourceRepo.Audio.UiZedozKeypadDial.Val,
                1,
                VolumeChannel.UiFx,
                AudioProtocol.Loop
            )
        );
        _titleText.TextLerp.Set(m.ContactName);
        _dialVerbText.TextLerp.Set(m.DialVerb);
    }

    public void OnCancelDialClicked()
    {
        if (HasM)
            M.OnCancelled();
    }

    // Escape hangs up, as the button does, unless something stands over the screen.
    protected override void OnStep()
    {
        base.OnStep();
        if (BackWidget.IsEscapeLeft() && HasM && _cancelButton._crier.IsUncovered)
            _cancelButton._crier.ClickByKey();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _cancelButton.OnClicked.Subscribe(OnCancelDialClicked);
    }

    protected override void DisposeM()
    {
        _dialToneT?.Cancel();
        _dialToneT = null;
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(string contactName, string dialVerb, Action onCancelled)
        {
            ContactName = contactName;
            DialVerb = dialVerb;
            OnCancelled = onCancelled;
        }

        public readonly string ContactName;
        public readonly string DialVerb;
        public readonly Action OnCancelled;
    }
}
