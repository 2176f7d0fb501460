namespace Vexar.Core.Ui;

/// <summary>Turns a picture round and round while something is awaited.</summary>
public sealed class Spinner : Behaviour
{
    internal float _degreesPerSecond = -120;

    protected override void OnStep() =>
        Transform.LocalEuler = new(0, 0, FrameTime.UnscaledNow * _degreesPerSecond % 360);
}
