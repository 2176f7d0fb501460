namespace Vexar.Core.App;

/// <summary>The key under which the asset service is asked for an asset: its folder, a slash and its name.</summary>
public class AddressableLabelFactory
{
    // The identifier is not checked: one without names gives "/" alone.
    public string Get(IAssetId id) => $"{id.FolderName}/{id.ResourceName}";
}
