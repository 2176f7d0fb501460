using System.Collections;

namespace Vexar.Utilities;

// Ending a routine that is held in an option. Store the empty result back: _fade = _fade.ConsumeAndStop().
public static class RoutineOptionMore
{
    public static Option<IEnumerator> ConsumeAndStop(this Option<IEnumerator> subject, Behaviour runner)
    {
        if (subject.HasVal)
            runner.StopRoutine(subject.Val);
        return Option<IEnumerator>.None;
    }

    /// <summary>A started routine knows its runner itself.</summary>
    public static Option<Routine> ConsumeAndStop(this Option<Routine> subject)
    {
        if (subject.HasVal)
            subject.Val.Stop();
        return Option<Routine>.None;
    }
}
