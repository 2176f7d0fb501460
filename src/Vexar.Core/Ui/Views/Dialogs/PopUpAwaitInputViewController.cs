namespace Vexar.Core.Ui;

/// <summary>Waits for a tap anywhere, or for the space key.</summary>
public sealed class PopUpAwaitInputViewController : ViewController<PopUpAwaitInputViewController.Model>
{
    internal LocalMouseCrier _crier = null!;

    protected override void OnWake()
    {
        base.OnWake();
        _crier.OnClickConfirm.Subscribe(Continue);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (Input.WentDown(Key.Space))
            Continue();
    }

    private void Continue() => M.OnClick?.Invoke();

    public readonly record struct Model(Action OnClick) : IFlowModel;
}
