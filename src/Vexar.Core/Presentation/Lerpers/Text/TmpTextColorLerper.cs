namespace Vexar.Core.Presentation;

/// <summary>Animates the colour of a world or screen label that is baked from its own object.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TmpTextColorLerper : ColorLerper
{
    [BakeLocal]
    internal Label _tmp = null!;

    public override Color Value => _tmp.Color;

    public override Color GetLerpedValue(Color from, Color to, float p) => Color.Mix(from, to, p);

    public override void RefreshForValue(Color value)
    {
        base.RefreshForValue(value);
        _tmp.Color = value;
    }
}
