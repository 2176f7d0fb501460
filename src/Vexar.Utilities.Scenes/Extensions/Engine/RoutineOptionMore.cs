namespace Vexar.Utilities;

// Ending a routine that is held in an option, by the behaviour that runs it. Store the empty result back:
// _fade = _fade.ConsumeAndStop(this).
public static class RoutineOptionMore
{
    public static Option<Routine> ConsumeAndStop(this Option<Routine> subject, Behaviour runner)
    {
        if (subject.HasVal)
            runner.StopRoutine(subject.Val);
        return Option<Routine>.None;
    }
}
