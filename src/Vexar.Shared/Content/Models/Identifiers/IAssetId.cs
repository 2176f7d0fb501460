namespace Vexar.Core.Content;

/// <summary>A reference to a loadable asset of any kind.</summary>
public interface IAssetId
{
    string? ResourceName { get; }
    string? FolderName { get; }
    bool IsValid { get; }
}
