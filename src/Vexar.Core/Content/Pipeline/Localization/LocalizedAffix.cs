namespace Vexar.Core.Content;

/// <summary>A word, already translated, to add to a title. Higher priorities are listed first.</summary>
public readonly record struct LocalizedAffix(
    string AffixText,
    Option<string> Description,
    AffixType Type,
    Color Color,
    int Priority
)
{
    public readonly string AffixText = AffixText;

    public readonly Option<string> Description = Description;

    public readonly AffixType Type = Type;

    public readonly Color Color = Color;

    public readonly int Priority = Priority;

    public override string ToString() => $"{AffixText} ({Type} p{Priority})";
}
