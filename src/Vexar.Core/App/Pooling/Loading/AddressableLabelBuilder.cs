namespace Vexar.Core.App;

/// <summary>Turns an asset's identifier into the key that the asset service knows it by.</summary>
public static class AddressableLabelBuilder
{
    public static string BuildLabel<T>(AssetId<T> id) => id.ToString();
}
