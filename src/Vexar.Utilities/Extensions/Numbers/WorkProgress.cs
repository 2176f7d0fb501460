/*
 * Counts finished units against a total as an immutable value: a step such as CompleteWork returns
 * a new WorkProgress, so a caller that drops the result loses the step. CompleteWork and
 * AddWorkLoad pass through Capped, which the constructor does not.
 */
namespace Vexar.Utilities;

/// <summary>How many units of work are done, out of how many there are.</summary>
public readonly struct WorkProgress(int completedWork, int workLoad)
{
    public readonly int CompletedWork = completedWork;
    public readonly int WorkLoad = workLoad;

    public static readonly WorkProgress ZeroOutOfZero = new(0, 0);
    public static readonly WorkProgress ZeroOutOfOne = new(0, 1);
    public static readonly WorkProgress OneOutOfOne = new(1, 1);
    public static readonly WorkProgress OneOutOfTwo = new(1, 2);

    public bool HasProgress => CompletedWork > 0;

    /// <summary>
    /// With no work at all 0 &gt;= 0 holds, so 0/0 is done although HasProgress is false.
    /// </summary>
    public bool IsDone => CompletedWork >= WorkLoad;

    /// <summary>The finished share; having nothing to do counts as finished.</summary>
    public float Progress => WorkLoad < 1 ? 1 : (float)CompletedWork / WorkLoad;

    public static WorkProgress AllDone(int work) => new(work, work);

    public static WorkProgress JustStarted(int work) => new(0, work);

    public WorkProgress CompleteAllWork() => AllDone(WorkLoad);

    public WorkProgress Complete1Work() => CompleteWork(1);

    public WorkProgress CompleteWork(int deltaWork) => Capped(CompletedWork + deltaWork, WorkLoad);

    public WorkProgress Add1WorkLoad() => AddWorkLoad(1);

    /// <summary>
    /// A negative delta can pull the finished count down too: 3/5 less 3 gives 2/2.
    /// </summary>
    public WorkProgress AddWorkLoad(int deltaWork) => Capped(CompletedWork, WorkLoad + deltaWork);

    public override string ToString() => $"{CompletedWork.ToInvariantString()}/{WorkLoad.ToInvariantString()}";

    /// <summary>
    /// Limits only the top: 4/5 plus 3 finished units gives 5/5.
    /// </summary>
    private static WorkProgress Capped(int completed, int load) => new(Math.Min(completed, load), load);
}
