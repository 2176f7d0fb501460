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
    public override string ToString() => $"{AffixText} ({Type} p{Priority})";
}
