namespace Vexar.Core.Presentation;

/// <summary>Types one text over another in a label.</summary>
public sealed class TextLerper : Lerper<string>
{
    [BakeLocal]
    internal Label _target = null!;

    public static bool DoRandomCaret { get; set; }

    public override string Value => _target.Text;

    public override void RefreshForValue(string value) => _target.Text = value ?? "";

    public override string GetLerpedValue(string? from, string? to, float p)
    {
        from = StringMore.GetExpandSmallestString(from ?? "", to ?? "");
        to = StringMore.GetExpandSmallestString(to ?? "", from);
        return DoRandomCaret ? StringMore.LerpWithRandomCaret(from, to, p) : StringMore.Lerp(from, to, p);
    }
}
