namespace Vexar.Core.Content;

/// <summary>Names a loadable asset. Its text, "folder/name", is the key that the asset is loaded by.</summary>
public struct AssetId<T> : IAssetId
{
    /// <summary>
    /// Without a folder, the usual folder of <typeparamref name="T"/> is taken; a kind of asset that has no usual folder
    /// leaves it absent.
    /// </summary>
    public AssetId(string resourceName, Option<string> folderName = default)
    {
        ResourceName =
            resourceName
            ?? throw new ArgumentException(
                $"{typeof(AssetId<T>).Name}<{typeof(T).Name}> null resource name for {typeof(AssetId<T>).GetFormattedName()}"
            );
        FolderName = folderName.HasValOut(out var folder) ? folder : AssetPath.GetFolderPath(typeof(T)).ValOr(null);
    }

    // Either name may be absent, as JSON leaves it or as a kind without a folder does; such an identifier is not valid.
    // Both may be set afresh, as the JSON reader and the content's authors fill them.
    public string? ResourceName { get; set; }
    public string? FolderName { get; set; }
    public bool IsValid => !string.IsNullOrWhiteSpace(ResourceName) && !string.IsNullOrWhiteSpace(FolderName);

    public AssetId<T> ValidOr(AssetId<T> fallback) => IsValid ? this : fallback;

    public static bool operator ==(AssetId<T> a, AssetId<T> b) => a.Equals(b);

    public static bool operator !=(AssetId<T> a, AssetId<T> b) => !a.Equals(b);

    public readonly bool Equals(AssetId<T> other) =>
        ResourceName == other.ResourceName && FolderName == other.FolderName;

    public override readonly bool Equals(object? obj) => obj is AssetId<T> other && Equals(other);

    public override readonly int GetHashCode() =>
        MathMore.HashTwo((FolderName ?? "").GetHashCode(), (ResourceName ?? "").GetHashCode());

    public override readonly string ToString() => $"{FolderName}/{ResourceName}";
}
