namespace Vexar.Core.Ui;

/// <summary>A tooltip ready to show: its full text, a short form that is mostly the bare number, and its feeling.</summary>
public readonly record struct TooltipInfo(string Str, Option<string> MinimalStr, TooltipVibe Vibe)
{
    public string GetStrWithVibeColorTag() => Str.WithColorTag(Vibe.VibeToColor());

    public override string ToString() => GetType().FullName!;
}
