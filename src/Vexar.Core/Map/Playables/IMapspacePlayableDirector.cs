namespace Vexar.Core.Map;

/// <summary>Runs a playable that happens on the map itself, and applies outcomes through its chains.</summary>
[ResolvableAsStatic]
public interface IMapspacePlayableDirector
{
    bool IsBusy { get; }

    /// <summary>How many playables and outcomes are under way.</summary>
    int PendingOperations { get; }

    void HandlePlayable(
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> requestWithConclusion
    );

    void HandleOutcomeBundle(
        OutcomeBundle outcomeBundle,
        OutcomeApplicationHandle handle,
        Request<OutcomeBundleApplicationResult> r
    );

    void HandleOutcome(IOutcome outcome, OutcomeApplicationHandle handle, Request r);
}
