namespace Vexar.Core.App;

/// <summary>Logs how long each phase of a loading took.</summary>
internal sealed class PhaseTimer(string owner)
{
    private Option<DateTime> _lastLoadingPhaseUtc;

    public void End(Enum phase)
    {
        if (_lastLoadingPhaseUtc.HasValOut(out var start))
            Log.Info($"{owner} loading phase {phase} load took {(WallClock.UtcNow - start).TotalSeconds} seconds");
        _lastLoadingPhaseUtc = WallClock.UtcNow.Some();
    }
}
