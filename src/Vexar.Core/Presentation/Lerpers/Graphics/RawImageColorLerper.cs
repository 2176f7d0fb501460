namespace Vexar.Core.Presentation;

/// <summary>Animates a raw image's colour.</summary>
public sealed class RawImageColorLerper : ColorLerper
{
    [BakeLocal]
    internal RawImage _target = null!;

    public override Color Value => _target.Color;

    public override void RefreshForValue(Color value)
    {
        base.RefreshForValue(value);
        _target.Color = value;
    }
}
