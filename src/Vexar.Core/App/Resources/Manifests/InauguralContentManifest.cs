namespace Vexar.Core.App;

/// <summary>The content that ships with the game: one text for each type, named by the type's client location.</summary>
public sealed class InauguralContentManifest(List<TextAsset> inauguralContent) : DataAsset
{
    private Dictionary<string, TextAsset>? _index;

    public List<TextAsset> InauguralContent { get; } = inauguralContent;
    public int InauguralContentCount => InauguralContent.Count;

    public Option<TextAsset> TryGetInaugural(string key)
    {
        if (_index is null)
            RefreshDict();
        return new(_index!.GetValueOrDefault(key));
    }

    public void RefreshDict()
    {
        _index = [];
        foreach (var asset in InauguralContent)
        {
            if (!_index.TryAdd(asset.Name, asset))
                Log.Error(
                    $"{nameof(InauguralContentManifest)}::RefreshDict encountered duplicate content key: {asset.Name}"
                );
        }
    }

    public void ClearDict() => _index = null;
}

public partial interface IAppDataRepo
{
    InauguralContentManifest InauguralContentManifest { get; }
}

public sealed partial class AppDataRepo
{
    public InauguralContentManifest InauguralContentManifest { get; set; } = null!;
}
