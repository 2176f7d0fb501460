/*
 * Reads the animated colour back from the label itself, so Value also picks up a colour that other
 * code has set there.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a label's colour.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public class TextColorLerper : ColorLerper
{
    public override Color GetLerpedValue(Color from, Color to, float p) => Color.Mix(from, to, p);

    [BakeLocal]
    internal Label _target = null!;

    public override Color Value => _target.Color;

    public override void RefreshForValue(Color value)
    {
        base.RefreshForValue(value);
        _target.Color = value;
    }
}
