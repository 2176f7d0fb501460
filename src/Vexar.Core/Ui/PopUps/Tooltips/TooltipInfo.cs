namespace Vexar.Core.Ui;

/// <summary>A tooltip ready to show: its full text, a short form that is mostly the bare number, and its feeling.</summary>
public readonly record struct TooltipInfo
{
    public readonly string Str;
    public readonly Option<string> MinimalStr;
    public readonly TooltipVibe Vibe;

    public TooltipInfo(string str, Option<string> minimalStr, TooltipVibe vibe) =>
        (Str, MinimalStr, Vibe) = (str, minimalStr, vibe);

    public string GetStrWithVibeColorTag() => Str.WithColorTag(Vibe.VibeToColor());

    public override string ToString() => GetType().FullName!;
}
