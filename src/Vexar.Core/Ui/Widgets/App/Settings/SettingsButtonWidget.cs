namespace Vexar.Core.Ui;

/// <summary>A row that starts an action, and stays busy until its owner answers.</summary>
public sealed class SettingsButtonWidget : SettingsRowWidget<SettingsButtonWidget.Model>
{
    internal Image _iconImage = null!;
    internal Button _button = null!;

    internal bool IsBusy { get; private set; }

    public override void Set(Model m)
    {
        base.Set(m);
        GrowIn(m.StartExpanded);
        _cancels += m.Title.Bind(title => ShowTitle(title), BindProtocol.CallNow);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _button.Clicked += OnPressed;
    }

    private void OnPressed()
    {
        if (NoM || IsBusy)
            return;
        Click();
        SetBusy(true);
        M.OnClicked(new Request(() => SetBusy(false)));
    }

    private void SetBusy(bool isBusy)
    {
        IsBusy = isBusy;
        _iconImage.Enabled = !isBusy;
        _button.IsInteractable = !isBusy;
    }

    public readonly record struct Model(IBindable<LocId> Title, bool StartExpanded, Action<Request> OnClicked)
        : IFlowModel;

    public sealed class Virtual(IAssetPool pool, AssetId<SettingsButtonWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsButtonWidget, Model>(pool, asset, label, m);
}
