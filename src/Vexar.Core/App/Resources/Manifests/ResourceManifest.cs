namespace Vexar.Core.App;

/// <summary>Says what to install into a group of resources.</summary>
public interface IResourceManifest
{
    /// <summary>Under each property's name a reference, an array of references, or a plain value.</summary>
    OrderedDictionary<string, object?> Entries { get; }
}

/// <inheritdoc cref="IResourceManifest"/>
public class ResourceManifest : DataAsset, IResourceManifest
{
    public OrderedDictionary<string, object?> Entries { get; } = [];
}
