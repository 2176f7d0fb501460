namespace Vexar.Assets;

/// <summary>The tuning that the long lists share.</summary>
internal sealed class ScrollerTemplates : IAssetSource
{
    /// <summary>The one tuning asset that every list of the kit refers to.</summary>
    public const string VirtualScrollerDefault = nameof(VirtualScrollerDefault);

    public void Register(AssetRegistrar assets) =>
        assets.Data(VirtualScrollerDefault, () => new VirtualScrollerConfig());
}
