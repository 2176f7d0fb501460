using System.Collections;

namespace Vexar.Utilities;

/// <summary>Delayed callbacks that run on a given behaviour, and are dropped when its object is deactivated.</summary>
public static class CoroutineMore
{
    public static void DoIn1Frame(this Behaviour behaviour, Action callback) =>
        behaviour.StartRoutine(DoIn1Frame_AsCr(callback));

    /// <summary>With no frames to wait, calls back at once.</summary>
    public static void DoInXFrames(this Behaviour behaviour, int frameDelay, Action callback) =>
        behaviour.StartRoutine(DoInXFrames_AsCr(frameDelay, callback));

    /// <summary>Waits in game time; with no delay, calls back at once.</summary>
    public static void DoAfterDelay(this Behaviour behaviour, float delay, Action callback) =>
        behaviour.StartRoutine(DoAfterDelay_AsCr(delay, callback));

    public static IEnumerator DoIn1Frame_AsCr(Action callback)
    {
        yield return null;
        callback();
    }

    public static IEnumerator DoInXFrames_AsCr(int frameDelay, Action callback)
    {
        for (var frame = 0; frame < frameDelay; frame++)
            yield return null;
        callback();
    }

    /// <summary>Checks the game clock once a frame, the first time inside the call that starts it.</summary>
    public static IEnumerator DoAfterDelay_AsCr(float delay, Action callback)
    {
        var endTime = FrameTime.Now + delay;
        while (FrameTime.Now < endTime)
            yield return null;
        callback();
    }
}
