namespace Vexar.Core.App;

/// <summary>
/// A manifest, as the installers receive it. Its public fields marked <see cref="AppManifestResource"/> are installed.
/// </summary>
public interface IResourceManifest;

/// <summary>Things that are read by name rather than installed by a mark: data assets, and the camera rigs.</summary>
public class ResourceManifest : DataAsset, IResourceManifest
{
    /// <summary>Under each property's name a reference or a plain value.</summary>
    public OrderedDictionary<string, object?> Entries { get; } = [];
}
