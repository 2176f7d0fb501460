/*
 * Fades a light's intensity and range over _flashTime seconds. HandlePlay rewinds the progress,
 * OnStep advances it, and either kind of stop moves it straight to the end, which makes
 * IsCleanedUp true.
 */
namespace Vexar.Core.Presentation;

/// <summary>Flashes a light, which dies away whatever the encounter's clock does.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class LightFlashFxComponent : FxMono
{
    private const float FlashPow = 2;

    [BakeLocal]
    internal Light _light = null!;
    internal float _flashTime = 1;
    internal float _flashIntensity = 1;
    internal float _flashRange = 3;

    private float _flashProgress;

    public override bool IsCleanedUp => _flashTime <= _flashProgress;

    public override void HandlePlay()
    {
        _flashProgress = 0;
        Shine(1);
    }

    public override void HandleStopImmediate()
    {
        _flashProgress = _flashTime;
        Shine(1);
    }

    protected override void OnStep()
    {
        if (IsCleanedUp)
            return;
        _flashProgress += FrameTime.Delta;
        Shine(_flashProgress / _flashTime);
    }

    private void Shine(float percent)
    {
        // Squaring makes the fall slow at first and faster later: at half time 1 - 0.25 leaves
        // 75%. The floor of 0 catches the last step's overshoot, where 1.1 would give -0.21.
        var left = MathF.Max(1 - MathF.Pow(percent, FlashPow), 0);
        (_light.Intensity, _light.Range) = (_flashIntensity * left, _flashRange * left);
    }

    public override void HandleStop() => HandleStopImmediate();
}
