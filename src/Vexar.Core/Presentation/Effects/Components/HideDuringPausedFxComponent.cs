/*
 * Play and stop go through Show, which records IsPlaying and activates _go only while playing with
 * the clock unpaused; a clock change calls Show again with the recorded value, so unpausing brings
 * the object back only during play.
 */
namespace Vexar.Core.Presentation;

/// <summary>Shows another object while the effect plays, except when the encounter is paused.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class HideDuringPausedFxComponent : ClockedFxMono
{
    internal SceneObject _go = null!;

    public bool IsPlaying { get; private set; }

    public override void HandlePlay() => Show(true);

    public override void HandleStopImmediate() => Show(false);

    protected override void OnClockChanged(ClockState state) => Show(IsPlaying);

    private void Show(bool isPlaying)
    {
        IsPlaying = isPlaying;
        _go.SetActive(isPlaying && !IsClockPaused);
    }

    public override void HandleStop() => HandleStopImmediate();
}
