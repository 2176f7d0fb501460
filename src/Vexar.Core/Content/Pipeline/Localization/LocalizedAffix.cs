namespace Vexar.Core.Content;

/// <summary>A word, already translated, to add to a title. Higher priorities are listed first.</summary>
public readonly struct LocalizedAffix
{
    public readonly string AffixText;

    public readonly Option<string> Description;

    public readonly AffixType Type;

    public readonly Color Color;

    public readonly int Priority;

    public LocalizedAffix(string affixText, Option<string> description, AffixType type, Color color, int priority)
    {
        AffixText = affixText;
        Description = description;
        Type = type;
        Color = color;
        Priority = priority;
    }

    public override string ToString() => $"{AffixText} ({Type} p{Priority})";
}
