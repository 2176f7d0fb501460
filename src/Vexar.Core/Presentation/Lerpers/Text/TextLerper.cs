namespace Vexar.Core.Presentation;

/// <summary>Types one text over another in a label.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TextLerper : Lerper<string>
{
    [BakeLocal]
    internal Label _target = null!;

    public static bool DoRandomCaret { get; set; }

    public override string Value => _target.Text;

    public override void RefreshForValue(string value)
    {
        base.RefreshForValue(value);
        _target.Text = value ?? "";
    }

    public override string GetLerpedValue(string? from, string? to, float p) => Morph(from, to, p, DoRandomCaret);

    /// <summary>Pads the shorter text with spaces to the longer one's length, then morphs character by character.</summary>
    internal static string Morph(string? from, string? to, float p, bool doRandomCaret)
    {
        from = StringMore.GetExpandSmallestString(from ?? "", to ?? "");
        to = StringMore.GetExpandSmallestString(to ?? "", from);
        return doRandomCaret ? StringMore.LerpWithRandomCaret(from, to, p) : StringMore.Lerp(from, to, p);
    }
}
