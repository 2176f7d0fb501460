namespace Vexar.Engine;

/// <summary>A named text that ships with the game. Any thread may read it.</summary>
public sealed class TextAsset : EngineObject
{
    private readonly Lazy<string> _text;

    public TextAsset(string name, string text)
        : this(name, () => text) { }

    /// <summary>A text that is fetched when first read.</summary>
    public TextAsset(string name, Func<string> read)
    {
        Name = name;
        _text = new Lazy<string>(read);
    }

    public string Text => _text.Value;
}
