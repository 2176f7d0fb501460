namespace Vexar.Core.Ui;

/// <summary>An emblem with a message, left by its back button or by a press beside it. The emblem stays its owner's.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpEmblemDismissableViewController : ViewController<PopUpEmblemDismissableViewController.Model>
{
    // Resolved with the pop-up's other services, though the pop-up itself plays, loads and aims nothing.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;
#pragma warning restore CS0414

    internal UiTransform _layout = null!;
    internal Button _offPanelDismissButton = null!;
    internal Button _backButton = null!;
    internal UiTransform _emblemRoot = null!;
    internal IUiTextLerper _messageText = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        m.Emblem.SetRoot(_emblemRoot);
        _messageText.TextLerp.Set(m.Message);
        Layout.RebuildNow(_layout);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _backButton.Clicked += OnBackClicked;
        _offPanelDismissButton.Clicked += OnBackClicked;
    }

    private void OnBackClicked()
    {
        if (HasM)
            M.OnBack();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly IEmblemWidget Emblem;
        public readonly string Message;
        public readonly Action OnBack;

        public Model(IEmblemWidget emblem, string message, Action onBack)
        {
            Emblem = emblem;
            Message = message;
            OnBack = onBack;
        }
    }
}
