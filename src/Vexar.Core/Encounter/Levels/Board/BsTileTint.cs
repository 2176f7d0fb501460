/*
 * Eases a tile's colour toward that of the team holding it. Refresh picks the target pair, one
 * colour for even tiles and one for odd, and OnStep moves the current pair toward it and hands
 * both to Paint, where the subclass applies one of them. Nothing is painted before the first
 * Refresh, or between Reset and the next Refresh.
 */
namespace Vexar.Core.Encounter;

/// <summary>Works out a tile's colour every frame, from a pair of colours that drifts toward its turf's.</summary>
public abstract class BsTileTint : BsTileComponent
{
    private static readonly Color Unset = Color.Magenta;

    internal Color _playerTurfEvenBaseColor;
    internal Color _playerTurfOddBaseColor;
    internal Color _noMansLandTurfEvenBaseColor;
    internal Color _noMansLandTurfOddBaseColor;
    internal Color _baddyTurfEvenBaseColor;
    internal Color _baddyTurfOddBaseColor;
    /// <summary>
    /// Share of the remaining gap closed per second, before the clamp in OnStep.
    /// </summary>
    internal float _baseColorSpeed = 10;

    // Magenta until the first turf is heard of, which a new tile's binding brings at once.
    private Color _currentBaseEvenColor = Unset;
    private Color _currentBaseOddColor = Unset;
    private Color _targetBaseEvenColor = Unset;
    private Color _targetBaseOddColor = Unset;

    // A tile that has been let go keeps the colour it last showed.
    private bool _isPainting;

    protected BsTileTint(BsTileCases<Color> baseColors) =>
        (
            _playerTurfEvenBaseColor,
            _playerTurfOddBaseColor,
            _noMansLandTurfEvenBaseColor,
            _noMansLandTurfOddBaseColor,
            _baddyTurfEvenBaseColor,
            _baddyTurfOddBaseColor
        ) = (
            baseColors.Player.Even,
            baseColors.Player.Odd,
            baseColors.NoMansLand.Even,
            baseColors.NoMansLand.Odd,
            baseColors.Baddy.Even,
            baseColors.Baddy.Odd
        );

    public override void Reset()
    {
        base.Reset();
        _isPainting = false;
    }

    protected abstract void Paint(Chequer<Color> colors);

    protected override void Refresh(AnimProtocol p)
    {
        (_targetBaseEvenColor, _targetBaseOddColor) = _tile.Team switch
        {
            EncounterTeam.Player => (_playerTurfEvenBaseColor, _playerTurfOddBaseColor),
            EncounterTeam.Baddy => (_baddyTurfEvenBaseColor, _baddyTurfOddBaseColor),
            _ => (_noMansLandTurfEvenBaseColor, _noMansLandTurfOddBaseColor),
        };
        // Skip lands on the target at once; otherwise the current pair stays put and OnStep closes
        // the gap.
        if (p == AnimProtocol.Skip)
            (_currentBaseEvenColor, _currentBaseOddColor) = (_targetBaseEvenColor, _targetBaseOddColor);
        _isPainting = true;
    }

    protected override void OnStep()
    {
        if (!_isPainting)
            return;

        // At speed 10 a frame of 0.016 s closes 0.16 of the gap, and one of 0.1 s or longer closes
        // it all. The clamp keeps a long frame from overshooting the target.
        var share = Math.Clamp(FrameTime.Delta * _baseColorSpeed, 0, 1);
        _currentBaseEvenColor = Color.Mix(_currentBaseEvenColor, _targetBaseEvenColor, share);
        _currentBaseOddColor = Color.Mix(_currentBaseOddColor, _targetBaseOddColor, share);
        Paint(new(_currentBaseEvenColor, _currentBaseOddColor));
    }
}

/// <summary>Dyes a tile of the standard shader in its turf's colour.</summary>
[UniversalEditorIcon(EditorIcon.BoardTileComponent, false)]
public sealed class BsTileZazColorize() : BsTileTint(BsTileColorLerper.TeamColors(0.25f))
{
    internal ZazInstanceBlock _zazBlock = null!;

    protected override BsTileValues Follows => BsTileValues.IsEven | BsTileValues.Turf;

    public override void RefreshForNewTile()
    {
        // The override is set after the reset, so that the reset cannot undo it.
        _zazBlock.ResetToDefault();
        _zazBlock.EmissionColorOverrideLerp.Set(1);
        base.RefreshForNewTile();
    }

    /// <summary>
    /// Evenness is read at each paint, so a change of it shows on the next frame without waiting
    /// for the drift.
    /// </summary>
    protected override void Paint(Chequer<Color> colors) => _zazBlock.DyeRColorLerp.Set(colors.Pick(_tile.IsEven.Now));
}
