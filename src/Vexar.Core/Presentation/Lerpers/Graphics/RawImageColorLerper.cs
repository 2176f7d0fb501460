/*
 * Writes each blended colour whole, alpha included, to the raw image and reads Value from there,
 * so a colour set elsewhere shows up in it.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a raw image's colour.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RawImageColorLerper : ColorLerper
{
    public override Color GetLerpedValue(Color from, Color to, float p) => Color.Mix(from, to, p);

    [BakeLocal]
    internal RawImage _target = null!;

    public override Color Value => _target.Color;

    public override void RefreshForValue(Color value)
    {
        base.RefreshForValue(value);
        _target.Color = value;
    }
}
