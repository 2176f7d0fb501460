namespace Vexar.Core.Ui;

/// <summary>A button over the whole screen that calls its owner back.</summary>
public sealed class PopUpDismissableViewController : ViewController<PopUpDismissableViewController.Model>
{
    internal Button _dismissButton = null!;

    protected override void OnWake()
    {
        base.OnWake();
        _dismissButton.Clicked += () => M.OnDismiss?.Invoke();
    }

    public readonly record struct Model(Action OnDismiss) : IFlowModel;
}
