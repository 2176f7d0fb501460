namespace Vexar.Core.Ui;

/// <summary>One choice among several rows bound to one setting: a press makes it the chosen one.</summary>
public sealed class SettingsToggleEnumWidget : SettingsRowWidget<SettingsToggleEnumWidget.Model>
{
    internal VexarButton _toggleButton = null!;
    internal ColorLerper _togglePipLerper = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        GrowIn(m.StartExpanded);
        ShowTitle(m.Title);
        _cancels += m.EnumValue.Bind(Show, BindProtocol.CallNow);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _toggleButton.OnClicked.Subscribe(OnPressed);
    }

    private void Show(int value)
    {
        if (NoM)
            return;
        _toggleButton.SetFxColor(Palette.HappyGreen.Some());
        _togglePipLerper.Set(value == M.LocalValue ? Palette.HappyGreen : Palette.ScaryRed, Timing.ShortEase);
    }

    private void OnPressed()
    {
        if (NoM)
            return;
        Click();
        if (M.EnumValue.Now != M.LocalValue)
            M.EnumValue.Set(M.LocalValue);
    }

    public readonly record struct Model(LocId Title, IBindable<int> EnumValue, int LocalValue, bool StartExpanded)
        : IFlowModel;

    public sealed class Virtual(IAssetPool pool, AssetId<SettingsToggleEnumWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsToggleEnumWidget, Model>(pool, asset, label, m);
}
