namespace Vexar.Core.Ui;

/// <summary>A row that shows a value and runs an action when pressed; the action's answer is the new value.</summary>
public sealed class SettingsButtonLabelWidget : SettingsRowWidget<SettingsButtonLabelWidget.Model>
{
    internal VexarButton _selectButton = null!;
    internal UiTextLerper _labelText = null!;

    internal string Label => _labelText.Text;

    public override void Set(Model m)
    {
        base.Set(m);
        GrowIn(m.StartExpanded);
        _labelText.TextLerp.Set(m.InitialLabelVal);
        ShowTitle(m.Title);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnPressed);
    }

    private void OnPressed()
    {
        if (NoM)
            return;
        Click();
        var mId = MId;
        M.OnClicked(
            new Request<string>(label =>
            {
                if (HasM && MId == mId)
                    _labelText.TextLerp.Set(label);
            })
        );
    }

    public readonly record struct Model(
        LocId Title,
        string InitialLabelVal,
        bool StartExpanded,
        Action<Request<string>> OnClicked
    ) : IFlowModel;

    public sealed class Virtual(IAssetPool pool, AssetId<SettingsButtonLabelWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsButtonLabelWidget, Model>(pool, asset, label, m);
}
