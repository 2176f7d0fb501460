namespace Vexar.Core.Ui;

/// <summary>The title over a section of the settings, which its owner may rename while it shows.</summary>
public sealed class SettingsTitleWidget : SettingsRowWidget<SettingsTitleWidget.Model>
{
    public override void Set(Model m)
    {
        base.Set(m);
        GrowIn(m.StartExpanded);
        _cancels += m.Title.Bind(title => ShowTitle(title), BindProtocol.CallNow);
    }

    public readonly record struct Model(Bindable<LocId> Title, bool StartExpanded) : IFlowModel;

    public sealed class Virtual(IAssetPool pool, AssetId<SettingsTitleWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsTitleWidget, Model>(pool, asset, label, m);
}
