/*
 * Turns a tile's turf, occupancy and parity into one value and hands it to the lerpers below the
 * tile. The base class follows all three tile values; each change leads to Refresh, which asks the
 * subclass through ValueFor, or takes OtherTeamValue for a team without a case. The two subclasses
 * supply twelve adjustable fields each, one set of colours and one of numbers, and leave the
 * choice among them to BsTileCase.Pick.
 */
namespace Vexar.Core.Encounter;

/// <summary>Glides the lerpers of a tile to the value for its turf, its square and whether someone stands on it.</summary>
public abstract class BsTileLerper<T> : BsTileComponent
{
    /// <summary>
    /// Describes the glide; Refresh asks it for a lerp separately for each lerper.
    /// </summary>
    internal LerpBlueprint _lerpBlueprint = new();

    /// <summary>
    /// Filled from the children when baked. With an empty array a refresh has no visible effect.
    /// </summary>
    [BakeChildArray]
    internal Lerper<T>[] _lerpers = [];

    /// <summary>The value for one of the twelve cases.</summary>
    protected abstract T ValueFor(EncounterTeam turf, bool isOccupied, bool isEven);

    /// <summary>The value for the turf of a team that has no case of its own.</summary>
    protected abstract T OtherTeamValue { get; }

    /// <summary>
    /// Recomputes the value from the tile's whole state, whichever part changed, so the order in
    /// which changes arrive does not affect where the lerpers end up. After a tile's reset this is
    /// the unoccupied odd value of no man's land, applied with Skip.
    /// </summary>
    protected override void Refresh(AnimProtocol p)
    {
        var team = _tile.Team;
        // The check must come before ValueFor, since Pick treats any team it does not know as no
        // man's land and would hide the difference.
        var value = BsTileCase.IsKnown(team) ? ValueFor(team, _tile.IsOccupied.Now, _tile.IsEven.Now) : OtherTeamValue;
        foreach (var lerper in _lerpers)
            lerper.Set(value, _lerpBlueprint.GetLerp(), p);
    }
}

/// <summary>Colours a tile.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class BsTileColorLerper : BsTileLerper<Color>
{
    /// <summary>
    /// Even squares are the team colour mixed halfway with white and odd ones halfway with black,
    /// which gives the chequerboard.
    /// </summary>
    private static readonly Color PlayerEven = Color.Mix(Palette.HappyGreen, Color.White, 0.5f);
    private static readonly Color PlayerOdd = Color.Mix(Palette.HappyGreen, Color.Black, 0.5f);
    private static readonly Color BaddyEven = Color.Mix(Palette.ScaryRed, Color.White, 0.5f);
    private static readonly Color BaddyOdd = Color.Mix(Palette.ScaryRed, Color.Black, 0.5f);
    /// <summary>
    /// One grey for both squares, so by default no chequer shows outside a team's turf.
    /// </summary>
    private static readonly Color NoMansLand = new(0.2f, 0.2f, 0.2f);

    /// <summary>
    /// By default the occupied and unoccupied colours of a square are equal, so a pawn changes the
    /// colour only where these fields are set apart.
    /// </summary>
    internal Color _playerTurfOccupiedEvenBaseColor = PlayerEven;
    internal Color _playerTurfOccupiedOddBaseColor = PlayerOdd;
    internal Color _playerTurfUnoccupiedEvenBaseColor = PlayerEven;
    internal Color _playerTurfUnoccupiedOddBaseColor = PlayerOdd;
    internal Color _noMansLandHardOccupiedTurfEvenBaseColor = NoMansLand;
    internal Color _noMansLandHardOccupiedOddBaseColor = NoMansLand;
    internal Color _noMansLandHardUnoccupiedTurfEvenBaseColor = NoMansLand;
    internal Color _noMansLandHardUnoccupiedOddBaseColor = NoMansLand;
    internal Color _baddyTurfOccupiedEvenBaseColor = BaddyEven;
    internal Color _baddyTurfOccupiedOddBaseColor = BaddyOdd;
    internal Color _baddyTurfUnoccupiedEvenBaseColor = BaddyEven;
    internal Color _baddyTurfUnoccupiedOddBaseColor = BaddyOdd;

    /// <summary>
    /// A loud colour, unlike the defaults above, that makes a team without a case easy to spot on
    /// the board.
    /// </summary>
    protected override Color OtherTeamValue => Color.Magenta;

    /// <summary>
    /// Each group must keep the order occupied even, occupied odd, unoccupied even, unoccupied odd.
    /// All entries share one type, so the compiler will not notice a swap. For a free, even baddy
    /// tile, Pick takes the third entry of the last group, by default the light red.
    /// </summary>
    protected override Color ValueFor(EncounterTeam turf, bool isOccupied, bool isEven) =>
        BsTileCase.Pick(
            turf,
            isOccupied,
            isEven,
            (
                _playerTurfOccupiedEvenBaseColor,
                _playerTurfOccupiedOddBaseColor,
                _playerTurfUnoccupiedEvenBaseColor,
                _playerTurfUnoccupiedOddBaseColor
            ),
            (
                _noMansLandHardOccupiedTurfEvenBaseColor,
                _noMansLandHardOccupiedOddBaseColor,
                _noMansLandHardUnoccupiedTurfEvenBaseColor,
                _noMansLandHardUnoccupiedOddBaseColor
            ),
            (
                _baddyTurfOccupiedEvenBaseColor,
                _baddyTurfOccupiedOddBaseColor,
                _baddyTurfUnoccupiedEvenBaseColor,
                _baddyTurfUnoccupiedOddBaseColor
            )
        );

    /// <summary>The player's, no man's land's and the baddies' colours, light on the even squares and dark on the odd.</summary>
    internal static BsTileCases<Color> TeamColors(float noMansGrey) =>
        new(new(PlayerEven, PlayerOdd), new(new Color(noMansGrey, noMansGrey, noMansGrey)), new(BaddyEven, BaddyOdd));
}

/// <summary>Drives a number on a tile: 1 under a pawn and 0 elsewhere, unless told otherwise.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class BsTileFloatLerper : BsTileLerper<float>
{
    /// <summary>
    /// By default neither turf nor parity matters here, only occupancy; the separate fields let a
    /// template tell the cases apart.
    /// </summary>
    internal float _playerTurfOccupiedEvenBaseValue = 1;
    internal float _playerTurfOccupiedOddBaseValue = 1;
    internal float _playerTurfUnoccupiedEvenBaseValue = 0;
    internal float _playerTurfUnoccupiedOddBaseValue = 0;
    internal float _noMansLandHardOccupiedTurfEvenBaseValue = 1;
    internal float _noMansLandHardOccupiedOddBaseValue = 1;
    internal float _noMansLandHardUnoccupiedTurfEvenBaseValue = 0;
    internal float _noMansLandHardUnoccupiedOddBaseValue = 0;
    internal float _baddyTurfOccupiedEvenBaseValue = 1;
    internal float _baddyTurfOccupiedOddBaseValue = 1;
    internal float _baddyTurfUnoccupiedEvenBaseValue = 0;
    internal float _baddyTurfUnoccupiedOddBaseValue = 0;

    /// <summary>
    /// Equals the default for an occupied tile, so a team without a case reads as if a pawn stood
    /// there.
    /// </summary>
    protected override float OtherTeamValue => 1;

    /// <summary>
    /// The groups follow the order player, no man's land, baddy, as Pick expects. An occupied odd
    /// tile in no man's land takes the second entry of the middle group, which is 1 by default; the
    /// same tile without a pawn takes the fourth, 0.
    /// </summary>
    protected override float ValueFor(EncounterTeam turf, bool isOccupied, bool isEven) =>
        BsTileCase.Pick(
            turf,
            isOccupied,
            isEven,
            (
                _playerTurfOccupiedEvenBaseValue,
                _playerTurfOccupiedOddBaseValue,
                _playerTurfUnoccupiedEvenBaseValue,
                _playerTurfUnoccupiedOddBaseValue
            ),
            (
                _noMansLandHardOccupiedTurfEvenBaseValue,
                _noMansLandHardOccupiedOddBaseValue,
                _noMansLandHardUnoccupiedTurfEvenBaseValue,
                _noMansLandHardUnoccupiedOddBaseValue
            ),
            (
                _baddyTurfOccupiedEvenBaseValue,
                _baddyTurfOccupiedOddBaseValue,
                _baddyTurfUnoccupiedEvenBaseValue,
                _baddyTurfUnoccupiedOddBaseValue
            )
        );
}
