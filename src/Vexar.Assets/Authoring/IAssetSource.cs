namespace Vexar.Assets;

/// <summary>A family of assets. Every class that implements this is found and asked, so there is no list to add it to.</summary>
public interface IAssetSource
{
    /// <summary>Only hands over recipes; each runs when its asset is first wanted.</summary>
    void Register(AssetRegistrar assets);
}
