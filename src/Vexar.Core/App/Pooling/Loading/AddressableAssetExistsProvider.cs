namespace Vexar.Core.App;

/// <summary>Asks the catalogue once about each label, and keeps the answer for good.</summary>
public class AddressableAssetExistsProvider<T> : IAssetExistsProvider<T>
{
    private readonly Dictionary<string, bool> _cachedHasLabel = [];

    public bool Has(string label)
    {
        if (!_cachedHasLabel.TryGetValue(label, out var exists))
            _cachedHasLabel[label] = exists = AssetService.Locate(label, typeof(T));
        return exists;
    }
}

/// <summary>Looks for templates, which the catalogue files as their roots.</summary>
public sealed class MonoAssetExistsProvider : AddressableAssetExistsProvider<SceneObject>, IMonoAssetExistsProvider;
