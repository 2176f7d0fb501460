namespace Vexar.Core.Ui;

/// <summary>Empty room between rows of the settings; its template says how much.</summary>
public sealed class SettingsSpacerWidget : SettingsRowWidget<SettingsSpacerWidget.Model>
{
    public override void Set(Model m)
    {
        base.Set(m);
        GrowIn(m.StartExpanded);
    }

    public readonly record struct Model(bool StartExpanded) : IFlowModel;

    public sealed class Virtual(IAssetPool pool, AssetId<SettingsSpacerWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsSpacerWidget, Model>(pool, asset, label, m);
}
