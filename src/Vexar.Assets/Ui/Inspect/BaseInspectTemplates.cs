namespace Vexar.Assets;

/// <summary>The item inspection whose steps a derived screen may redraw: it looks as the pop-up does, without the copy button.</summary>
internal sealed class BaseInspectTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets) => assets.View<BaseInspectItemViewController>(BaseInspect);

    private static void BaseInspect(BaseInspectItemViewController view) => InspectPanel.Build(view);
}
