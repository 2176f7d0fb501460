namespace Vexar.Utilities;

/// <summary>The tally behind every request bundle: it counts answers and finishes once.</summary>
public abstract class ResponseCounter(int expectedResponseCount)
{
    public int ReceivedResponseCount { get; protected set; }

    /// <summary>Only an answer finishes a bundle, so one that expects none never finishes by itself.</summary>
    public int ExpectedResponseCount { get; set; } = expectedResponseCount;

    protected bool HasFinished { get; set; }

    /// <summary>Whether the latest answer is the one that finishes the bundle.</summary>
    protected bool TryFinish()
    {
        if (HasFinished || ReceivedResponseCount < ExpectedResponseCount)
            return false;
        HasFinished = true;
        return true;
    }
}
