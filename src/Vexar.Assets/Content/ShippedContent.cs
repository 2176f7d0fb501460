namespace Vexar.Assets;

/// <summary>Offers the content folder as the content that the game starts with.</summary>
internal sealed class ShippedContent : IAssetSource
{
    public void Register(AssetRegistrar assets) =>
        assets.Data(
            nameof(InauguralContentManifest),
            () => new InauguralContentManifest { InauguralContent = ContentFolder.Shipped.ReadInaugural() }
        );
}
