namespace Vexar.Core.Content;

/// <summary>An asset reference that has a name but can never be loaded.</summary>
public readonly struct DummyAssetId : IAssetId
{
    public static readonly DummyAssetId Empty = new("", "");

    public DummyAssetId(string resourceName, string folderName)
    {
        ResourceName = resourceName;
        FolderName = folderName;
    }

    public string ResourceName { get; }
    public string FolderName { get; }

    public bool IsValid => false;

    public override string ToString() => $"AssetId@{FolderName}/{ResourceName}";
}
