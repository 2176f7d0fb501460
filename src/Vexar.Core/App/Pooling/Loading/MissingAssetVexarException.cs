namespace Vexar.Core.App;

/// <summary>The failure that is passed on when an identifier names no asset.</summary>
public class MissingAssetVexarException(IAssetId missingAsset) : VexarException($"no asset @ '{missingAsset}'")
{
    public readonly IAssetId MissingAsset = missingAsset;
}
