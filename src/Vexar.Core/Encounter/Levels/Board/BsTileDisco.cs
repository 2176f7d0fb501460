namespace Vexar.Core.Encounter;

/// <summary>A dance floor: the squares swap colours to a beat, and a rainbow sways over the free ones.</summary>
public abstract class BsTileDisco()
    : BsTileTint(
        new(
            Player: new(Palette.HappyGreen, Palette.HappyGreen with { R = 0 }),
            NoMansLand: new(new(0.2f, 0.2f, 0.8f), new(0.3f, 0.3f, 0.7f)),
            Baddy: new(Palette.ScaryRed, Palette.ScaryRed with { G = 0 })
        )
    )
{
    private const float PatternTiers = 50;

    internal float _evenOddSwitchSpeed = 5;
    internal float _patternSpeedX = 1;
    internal float _patternSpeedY = 0.5f;
    internal float _patternHueShiftMagnitude = 180;

    private float _rawPatternSample = 1;
    private float _tieredPatternSample = 1;
    private float _smoothPatternSample = 1;

    protected abstract void Show(Color color);

    protected sealed override void Paint(Chequer<Color> colors)
    {
        // The beat counts from the level's loading, so every floor of a level dances in step.
        var beat = MathF.Sin(SceneObject.Scene.TimeSinceLoaded * _evenOddSwitchSpeed) * (_tile.IsEven.Now ? 1 : -1);
        var color = colors.Pick(beat > 0);
        if (!_tile.IsOccupied.Now)
        {
            var (lane, row) = _tile.BsPos.Now;
            _rawPatternSample = Noise.At(lane + beat * _patternSpeedX, row + beat * _patternSpeedY);
            _tieredPatternSample = MathF.Truncate(_rawPatternSample * PatternTiers) / PatternTiers;
            _smoothPatternSample = float.Lerp(_smoothPatternSample, _tieredPatternSample, 0.5f);
            color = color.GetWithDeltaHsv(_patternHueShiftMagnitude * (_smoothPatternSample - 0.5f), 0, 0);
        }
        Show(color);
    }
}

/// <summary>A dance floor shown through a colour lerper.</summary>
[UniversalEditorIcon(EditorIcon.BoardTileComponent, false)]
public sealed class BsTileDiscoFloor : BsTileDisco
{
    [BakeLocal]
    internal ColorLerper _colorLerper = null!;

    public override void RefreshForNewTile()
    {
        Show(Color.Black);
        base.RefreshForNewTile();
    }

    protected override void Show(Color color) => _colorLerper.Set(color);
}

/// <summary>A dance floor that glows through the standard shader, and brighter under a pawn.</summary>
[UniversalEditorIcon(EditorIcon.BoardTileComponent, false)]
public sealed class BsTileDiscoZazFloor : BsTileDisco
{
    internal ZazInstanceBlock _zazBlock = null!;

    // The glow follows whether someone stands on the tile, and nothing else.
    private CancelBundle _glow = new();

    public override void RefreshForNewTile()
    {
        _zazBlock.ResetToDefault();
        _zazBlock.EmissionColorOverrideLerp.Set(1);
        base.RefreshForNewTile();
        _glow.Clear();
        _glow += _tile.IsOccupied.Bind(
            (bool isOccupied, AnimProtocol p) =>
                _zazBlock.AnimEmissionLerp.Set(isOccupied ? 1 : 0.9f, Timing.NormalEase.Some<ILerp>(), p),
            BindProtocol.CallNow
        );
    }

    public override void Reset()
    {
        _glow.Clear();
        base.Reset();
    }

    protected override void Show(Color color)
    {
        _zazBlock.EmissionRColorLerp.Set(color);
        _zazBlock.DyeRColorLerp.Set(color);
    }
}
