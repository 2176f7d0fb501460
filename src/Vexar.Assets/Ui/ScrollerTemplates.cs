namespace Vexar.Assets;

/// <summary>The tuning that the long lists share.</summary>
internal sealed class ScrollerTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets) =>
        assets.Data(nameof(IAppDataRepo.VirtualScrollerDefault), () => new VirtualScrollerConfig());
}
