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
public class OutcomeBundleApplicator(params ICanApplyOutcome[] applicators) : IOutcomeBundleApplicator, ICanApplyOutcome
{
    private readonly List<ICanApplyOutcome> _applicators = [.. applicators];

    public void AddApplicator(ICanApplyOutcome applicator) => _applicators.Add(applicator);

    public void AddApplicators(params ICanApplyOutcome[] more) => _applicators.AddRange(more);

    public virtual bool CanApplyOutcome(IOutcome outcome) =>
        _applicators.Exists(applicator => applicator.CanApplyOutcome(outcome));

    public virtual void ApplyOutcomeBundle(
        OutcomeBundle bundle,
        OutcomeApplicationHandle handle,
        Request<OutcomeBundleApplicationResult> r
    )
    {
        if (handle.ShowLog)
            Log.Info($"{GetType().Name}::ApplyOutcomeBundle bundle: '{bundle}'");

        // A bundle that the server refused is not applied; one that came without any verdict counts as applied.
        if (bundle.OutcomeFailure is not NoOutcomeFailure)
        {
            if (handle.ShowLog)
                Log.Info($"{GetType().Name}::ApplyOutcomeBundle encountered OutcomeFailure '{bundle.OutcomeFailure}'");
            r.Respond(new(default, new(bundle.OutcomeFailure)));
            return;
        }

        if (bundle.Outcomes.Length == 0)
        {
            if (handle.ShowLog)
                Log.Info($"{GetType().Name}::ApplyOutcomeBundle encountered empty Outcomes array");
            r.Respond(OutcomeBundleApplicationResult.EmptySuccess);
            return;
        }

        var pending = bundle.Outcomes.Length;
        var outcomeDone = new Request(() =>
        {
            if (handle.NextPlayables.Count > 1)
                // This line names the chain by its full type, where the others give its class name.
                Log.Error($"{GetType()}::ApplyOutcomeBundle encountered multiple next playables, just using first");
            if (--pending == 0)
                r.Respond(new(handle.NextPlayables is [var first, ..] ? first.Some() : default, default));
        });
        foreach (var outcome in bundle.Outcomes)
            ApplyOutcome(outcome, handle, outcomeDone);
    }

    public virtual void ApplyOutcome(IOutcome outcome, OutcomeApplicationHandle handle, Request request)
    {
        if (handle.ShowLog)
            Log.Info($"{GetType().Name}::ApplyOutcome {outcome.GetType().Name} '{outcome}'");

        // Every applicator answers for the outcome, at once when it cannot apply it, so that the count always ends.
        var handled = false;
        var done = new Request(new RequestBundle(_applicators.Count, request.Respond).Respond);
        foreach (var applicator in _applicators.ToArray())
        {
            if (!applicator.CanApplyOutcome(outcome))
            {
                done.Respond();
                continue;
            }

            handled = true;
            if (handle.ShowLog)
                Log.Info($"{applicator.GetType().Name} handling '{outcome}'");
            applicator.ApplyOutcome(outcome, handle, done);
        }

        if (!handled)
            Log.Error(
                $"{GetType().Name} could not handle {outcome} (this not necessarily game breaking but worth attention)"
            );
        if (_applicators.Count == 0)
            request.Respond();
    }
}
