namespace Vexar.Core.Presentation;

/// <summary>Morphs a text's characters and fades its colour, starting from what the text shows. Each kind says which text it drives.</summary>
public abstract class UiTextLerper : MultiLerper, IUiTextLerper
{
    internal TextLerpProtocol _protocol;

    /// <summary>How one text turns into another.</summary>
    public enum TextLerpProtocol
    {
        Lerp,
        Reveal,
        RandomCaret,
        RandomTransition,
    }

    public abstract string Text { get; }

    public abstract Color Color { get; }

    // Made on waking, colour first; and on first use, because views set children that have not woken yet.
    [field: NotCopied]
    public LerpHandler<Color> ColorLerp => field ??= Drive(Color, RefreshForColor);

    // Null for a protocol that no text blend answers.
    [field: NotCopied]
    public LerpHandler<string> TextLerp => field ??= MakeTextLerp()!;

    [NotCopied]
    private bool _hasRefusedProtocol;

    [CallFromInspector]
    public override void Bake() => base.Bake();

    public abstract void RefreshForText(string? text);

    public abstract void RefreshForColor(Color color);

    public abstract void SetFontSize(int size);

    public abstract void SetFontSize(float size);

    public abstract float GetTextHeight();

    /// <summary>The height that a text wants in a box. It may be more than the box has.</summary>
    public abstract float GetTextHeight(string text, float width, float height);

    /// <summary>The blend of the reveal protocol, which for now morphs as the plain one does.</summary>
    public string LerpColorTag(string? from, string? to, float p) => StringMore.Lerp(from ?? "", to ?? "", p);

    public string LerpRandomCaret(string? from, string? to, float p) => StringMore.LerpWithRandomCaret(from, to, p);

    public string LerpRandomTransition(string? from, string? to, float p) =>
        StringMore.LerpWithRandomTransition(from, to, p);

    protected override void OnWake()
    {
        base.OnWake();
        _ = ColorLerp;
        _ = TextLerp;
    }

    private LerpHandler<string>? MakeTextLerp()
    {
        Func<string, string, float, string>? blend = _protocol switch
        {
            TextLerpProtocol.Lerp => (from, to, p) => StringMore.Lerp(from ?? "", to ?? "", p),
            TextLerpProtocol.Reveal => LerpColorTag,
            TextLerpProtocol.RandomCaret => LerpRandomCaret,
            TextLerpProtocol.RandomTransition => LerpRandomTransition,
            _ => null,
        };
        if (blend is not null)
            return Drive(blend, Text, RefreshForText);
        if (!_hasRefusedProtocol)
            Log.Error($"{GetType().Name}::{nameof(OnWake)} could not handle {nameof(TextLerpProtocol)} '{_protocol}'");
        _hasRefusedProtocol = true;
        return null;
    }
}
