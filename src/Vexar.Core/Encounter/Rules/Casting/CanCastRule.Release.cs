using static Vexar.Core.Encounter.HexCastStatValue;

namespace Vexar.Core.Encounter;

// From the hold to the end of the cast, by release or otherwise.
public sealed partial class CanCastRule
{
    private const float PerfectCastGrace = 0.1f;

    private bool _isEndingPhase;

    private void TickPriming(IHex hex, float tickScale)
    {
        var isAlive = hex.TickPrime(tickScale);
        var isReady = hex.CanPrimeOutro;
        _ring.RefreshRing(hex);
        if (!isAlive)
            StopCasting(HexEndProtocol.LocalCancel);
        else if (isReady)
            TryOutroCast();
    }

    private void OnChassisAnimPrimeIntroInit()
    {
        if (!Stats.Has(RuntimeStat.HexCast))
            LogError($"failed to resolve stat @ \"{RuntimeStat.HexCast}\"");
        else if (Casting.CurrentState == State.Priming && TryGetHex(out var hex))
            ApplyIntroInitToCasting(hex);
    }

    private void OnChassisAnimPrimePayload()
    {
        if (!Stats.Has(RuntimeStat.HexCast))
            LogError($"could not resolve stat @ \"{RuntimeStat.HexCast}\"");
        else if (TryGetHex(out var hex))
            ApplyPayloadToCasting(hex);
    }

    /// <summary>The release has reached its payload: the hex may now be let go.</summary>
    private void ApplyPayloadToCasting(IHex hex)
    {
        Casting = Casting with { IsPendingAnimPayload = false };
        RefreshAim(hex);
        if (Casting.CurrentState == State.Priming)
            TryOutroCast();
    }

    // A release clip without a payload mark still has to finish the cast.
    private void OnChassisAnimPrimeOutroExit()
    {
        if (!Stats.Has(RuntimeStat.HexCast))
            LogError($"could not resolve stat @ \"{RuntimeStat.HexCast}\"");
        else if (Casting.IsPendingAnimPayload && TryGetHex(out var hex))
            ApplyPayloadToCasting(hex);
    }

    // An emote takes the body out of the cast's animation, and nothing brings it back there, so a prime that waits on
    // that animation would wait for ever, and keep its caster from doing anything else. It is let go, at no cost; a
    // cast already being maintained needs no more of the body, and runs its course.
    private void OnChassisAnimEmoteIntro()
    {
        if (Casting.CurrentState == State.Priming)
            StopCasting(HexEndProtocol.LocalCancel);
    }

    private void ApplyAsReceiver_CastStop(CastStopImpulse stop, IImpulsePipeHandle handle) => StopCasting(stop.HexEnd);

    private void ApplyAsReceiver_OutroCurrentCast(CastOutroImpulse outro, IImpulsePipeHandle handle)
    {
        if (!TryGetHex(out var hex))
            return;
        hex.Aim.ConfirmOutro();
        Casting = Casting with { ExtraUnspentCost = Casting.ExtraUnspentCost + outro.ExtraUnspentCost };
        TryOutroCast();
    }

    private void ApplyAsReceiver_Interrupt(InterruptImpulse interrupt, IImpulsePipeHandle handle)
    {
        if (
            TryGetHex(out var hex)
            && hex.CastTime.ApplyInterrupt(interrupt.InterruptAmount) != InterruptResult.StillCasting
        )
            StopCasting(HexEndProtocol.HostileCancelSpend);
    }

    private void TryOutroCast()
    {
        if (!TryGetHex(out var hex) || !hex.CanPrimeOutro)
            return;
        if (Casting is { CurrentState: State.Priming, IsPerfectCast: false } && IsPerfectCast(hex))
            Casting = Casting with { IsPerfectCast = true };

        if (Casting.IsPendingAnimPayload)
        {
            Chassis.Animator.DoPrimeOutro(hex.CanMaintain, wasCastSuccess: true);
            Chassis.Anatomy.SetAimRotLocal(Quaternion.Identity);
        }
        else
            StopCasting(HexEndProtocol.LocalSuccessMaintain);
    }

    private bool IsPerfectCast(IHex hex)
    {
        var grace = PerfectCastGrace * Multi(CommonStat.GlobalPerfectTimingGraceMulti).Total;
        if (TryGetSkillAgainst(hex, out var skill))
            grace *= ImpulseMath.GetClashMulti(skill, hex.Difficulty);
        var time = hex.CastTime;
        return time.CanPerfectCast && MathF.Abs(time.TimeSincePrimeStart - time.PerfectCastHexTime) < grace;
    }

    /// <summary>Ends the phase that is running. A successful prime may go on to maintain.</summary>
    private void StopCasting(HexEndProtocol end)
    {
        // Ending a phase sends hits, and one of them may stagger the caster: that must not end it a second time.
        if (_isEndingPhase || !TryGetHex(out var hex))
            return;

        _isEndingPhase = true;
        try
        {
            OutroOrEndCast(hex, end);
        }
        finally
        {
            _isEndingPhase = false;
        }
    }

    private void OutroOrEndCast(IHex hex, HexEndProtocol end)
    {
        switch (Casting.CurrentState)
        {
            case State.None:
                // Nothing runs, so there is no aim, glow or ring to put away.
                Casting = NotCasting;
                return;
            case State.Priming:
                OutroCast_Prime(hex, end);
                break;
            case State.Maintaining:
                OutroCast_Maintain(hex, end);
                break;
            default:
                LogError(string.Format("could not handle {0} ", nameof(State)) + $"\"{Casting.CurrentState}\"");
                break;
        }
        Relax();
    }

    private void OutroCast_Prime(IHex hex, HexEndProtocol end)
    {
        var casting = Casting;
        var reported = end.SpendCost ? casting.Cost + casting.ExtraUnspentCost : ImpulseCost.Empty;
        if (!end.WasSuccessfullyCast)
        {
            hex.CancelPrime(end);
            Chassis.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: false);
            var cancelled = new CastEndSummary(hex, reported, DidFinishPrime: false, DidFinishMaintain: false, end);
            Raise(CommonEvent.CastPrimeEnd, cancelled);
            Raise(CommonEvent.CastEnd, cancelled);
            Casting = NotCasting;
            return;
        }

        var paid = hex.FinishPrime(new(end.TryToMaintain, WasHexCastSuccessfully: true, casting.ExtraUnspentCost));

        // The end tells what was paid, which is what its listeners count; a cast that goes on reports it when its
        // maintain ends instead, so that nobody counts it twice.
        var goesOn = end.TryToMaintain && hex.CanMaintain;
        var summary = new CastEndSummary(hex, goesOn ? reported : paid, DidFinishPrime: true, false, end);
        Raise(CommonEvent.CastPrimeEnd, summary);
        Raise(CommonEvent.CastEnd, summary);

        if (goesOn && Stats.IsMissingOr(CommonStat.IsAlive, Bool.True))
            OutroCast_Prime_IntoMaintain(hex, casting with { Cost = paid });
        else
        {
            if (!goesOn)
                Chassis.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: true);
            Casting = NotCasting;
        }
    }

    private void OutroCast_Prime_IntoMaintain(IHex hex, HexCastStatValue primed)
    {
        Casting = primed with { CurrentState = State.Maintaining, IsPendingAnimPayload = false };
        hex.StartMaintain();
        HandleAnim_MaintainStart();
        Raise(CommonEvent.CastMaintainStart, Summarize(hex, byTitle: true));
    }

    private void HandleAnim_MaintainStart() => Chassis.Animator.DoMaintainIntro();

    private void OutroCast_Maintain(IHex hex, HexEndProtocol end)
    {
        var success = end.WasSuccessfullyCast;
        var summary = new CastEndSummary(
            hex,
            end.SpendCost ? Casting.Cost : ImpulseCost.Empty,
            DidFinishPrime: true,
            success,
            end
        );
        if (success)
            hex.FinishMaintain();
        else
            hex.CancelMaintain(end);
        HandleAnim_MaintainEnd(success);
        Raise(CommonEvent.CastMaintainEnd, summary);
        Raise(CommonEvent.CastEnd, summary);
        Casting = NotCasting;
    }

    private void HandleAnim_MaintainEnd(bool wasCastSuccess) => Chassis.Animator.DoMaintainOutro(wasCastSuccess);

    private void Relax()
    {
        Chassis.Anatomy.SetAimRotLocal(Quaternion.Identity);
        Chassis.Anatomy.SetEmissionStyle(default);
        _ring.RefreshMandalaRingForNoHex();
    }
}
