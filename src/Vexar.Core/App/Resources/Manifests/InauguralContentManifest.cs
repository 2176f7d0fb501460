namespace Vexar.Core.App;

/// <summary>The content that ships with the game: one text for each type, named by the type's client location.</summary>
public class InauguralContentManifest : DataAsset, IResourceManifest
{
    public List<TextAsset> InauguralContent = [];

    // The key index is working state, built on first use.
    private bool _hasSortedAssets;
    private Dictionary<string, TextAsset> _sortedAssets = [];

    public int InauguralContentCount => InauguralContent.Count;

    public Option<TextAsset> TryGetInaugural(string key)
    {
        if (!_hasSortedAssets)
            RefreshDict();
        return new(_sortedAssets.GetValueOrDefault(key));
    }

    [CallFromInspector]
    public void RefreshDict()
    {
        _sortedAssets = [];
        foreach (var asset in InauguralContent)
        {
            if (!_sortedAssets.TryAdd(asset.Name, asset))
                Log.Error(
                    $"{nameof(InauguralContentManifest)}::RefreshDict encountered duplicate content key: {asset.Name}"
                );
        }
        _hasSortedAssets = true;
    }

    [CallFromInspector]
    public void ClearDict()
    {
        _sortedAssets = [];
        _hasSortedAssets = false;
    }
}
