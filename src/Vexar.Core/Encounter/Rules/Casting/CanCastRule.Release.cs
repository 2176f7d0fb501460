using static Vexar.Core.Encounter.HexCastStatValue;

namespace Vexar.Core.Encounter;

// From the hold to the end of the cast, by release or otherwise. Each step takes the casting as it stands and answers
// it as it leaves it; the frame tick and the handlers write the answer back to the stat.
public sealed partial class CanCastRule
{
    private const float PerfectCastGrace = 0.1f;

    private bool _isEndingPhase;

    private HexCastStatValue TickPriming(HexCastStatValue casting, IHex hex, float tickScale)
    {
        RefreshAim(hex);
        var isAlive = hex.TickPrime(tickScale);
        var isReady = hex.CanPrimeOutro;
        _ring.RefreshRing(hex);
        if (!isAlive)
            return StopCasting(casting, HexEndProtocol.LocalCancel);
        return isReady ? TryOutroCast(casting, hex) : casting;
    }

    private void OnChassisAnimPrimeIntroInit()
    {
        if (!Stats.Get(RuntimeStat.HexCast, out var casting))
            LogError($"failed to resolve stat @ \"{RuntimeStat.HexCast}\"");
        // Past its prime, a hex counts its prime's animation as not begun: a stray mark must not ready it again.
        else if (casting.CurrentState == State.Priming)
            Stats.Set(RuntimeStat.HexCast, ApplyIntroInitToCasting(casting));
    }

    private void OnChassisAnimPrimePayload()
    {
        if (!Stats.Get(RuntimeStat.HexCast, out var casting))
            LogError($"could not resolve stat @ \"{RuntimeStat.HexCast}\"");
        else
            Stats.Set(RuntimeStat.HexCast, ApplyPayloadToCasting(casting));
    }

    /// <summary>The release has reached its payload: the hex may now be let go.</summary>
    private HexCastStatValue ApplyPayloadToCasting(HexCastStatValue casting)
    {
        if (!TryGetHex(casting, out var hex))
            return casting;
        casting = casting with { IsPendingAnimPayload = false };
        RefreshAim(hex);
        return casting.CurrentState == State.Priming ? TryOutroCast(casting, hex) : casting;
    }

    // A release clip without a payload mark still has to finish the cast.
    private void OnChassisAnimPrimeOutroExit()
    {
        if (!Stats.Get(RuntimeStat.HexCast, out var casting))
            LogError($"could not resolve stat @ \"{RuntimeStat.HexCast}\"");
        else if (casting.IsPendingAnimPayload)
            Stats.Set(RuntimeStat.HexCast, ApplyPayloadToCasting(casting));
    }

    // An emote takes the body out of the cast's animation, and nothing brings it back there, so a prime that waits on
    // that animation would wait for ever, and keep its caster from doing anything else. It is let go, at no cost; a
    // cast already being maintained needs no more of the body, and runs its course.
    private void OnChassisAnimEmoteIntro()
    {
        if (Stats.Get(RuntimeStat.HexCast, out var casting) && casting.CurrentState == State.Priming)
            Stats.Set(RuntimeStat.HexCast, StopCasting(casting, HexEndProtocol.LocalCancel));
    }

    private void ApplyAsReceiver_CastStop(CastStopImpulse stop, IImpulsePipeHandle handle)
    {
        if (Stats.Get(RuntimeStat.HexCast, out var casting))
            Stats.Set(RuntimeStat.HexCast, StopCasting(casting, stop.HexEnd));
    }

    private void ApplyAsReceiver_OutroCurrentCast(CastOutroImpulse outro, IImpulsePipeHandle handle)
    {
        if (!Stats.Get(RuntimeStat.HexCast, out var casting) || !TryGetHex(casting, out var hex))
            return;
        hex.Aim.ConfirmOutro();
        casting = casting with { ExtraUnspentCost = casting.ExtraUnspentCost + outro.ExtraUnspentCost };
        Stats.Set(RuntimeStat.HexCast, TryOutroCast(casting, hex));
    }

    private void ApplyAsReceiver_Interrupt(InterruptImpulse interrupt, IImpulsePipeHandle handle)
    {
        if (!Stats.Get(RuntimeStat.HexCast, out var casting) || !TryGetHex(casting, out var hex))
            return;
        if (hex.CastTime.ApplyInterrupt(interrupt.InterruptAmount) != InterruptResult.StillCasting)
            casting = StopCasting(casting, HexEndProtocol.HostileCancelSpend);
        Stats.Set(RuntimeStat.HexCast, casting);
    }

    private HexCastStatValue TryOutroCast(HexCastStatValue casting, IHex hex)
    {
        // Ending a phase sends hits, and one of them may ask for the release again: that must not end it twice.
        if (_isEndingPhase || !hex.CanPrimeOutro)
            return casting;
        if (casting.CurrentState == State.Maintaining)
        {
            // The ring and the glow go with the cast, however it ends.
            casting = OutroCast_Maintain(casting, hex, HexEndProtocol.LocalSuccessMaintain);
            Relax();
            return casting;
        }
        if (!casting.IsPerfectCast && IsPerfectCast(hex))
            casting = casting with { IsPerfectCast = true };

        var canMaintain = hex.CanMaintain;
        if (casting.IsPendingAnimPayload)
        {
            Chassis.Animator.DoPrimeOutro(canMaintain, wasCastSuccess: true);
            Chassis.Anatomy.SetAimRotLocal(Quaternion.Identity);
            return casting;
        }

        casting = OutroCast_Prime(casting, hex, HexEndProtocol.LocalSuccessMaintain);
        Relax();
        return casting;
    }

    private bool IsPerfectCast(IHex hex)
    {
        var time = hex.CastTime;
        if (!time.CanPerfectCast)
            return false;
        var grace = PerfectCastGrace * Multi(CommonStat.GlobalPerfectTimingGraceMulti).Total;
        if (TryGetSkillAgainst(hex, out var skill))
            grace *= ImpulseMath.GetClashMulti(skill, hex.Difficulty);
        return MathF.Abs(time.TimeSincePrimeStart - time.PerfectCastHexTime) < grace;
    }

    private HexCastStatValue TickMaintain(HexCastStatValue casting, IHex hex, float tickScale)
    {
        RefreshAim(hex);
        return hex.TickMaintain(tickScale) ? casting : StopCasting(casting, HexEndProtocol.LocalCancel);
    }

    /// <summary>Ends the phase that is running. A successful prime may go on to maintain.</summary>
    private HexCastStatValue StopCasting(HexCastStatValue casting, HexEndProtocol hexEnd) =>
        !_isEndingPhase && TryGetHex(casting, out var hex) ? OutroOrEndCast(casting, hex, hexEnd) : casting;

    private HexCastStatValue OutroOrEndCast(HexCastStatValue casting, IHex hex, HexEndProtocol end)
    {
        switch (casting.CurrentState)
        {
            case State.None:
                // Nothing runs, so there is no aim, glow or ring to put away.
                return NotCasting;
            case State.Priming:
                casting = OutroCast_Prime(casting, hex, end);
                break;
            case State.Maintaining:
                casting = OutroCast_Maintain(casting, hex, end);
                break;
            default:
                LogError(string.Format("could not handle {0} ", nameof(State)) + $"\"{casting.CurrentState}\"");
                break;
        }
        Relax();
        return casting;
    }

    private HexCastStatValue OutroCast_Prime(HexCastStatValue casting, IHex hex, HexEndProtocol end)
    {
        var reported = end.SpendCost ? casting.Cost + casting.ExtraUnspentCost : ImpulseCost.Empty;
        _isEndingPhase = true;
        try
        {
            if (!end.WasSuccessfullyCast)
            {
                hex.CancelPrime(end);
                Chassis.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: false);
                var cancelled = new CastEndSummary(hex, reported, DidFinishPrime: false, DidFinishMaintain: false, end);
                Raise(CommonEvent.CastPrimeEnd, cancelled);
                Raise(CommonEvent.CastEnd, cancelled);
                return NotCasting;
            }

            var paid = hex.FinishPrime(new(end.TryToMaintain, WasHexCastSuccessfully: true, casting.ExtraUnspentCost));

            // The end tells what was paid, which is what its listeners count; a cast that goes on reports it when its
            // maintain ends instead, so that nobody counts it twice.
            var goesOn = end.TryToMaintain && hex.CanMaintain;
            var summary = new CastEndSummary(hex, goesOn ? reported : paid, DidFinishPrime: true, false, end);
            Raise(CommonEvent.CastPrimeEnd, summary);
            Raise(CommonEvent.CastEnd, summary);

            if (goesOn && Stats.IsMissingOr(CommonStat.IsAlive, Bool.True))
                return OutroCast_Prime_IntoMaintain(casting with { Cost = paid }, hex);
            if (!goesOn)
                Chassis.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: true);
            return NotCasting;
        }
        finally
        {
            _isEndingPhase = false;
        }
    }

    private HexCastStatValue OutroCast_Prime_IntoMaintain(HexCastStatValue casting, IHex hex)
    {
        casting = casting with { CurrentState = State.Maintaining, IsPendingAnimPayload = false };
        hex.StartMaintain();
        var summary = Summarize(hex, byTitle: true);
        HandleAnim_MaintainStart();
        Raise(CommonEvent.CastMaintainStart, summary);
        return casting;
    }

    private void HandleAnim_MaintainStart() => Chassis.Animator.DoMaintainIntro();

    private HexCastStatValue OutroCast_Maintain(HexCastStatValue casting, IHex hex, HexEndProtocol end)
    {
        var success = end.WasSuccessfullyCast;
        var summary = new CastEndSummary(
            hex,
            end.SpendCost ? casting.Cost : ImpulseCost.Empty,
            DidFinishPrime: true,
            success,
            end
        );
        _isEndingPhase = true;
        try
        {
            if (success)
                hex.FinishMaintain();
            else
                hex.CancelMaintain(end);
            HandleAnim_MaintainEnd(success);
            Raise(CommonEvent.CastMaintainEnd, summary);
            Raise(CommonEvent.CastEnd, summary);
            return NotCasting;
        }
        finally
        {
            _isEndingPhase = false;
        }
    }

    private void HandleAnim_MaintainEnd(bool wasCastSuccess) => Chassis.Animator.DoMaintainOutro(wasCastSuccess);

    private void Relax()
    {
        Chassis.Anatomy.SetAimRotLocal(Quaternion.Identity);
        Chassis.Anatomy.SetEmissionStyle(default);
        _ring.RefreshMandalaRingForNoHex();
    }
}
