namespace Vexar.Utilities;

/// <summary>One request for several operations, which completes when all of them have answered.</summary>
public class RequestBundle(int expectedResponseCount, Action? onAllFinished, Action? onAny) : IRequest
{
    public RequestBundle(int expectedResponseCount, Action? onAllFinished)
        : this(expectedResponseCount, onAllFinished, null) { }

    protected bool HasFinished;

    private readonly Action? _onAllFinishedSuccess = onAllFinished;
    private readonly Action? _onAnySuccess = onAny;

    public int ReceivedResponseCount { get; protected set; }

    /// <summary>Only an answer finishes a bundle, so one that expects none never finishes by itself.</summary>
    public int ExpectedResponseCount { get; set; } = expectedResponseCount;

    public virtual void Respond()
    {
        ReceivedResponseCount++;
        _onAnySuccess?.Invoke();
        // Marked first, so that an answer given from inside the completion does not complete it again.
        if (!HasFinished && ReceivedResponseCount >= ExpectedResponseCount)
        {
            HasFinished = true;
            _onAllFinishedSuccess?.Invoke();
        }
    }

    /// <summary>Gives up waiting and completes now, even if the bundle has completed before.</summary>
    public void RespondAndEndNow()
    {
        _onAnySuccess?.Invoke();
        HasFinished = true;
        ReceivedResponseCount = ExpectedResponseCount;
        _onAllFinishedSuccess?.Invoke();
    }
}

/// <summary>One request for several operations, which completes with their results in order of arrival.</summary>
public class RequestBundle<T>(int expectedResponseCount, Action<T[]>? onAllFinished, Action<T>? onAnySuccess)
    : IRequest<T>
{
    public RequestBundle(int expectedResponseCount, Action<T[]>? onAllFinished)
        : this(expectedResponseCount, onAllFinished, null) { }

    protected bool HasFinished;

    protected readonly List<T> ResponseData = [];

    private readonly Action<T[]>? _onAllFinishedSuccess = onAllFinished;
    private readonly Action<T>? _onAnySuccess = onAnySuccess;

    public int ReceivedResponseCount { get; protected set; }

    /// <summary>Only an answer finishes a bundle, so one that expects none never finishes by itself.</summary>
    public int ExpectedResponseCount { get; set; } = expectedResponseCount;

    public virtual void Respond(T responseValue)
    {
        ResponseData.Add(responseValue);
        ReceivedResponseCount++;
        _onAnySuccess?.Invoke(responseValue);
        CompleteIfDue();
    }

    /// <summary>Counts an answer that brings no result.</summary>
    public void RespondEmpty()
    {
        ReceivedResponseCount++;
        CompleteIfDue();
    }

    private void CompleteIfDue()
    {
        if (HasFinished || ReceivedResponseCount < ExpectedResponseCount)
            return;
        HasFinished = true;
        _onAllFinishedSuccess?.Invoke([.. ResponseData]);
    }
}
