namespace Vexar.Core.Presentation;

/// <summary>Brightens or dims graphics through their tint, which, unlike a material of their own, costs no draw.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class GraphicExposureLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    internal Graphic[] _targets = [];

    public override float Value => _targets is [var first, ..] ? first.Tint.R : 1;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        foreach (var target in _targets)
            target.Tint = new(value, value, value);
    }
}
