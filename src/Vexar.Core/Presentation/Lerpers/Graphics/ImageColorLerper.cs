/*
 * Writes the lerped colour, alpha included, straight to the image and reads Value from it, so this
 * class keeps no colour of its own.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates an image's colour.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class ImageColorLerper : ColorLerper
{
    public override Color GetLerpedValue(Color from, Color to, float p) => Color.Mix(from, to, p);

    [BakeLocal]
    internal Image _target = null!;

    public override Color Value => _target.Color;

    public override void RefreshForValue(Color value)
    {
        base.RefreshForValue(value);
        _target.Color = value;
    }
}
