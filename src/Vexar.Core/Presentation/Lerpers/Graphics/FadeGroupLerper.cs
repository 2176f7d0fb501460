namespace Vexar.Core.Presentation;

/// <summary>Fades everything below a fade group.</summary>
public sealed class FadeGroupLerper : FloatLerper
{
    [BakeLocal]
    internal FadeGroup _target = null!;

    public override float Value => _target.Alpha;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.Alpha = value;
    }
}
