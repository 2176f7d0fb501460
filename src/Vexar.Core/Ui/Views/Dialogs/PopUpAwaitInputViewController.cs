namespace Vexar.Core.Ui;

/// <summary>Waits for a tap anywhere, or for the space key.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpAwaitInputViewController : ViewController<PopUpAwaitInputViewController.Model>
{
    internal LocalMouseCrier _crier = null!;

    protected override void OnWake()
    {
        base.OnWake();
        _crier.OnClickConfirm.Subscribe(OnCrierClicked);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM && Vexar.Engine.Input.WentDown(Key.Space))
            M.OnClick();
    }

    private void OnCrierClicked() => Input();

    /// <summary>Goes on, as a tap would; for other controls and animations of the layout.</summary>
    public void Input()
    {
        if (HasM)
            M.OnClick();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Action OnClick;

        public Model(Action onClick)
        {
            OnClick = onClick;
        }
    }
}
