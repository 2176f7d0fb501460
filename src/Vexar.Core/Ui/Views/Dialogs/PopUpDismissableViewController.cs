namespace Vexar.Core.Ui;

/// <summary>A button over the whole screen that calls its owner back; Escape, the desktop's way back, presses it too.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpDismissableViewController : ViewController<PopUpDismissableViewController.Model>
{
    // Resolved with the pop-up's other services, though the pop-up itself plays and loads nothing.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;
#pragma warning restore CS0414

    internal Button _dismissButton = null!;

    protected override void OnWake()
    {
        base.OnWake();
        _dismissButton.Clicked += OnDismissClicked;
    }

    private void OnDismissClicked()
    {
        if (HasM)
            M.OnDismiss();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM && Input.WentDown(Key.Escape))
            OnDismissClicked();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Action OnDismiss;

        public Model(Action onDismiss)
        {
            OnDismiss = onDismiss;
        }
    }
}
