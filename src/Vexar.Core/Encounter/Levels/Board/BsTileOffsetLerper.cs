/*
 * Moves a tile's transform to a resting offset chosen by turf, occupancy and parity, with a sine
 * wave added on top. Refresh only chooses the target, unless told to skip the animation, when it
 * also applies it at once. OnStep does the gliding: each frame it eases the current settings
 * towards the chosen ones and the transform towards the current settings. The wave takes its phase
 * from the tile's position and a common clock, so neighbouring tiles form one moving surface.
 */
namespace Vexar.Core.Encounter;

/// <summary>Sinks or lifts a tile by its state, and runs a wave over the board.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class BsTileOffsetLerper : BsTileComponent
{
    /// <summary>
    /// Share of the remaining distance covered per second of frame time, before clamping: a frame
    /// of 0.02 s covers half, and one of 0.04 s or longer covers all of it.
    /// </summary>
    private const float Speed = 25;

    internal Transform _sinkT = null!;

    // Every case must be set; a level's tile template sets them all.
    internal BsTileOffsetLerperSettings _playerOccupiedEven = null!;
    internal BsTileOffsetLerperSettings _playerOccupiedOdd = null!;
    internal BsTileOffsetLerperSettings _playerUnoccupiedEven = null!;
    internal BsTileOffsetLerperSettings _playerUnoccupiedOdd = null!;
    internal BsTileOffsetLerperSettings _noMansLandHardOccupiedEven = null!;
    internal BsTileOffsetLerperSettings _noMansLandHardOccupiedOdd = null!;
    internal BsTileOffsetLerperSettings _noMansLandHardUnoccupiedEven = null!;
    internal BsTileOffsetLerperSettings _noMansLandHardUnoccupiedOdd = null!;
    internal BsTileOffsetLerperSettings _baddyOccupiedEven = null!;
    internal BsTileOffsetLerperSettings _baddyOccupiedOdd = null!;
    internal BsTileOffsetLerperSettings _baddyUnoccupiedEven = null!;
    internal BsTileOffsetLerperSettings _baddyUnoccupiedOdd = null!;

    [ResolveStatic]
    private readonly IEncounterClock? _encounterClock = null;

    [ShowOnly]
    internal bool _isOccupiedDebug;

    internal bool _showTickLog;

    public const bool AlwaysShowTickLog = false;

    /// <summary>Whether each frame's step is told to the log.</summary>
    public bool ShowTickLog => _showTickLog;

    /// <summary>
    /// Where the tile is headed, written by Refresh. The current target below trails behind it and
    /// is what the wave and the position are computed from.
    /// </summary>
    private ConfigForTurf _idealTarget;
    private ConfigForTurf _currentTarget;
    private Vector3 _currentSineOffset;

    /// <summary>
    /// Parity is left out although Refresh reads it: the tile sets it before its components bind,
    /// and it stays the same while the tile keeps its cell.
    /// </summary>
    protected override BsTileValues Follows => BsTileValues.IsOccupied | BsTileValues.Turf;

    protected override void Refresh(AnimProtocol p)
    {
        _isOccupiedDebug = _tile.IsOccupied.Now;
        // A turf of a team the board does not know leaves the tile headed where it was.
        if (BsTileCase.IsKnown(_tile.Team))
            _idealTarget = BsTileCase
                .Pick(
                    _tile.Team,
                    _tile.IsOccupied.Now,
                    _tile.IsEven.Now,
                    (_playerOccupiedEven, _playerOccupiedOdd, _playerUnoccupiedEven, _playerUnoccupiedOdd),
                    (
                        _noMansLandHardOccupiedEven,
                        _noMansLandHardOccupiedOdd,
                        _noMansLandHardUnoccupiedEven,
                        _noMansLandHardUnoccupiedOdd
                    ),
                    (_baddyOccupiedEven, _baddyOccupiedOdd, _baddyUnoccupiedEven, _baddyUnoccupiedOdd)
                )
                .Config;
        // An animated change ends here, and OnStep carries the tile to the new target over the
        // next frames.
        if (p != AnimProtocol.Skip)
            return;

        // Must precede GetSineOffset, which reads the wave from the current target.
        _currentTarget = _idealTarget;
        _currentSineOffset = GetSineOffset();
        _sinkT.LocalPosition = _currentTarget.Offset + _currentSineOffset;
    }

    // The tile stays where it was brought to.
    public override void Reset() => ReleaseTile();

    protected override void OnStep()
    {
        // A pause freezes the tile where it is, glide included. Without a clock the tile keeps
        // moving.
        if (_encounterClock is { IsPaused: true })
            return;

        // Taken before the current values advance, so the position trails them by a frame. With
        // share 0.5, no wave and a target dropping from 0 to -0.1, the first frame leaves the tile
        // at 0 and the second brings it to -0.025.
        var goal = _currentTarget.Offset + _currentSineOffset;
        var share = Math.Clamp(FrameTime.Delta * Speed, 0, 1);
        if (ShowTickLog)
            Log.Info(
                string.Format("{0}::{1} goal '{2}' share '{3}'", nameof(BsTileOffsetLerper), "Update", goal, share)
            );
        _currentSineOffset = Vector3.Mix(_currentSineOffset, GetSineOffset(), share);
        _currentTarget = ConfigForTurf.Lerp(_currentTarget, _idealTarget, share);
        _sinkT.LocalPosition = Vector3.Mix(_sinkT.LocalPosition, goal, share);
    }

    /// <summary>
    /// Lane, row and time add up to the angle in radians. With an offset of 0.1 upwards, a lane
    /// scale of 0.5, a time scale of 1 and a row scale of 0, lane 3 at time 2 gives sin(3.5), about
    /// -0.35, and so a height of -0.035.
    /// </summary>
    private Vector3 GetSineOffset()
    {
        var (wave, pos) = (_currentTarget, _tile.BsPos.Now);
        var time = _encounterClock?.ElapsedTime ?? SceneObject.Scene.TimeSinceLoaded;
        return wave.SineOffset
            * MathF.Sin(wave.SineLaneScale * pos.Lane + time * wave.SineTimeScale + wave.SineRowScale * pos.Row);
    }

    /// <summary>Where a tile rests, and the wave that it rides.</summary>
    public readonly record struct ConfigForTurf(
        Vector3 Offset,
        Vector3 SineOffset = default,
        float SineTimeScale = 0,
        float SineLaneScale = 0,
        float SineRowScale = 0
    )
    {
        public static ConfigForTurf Zero => default;
        /// <summary>
        /// Rests 0.1 lower and has no wave, as the sine values left out are zero.
        /// </summary>
        public static ConfigForTurf SlightSink => new(new(0, -0.1f, 0));

        /// <summary>
        /// Blends the wave's scales as well as the offsets, so a tile passes gradually from one
        /// wave to another.
        /// </summary>
        public static ConfigForTurf Lerp(ConfigForTurf a, ConfigForTurf b, float t) =>
            new(
                Vector3.Mix(a.Offset, b.Offset, t),
                Vector3.Mix(a.SineOffset, b.SineOffset, t),
                Maths.Mix(a.SineTimeScale, b.SineTimeScale, t),
                Maths.Mix(a.SineLaneScale, b.SineLaneScale, t),
                Maths.Mix(a.SineRowScale, b.SineRowScale, t)
            );
    }
}
