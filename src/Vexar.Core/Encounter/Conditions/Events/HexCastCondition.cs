namespace Vexar.Core.Encounter;

/// <summary>Met when a cast of the pawn's ends.</summary>
public sealed class HexCastCondition : IEncounterCondition
{
    public HexCastConditionMode Mode { get; set; } = HexCastConditionMode.SuccessfulCastEnd;

    public CancelToken Bind(ConditionBindContext rContext) =>
        rContext
            .Chassis.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd)
            .Subscribe(end => HandleCondition(rContext, end));

    private void HandleCondition(ConditionBindContext binding, HexCastStatValue.CastEndSummary end) =>
        binding.ReportIf(
            Mode switch
            {
                HexCastConditionMode.AnyCastEnd => true,
                HexCastConditionMode.SuccessfulCastEnd => end.DidFinishPrime,
                HexCastConditionMode.FailedCastEnd => !end.DidFinishPrime,
                _ => Unhandled.Case(nameof(HexCastCondition), Mode, false),
            }
        );
}

/// <summary>Which ends of a cast count. A cast succeeds by finishing its prime.</summary>
public enum HexCastConditionMode
{
    AnyCastEnd = 0,
    SuccessfulCastEnd = 1,
    FailedCastEnd = 2,
}
