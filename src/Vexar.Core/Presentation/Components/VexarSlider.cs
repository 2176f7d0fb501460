/*
 * Spawns effects at _fxRoots from the crier's presses and the slider's changes. HandleChange
 * restarts the rest timer and marks a confirm effect as owed, and OnStep pays it once the value
 * has been still long enough. OnEnable zeroes the timers, which opens the half second in which
 * changes are ignored.
 */
namespace Vexar.Core.Presentation;

/// <summary>Makes a slider sparkle when it is pressed, while it moves, and once it has come to rest.</summary>
public sealed class VexarSlider : BakedBehaviour
{
    private const float FxDelaySinceSet = 0.5f;
    private const float ConfirmFxDelaySinceLastChange = 0.075f;
    /// <summary>
    /// A gap in seconds, not a rate: change effects come at least 0.1 seconds apart, however often
    /// the value moves.
    /// </summary>
    private const float ValChangeFxFrequency = 0.1f;

    [ResolveIsResolved]
    private bool _isResolved;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [BakeLocal]
    internal Slider _slider = null!;

    [BakeLocal]
    internal LocalMouseCrier _crier = null!;
    internal Transform[] _fxRoots = [];

    private bool _didChangeThisFrame;
    /// <summary>
    /// True means no confirm effect is owed, which is why OnEnable sets it to true.
    /// </summary>
    private bool _didPlayFxSinceLastChange;
    private float _timeSinceSet;
    private float _timeSinceLastChange;
    private float _timeSinceLastValChangeFx;

    /// <summary>Just after it appears, a change is its owner filling it in and gets no effect.</summary>
    public bool WasJustSet => _timeSinceSet < FxDelaySinceSet;

    protected override void OnWake()
    {
        base.OnWake();
        _slider.Changed += _ => HandleChange();
        _crier.OnClickStart.Subscribe(HandlePress);
    }

    protected override void OnEnable()
    {
        _timeSinceSet = _timeSinceLastChange = _timeSinceLastValChangeFx = 0;
        (_didChangeThisFrame, _didPlayFxSinceLastChange) = (false, true);
    }

    protected override void OnStep()
    {
        _timeSinceSet += FrameTime.Delta;
        _timeSinceLastValChangeFx += FrameTime.Delta;
        if (!WasJustSet && !_didPlayFxSinceLastChange)
        {
            _timeSinceLastChange += FrameTime.Delta;
            // At 60 frames a second the fifth step after a change reaches 0.083 seconds and plays
            // the effect. The flag covers slow frames: a step of 0.1 seconds passes the limit at
            // once, yet must not confirm a value that has just moved.
            if (!_didChangeThisFrame && _timeSinceLastChange >= ConfirmFxDelaySinceLastChange)
            {
                _didPlayFxSinceLastChange = true;
                Spawn(_appResourceRepo.Prefabs.FxiUiClickConfirm);
            }
        }
        // Cleared last, so that a change counts as fresh for exactly one step.
        _didChangeThisFrame = false;
    }

    private void HandlePress()
    {
        if (_isResolved)
            Spawn(_appResourceRepo.Prefabs.FxiUiClickStart);
    }

    private void HandleChange()
    {
        if (!_isResolved || WasJustSet)
            return;
        if (_timeSinceLastValChangeFx >= ValChangeFxFrequency)
        {
            _timeSinceLastValChangeFx = 0;
            Spawn(_appResourceRepo.Prefabs.FxiUiSliderValChange);
        }
        (_timeSinceLastChange, _didChangeThisFrame, _didPlayFxSinceLastChange) = (0, true, false);
    }

    private void Spawn(AppMono<ImpulseFx> effect) => _fxFactory.DoUiAt(_fxRoots, effect.Id, Palette.HappyGreen);
}
