namespace Vexar.Core.Content;

/// <summary>An asset reference that has a name but can never be loaded.</summary>
public readonly record struct DummyAssetId(string ResourceName, string FolderName) : IAssetId
{
    public static readonly DummyAssetId Empty = new("", "");

    public bool IsValid => false;

    public override string ToString() => $"AssetId@{FolderName}/{ResourceName}";
}
