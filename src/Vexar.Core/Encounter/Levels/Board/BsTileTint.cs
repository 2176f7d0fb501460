namespace Vexar.Core.Encounter;

/// <summary>Works out a tile's colour every frame, from a pair of colours that drifts toward its turf's.</summary>
public abstract class BsTileTint(BsTileCases<Color> baseColors) : BsTileComponent
{
    internal BsTileCases<Color> _baseColors = baseColors;
    internal float _baseColorSpeed = 10;

    private Chequer<Color>? _target;
    private Chequer<Color> _current;

    public override void Reset()
    {
        base.Reset();
        _target = null;
    }

    protected abstract void Paint(Chequer<Color> colors);

    protected override void Refresh(AnimProtocol p)
    {
        _target = _baseColors.For(_tile.Team);
        if (p == AnimProtocol.Skip)
            _current = _target.Value;
    }

    protected override void OnStep()
    {
        if (_target is not { } target)
            return;

        var share = FrameTime.Delta * _baseColorSpeed;
        _current = new(Color.Mix(_current.Even, target.Even, share), Color.Mix(_current.Odd, target.Odd, share));
        Paint(_current);
    }
}

/// <summary>Dyes a tile of the standard shader in its turf's colour.</summary>
public sealed class BsTileZazColorize() : BsTileTint(BsTileColorLerper.TeamColors(0.25f))
{
    internal ZazInstanceBlock _zazBlock = null!;

    public override void RefreshForNewTile()
    {
        _zazBlock.ResetToDefault();
        _zazBlock.EmissionColorOverrideLerp.Set(1);
        base.RefreshForNewTile();
    }

    protected override void Paint(Chequer<Color> colors) => _zazBlock.DyeRColorLerp.Set(colors.Pick(_tile.IsEven.Now));
}
