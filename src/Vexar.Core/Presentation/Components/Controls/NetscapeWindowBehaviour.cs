/*
 * Animates the height of _mainContentRect as a share of _contentHeight. Open and Close both go
 * through Begin, which shows or hides the window image at once and then either starts a timed mode
 * or jumps to the end state. OnStep runs the mode's timer: opening waits out a delay and then
 * grows, closing shrinks straight away, and both end in None. RefreshContentSize has to run before
 * the first opening, since the height is zero until then.
 */
namespace Vexar.Core.Presentation;

/// <summary>Opens and closes a panel in visible jerks, like a window on an old computer.</summary>
public sealed class NetscapeWindowBehaviour : Behaviour
{
    private const float OpenDelay = 0.13f;
    private const float OpenTime = 0.3f;
    private const float CloseTime = 0.126f;
    private const float Pow = 0.6f;
    private const int Steps = 6;

    internal StackLayout _mainContentSizeFitter = null!;
    internal UiTransform _mainContentRect = null!;
    internal UiTransform _backgroundImageRect = null!;
    internal UiTransform _windowImageRect = null!;

    [ShowOnly]
    private float _contentHeight;

    [ShowOnly]
    private float _timeElapsedForMode;

    [ShowOnly]
    private Mode _currentMode;

    private enum Mode
    {
        None,
        DelayingOpen,
        Opening,
        Closing,
    }

    public void RefreshContentSize()
    {
        // The rebuild comes first so that the preferred height read next reflects the present
        // content.
        Layout.RebuildNow(_mainContentSizeFitter.UiTransform);
        _contentHeight = _mainContentSizeFitter.PreferredHeight;
        _backgroundImageRect.SetSize(LayoutAxis.Vertical, _contentHeight);
        _windowImageRect.SetSize(LayoutAxis.Vertical, _contentHeight);
        _windowImageRect.AnchoredPosition = _windowImageRect.AnchoredPosition with { Y = _contentHeight / 2 };
        _mainContentRect.AnchoredPosition = _mainContentRect.AnchoredPosition with { Y = _contentHeight / 2 };
    }

    public void Open(AnimProtocol p) => Begin(isOpening: true, p);

    public void Close(AnimProtocol p) => Begin(isOpening: false, p);

    protected override void OnStep()
    {
        if (_currentMode == Mode.None)
            return;
        _timeElapsedForMode += FrameTime.Delta;
        switch (_currentMode)
        {
            case Mode.DelayingOpen when _timeElapsedForMode >= OpenDelay:
                Enter(Mode.Opening);
                break;
            case Mode.Opening:
                // Shown before the end is tested, so the last step, at or past the end, is clamped
                // to full height.
                Show(_timeElapsedForMode / OpenTime);
                if (_timeElapsedForMode >= OpenTime)
                    Enter(Mode.None);
                break;
            case Mode.Closing:
                Show(1 - _timeElapsedForMode / CloseTime);
                if (_timeElapsedForMode >= CloseTime)
                    Enter(Mode.None);
                break;
            // Reached only while the delay still runs, as the guarded case above takes the rest;
            // without it the default would throw.
            case Mode.DelayingOpen:
                break;
            default:
                throw new UnhandledCaseException<Mode>(_currentMode);
        }
    }

    private void Begin(bool isOpening, AnimProtocol p)
    {
        _windowImageRect.SceneObject.SetActive(isOpening);
        switch (p)
        {
            case AnimProtocol.Do:
                Enter(isOpening ? Mode.DelayingOpen : Mode.Closing);
                break;
            case AnimProtocol.Skip:
                Show(isOpening ? 1 : 0);
                Enter(Mode.None);
                break;
            default:
                throw new UnhandledCaseException<AnimProtocol>(p);
        }
    }

    private void Enter(Mode mode) => (_currentMode, _timeElapsedForMode) = (mode, 0);

    private void Show(float fraction)
    {
        // The power below one makes the start fast, and the ceiling rounds up to sixths: at half
        // time 0.5 becomes 0.66, which shows 4 of 6 steps. Only a fraction of zero gives no
        // height.
        var stepped = MathF.Ceiling(MathF.Pow(Maths.Clamp01(fraction), Pow) * Steps) / Steps;
        _mainContentRect.SetSize(LayoutAxis.Vertical, stepped * _contentHeight);
    }
}
