namespace Vexar.Core.Map;

/// <summary>Gives some kinds of outcome their effect.</summary>
public interface ICanApplyOutcome
{
    bool CanApplyOutcome(IOutcome outcome);

    /// <summary>Answers the request when it is done, which may be after a pop-up or a reply.</summary>
    void ApplyOutcome(IOutcome outcome, OutcomeApplicationHandle handle, Request request);
}
