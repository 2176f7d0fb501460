namespace Vexar.Core.Presentation;

/// <summary>Types one text over another in a text that stands in the world.</summary>
/// <remarks>The engine draws every text with one label, in the world as on a screen, so this drives a label too.</remarks>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TmpLerper : Lerper<string>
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

    public override string GetLerpedValue(string? from, string? to, float p) =>
        TextLerper.Morph(from, to, p, DoRandomCaret);
}
