namespace Vexar.Core.Map;

/// <summary>Applies a whole bundle of outcomes.</summary>
public interface IOutcomeBundleApplicator
{
    void ApplyOutcomeBundle(
        OutcomeBundle bundle,
        OutcomeApplicationHandle handle,
        Request<OutcomeBundleApplicationResult> r
    );
}

/// <summary>Offers every outcome to a chain of applicators. One that waits does not hold back the others.</summary>
public sealed class OutcomeBundleApplicator(params ICanApplyOutcome[] applicators)
    : IOutcomeBundleApplicator,
        ICanApplyOutcome
{
    private readonly List<ICanApplyOutcome> _applicators = [.. applicators];

    public void AddApplicator(ICanApplyOutcome applicator) => _applicators.Add(applicator);

    public void AddApplicators(params ICanApplyOutcome[] more) => _applicators.AddRange(more);

    public bool CanApplyOutcome(IOutcome outcome) =>
        _applicators.Exists(applicator => applicator.CanApplyOutcome(outcome));

    public void ApplyOutcomeBundle(
        OutcomeBundle bundle,
        OutcomeApplicationHandle handle,
        Request<OutcomeBundleApplicationResult> r
    )
    {
        if (bundle.OutcomeFailure is not NoOutcomeFailure)
            r.Respond(new(default, new(bundle.OutcomeFailure)));
        else if (bundle.Outcomes.Length == 0)
            r.Respond(OutcomeBundleApplicationResult.EmptySuccess);
        else
            Each(bundle.Outcomes, (outcome, done) => ApplyOutcome(outcome, handle, done), Finish);

        void Finish()
        {
            if (handle.NextPlayables.Count > 1)
                Log.Error(
                    $"{nameof(OutcomeBundleApplicator)}::ApplyOutcomeBundle encountered multiple next playables, just using first"
                );
            r.Respond(new(handle.NextPlayables is [var first, ..] ? first.Some() : default, default));
        }
    }

    public void ApplyOutcome(IOutcome outcome, OutcomeApplicationHandle handle, Request request)
    {
        var able = _applicators.FindAll(applicator => applicator.CanApplyOutcome(outcome));
        if (able.Count > 0)
        {
            Each(able, (applicator, done) => applicator.ApplyOutcome(outcome, handle, done), request.Respond);
            return;
        }

        Log.Error(
            $"{nameof(OutcomeBundleApplicator)} could not handle {outcome} (this not necessarily game breaking but worth attention)"
        );
        request.Respond();
    }

    private static void Each<T>(IReadOnlyList<T> items, Action<T, Request> start, Action onAllFinished)
    {
        var done = new Request(new RequestBundle(items.Count, onAllFinished).Respond);
        foreach (var item in items)
            start(item, done);
    }
}
