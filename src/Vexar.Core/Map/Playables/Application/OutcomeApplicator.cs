namespace Vexar.Core.Map;

/// <summary>Applies one kind of outcome.</summary>
public abstract class OutcomeApplicator<T> : ICanApplyOutcome
    where T : IOutcome
{
    public virtual bool CanApplyOutcome(IOutcome outcome) => outcome is T;

    public virtual void ApplyOutcome(IOutcome outcome, OutcomeApplicationHandle handle, Request request) =>
        ApplyOutcome((T)outcome, handle, request);

    protected abstract void ApplyOutcome(T outcome, OutcomeApplicationHandle handle, Request r);
}

/// <summary>Applies one kind of outcome through a callback, which must answer the request.</summary>
public sealed class AdHocOutcomeApplicator<T>(Action<T, OutcomeApplicationHandle, Request> apply) : OutcomeApplicator<T>
    where T : IOutcome
{
    protected override void ApplyOutcome(T outcome, OutcomeApplicationHandle handle, Request r) =>
        apply(outcome, handle, r);
}
