using System.Collections;

namespace Vexar.Utilities;

/// <summary>The scene component on which the waits and tasks of plain objects run. They all end with its object.</summary>
public partial class CoroutineMount : Behaviour, ICoroutineMount
{
    internal bool _showLog = false;

    public bool ShowLog => _showLog;

    public bool AlwaysShowLog => false;

    public CancelToken Wait(float seconds, Action onTimeElapsed) =>
        StartCoroutine(WaitForXSeconds(seconds, onTimeElapsed));

    public CancelToken DoNextFrame(Action onTimeElapsed) => Wait(0, onTimeElapsed);

    public CancelToken DoInXFrames(int frames, Action onFramesElapsed) =>
        StartCoroutine(WaitForXFrames(frames, onFramesElapsed));

    public CancelToken StartCoroutine(IEnumerator call) => new(StartRoutine(call).Stop);

    // Its first step runs inside the starting call, so no frames at all calls back before the token is given.
    private static IEnumerator WaitForXFrames(int frames, Action onFinished)
    {
        for (var step = 0; step < frames; step++)
            yield return null;
        onFinished();
    }

    private static IEnumerator WaitForXSeconds(float seconds, Action onFinished)
    {
        yield return Engine.Wait.Seconds(seconds);
        onFinished();
    }
}
