/*
 * Runs a pawn through the model's instructions in a loop, one at the end of each period. FrameTick
 * advances one clock, CurrentInstructionTime, which decides first whether the pawn is hidden and
 * then whether the period is over. RefreshInstructionTime derives the limits for both, on
 * construction and whenever one of three speed multipliers changes. StartBlink and EndBlink run
 * only when the state flips, and keep IsCurrentlyBlinking, the anatomy and the effect in step.
 */
namespace Vexar.Core.Encounter;

/// <summary>Performs one instruction a period, and spends the start of each period invisible and intangible.</summary>
[BoundToRuleModel(typeof(GourdozInstructionSetPrm))]
public sealed class GourdozInstructionSetRule : PawnRuleController<GourdozInstructionSetPrm>, IFrameTickingRule
{
    private CancelBundle _cancels = new();

    private const float BaseInstructionTime = 3;
    private const int BlinksPerInstructions = 3;
    private const float TimePerBlink = 0.15f;
    private const float TotalBlinkTime = BlinksPerInstructions * TimePerBlink;

    // Made with the rule's other services, though nothing here reads it: the resolver fills it, so only the compiler
    // calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _world = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    public GourdozInstructionSetRule(IPawnChassis chassis, GourdozInstructionSetPrm m)
        : base(chassis, m)
    {
        Log.Info($"{nameof(GourdozInstructionSetRule)} @ \"{chassis.DebugName}\"");
        // Needed before the first tick: the subscriptions below act only on a change, and with
        // InstructionTime still 0 each tick would count as a finished period.
        RefreshInstructionTime();
        _cancels += chassis.Stats.GetChangeEvent(CommonStat.GlobalSpeedMulti).Subscribe(RefreshInstructionTime);
        _cancels += chassis.Stats.GetChangeEvent(CommonStat.CastSpeedMulti).Subscribe(RefreshInstructionTime);
        _cancels += chassis.Stats.GetChangeEvent(CommonStat.MoveSpeedMulti).Subscribe(RefreshInstructionTime);
    }

    public bool IsCurrentlyBlinking { get; private set; }

    /// <summary>The length of one period, shortened by the pawn's speed.</summary>
    public float InstructionTime { get; private set; }

    public float TotalAwakeTime { get; private set; }

    /// <summary>How far into a period the blinking starts.</summary>
    public float BlinkStartOffset { get; private set; }

    public float CurrentInstructionTime { get; private set; }

    /// <summary>The next instruction to perform.</summary>
    public int InstructionIndex { get; private set; }

    private Option<FxsToken> BlinkFxT { get; set; }

    public void FrameTick(float tickScale)
    {
        if (!Chassis.IsValid)
            return;

        CurrentInstructionTime += tickScale;
        // True from the start of the period until BlinkStartOffset + 0.45 s, as one unbroken
        // stretch. At a multiplier of 1 that is 0.6375 + 0.45, so the pawn is hidden up to 1.0875
        // s and visible for the rest of the 3 s.
        var shouldBlink = (CurrentInstructionTime - BlinkStartOffset) / BlinksPerInstructions <= TimePerBlink;
        if (shouldBlink != IsCurrentlyBlinking)
        {
            if (shouldBlink)
                StartBlink();
            else
                EndBlink();
        }
        // Comes after the blink test, so the hiding of a new period begins one tick after the
        // instruction went out.
        CheckForNewInstruction();
    }

    public override void Dispose()
    {
        _cancels.Clear();
        BlinkFxT = BlinkFxT.Consume();
        base.Dispose();
    }

    private void RefreshInstructionTime()
    {
        var multi = MultiplierStatValue
            .One.CombineWith(Chassis.Multiplier(CommonStat.GlobalSpeedMulti))
            .CombineWith(Chassis.Multiplier(CommonStat.MoveSpeedMulti))
            .CombineWith(Chassis.Multiplier(CommonStat.CastSpeedMulti))
            .Total;
        // Speed shortens the period but not the 0.45 s of blinking. A multi of 2 gives 1.5 here,
        // then a TotalAwakeTime of 1.05 and a BlinkStartOffset of 0.2625. CurrentInstructionTime
        // is left as it is, so a speed-up can end the running period on the next tick.
        InstructionTime = BaseInstructionTime / multi;
        TotalAwakeTime = InstructionTime - TotalBlinkTime;
        BlinkStartOffset = TotalAwakeTime / (BlinksPerInstructions + 1);
        Log.Info(
            $"{nameof(GourdozInstructionSetRule)}::{nameof(RefreshInstructionTime)} @ \"{Chassis.DebugName}\" "
                + string.Format("{0} {1}, ", nameof(BaseInstructionTime), BaseInstructionTime)
                + string.Format("{0} {1}, ", "mult", multi)
                + string.Format("{0} {1}, ", nameof(InstructionTime), InstructionTime)
                + string.Format("{0} {1}, ", nameof(TotalAwakeTime), TotalAwakeTime)
                + string.Format("{0} {1}", nameof(BlinkStartOffset), BlinkStartOffset)
        );
    }

    private void RefreshInstructionTime(MultiplierStatValue changed) => RefreshInstructionTime();

    private void CheckForNewInstruction()
    {
        if (CurrentInstructionTime < InstructionTime)
            return;

        // Subtracting keeps the overshoot for the next period: 3.02 s leaves 0.02. At most one
        // instruction goes out per tick, and after a long tick the others follow on later ticks.
        // This comes before the empty check, so that its warning appears once a period and not on
        // each tick.
        CurrentInstructionTime -= InstructionTime;
        if (M.Instructions.Length == 0)
        {
            Log.Warning($"{nameof(GourdozInstructionSetRule)}::{nameof(CheckForNewInstruction)} Instructions is empty");
            return;
        }

        var instruction = M.Instructions[InstructionIndex];
        // The length check above keeps this from dividing by zero. An instruction with an empty
        // payload still uses up its period.
        InstructionIndex = (InstructionIndex + 1) % M.Instructions.Length;
        PerformInstruction(instruction);
    }

    private void PerformInstruction(GourdozInstruction instruction)
    {
        if (instruction.Payload.Length == 0)
        {
            Log.Warning($"{nameof(GourdozInstructionSetRule)}::{nameof(PerformInstruction)} Payload is empty");
            return;
        }

        Log.Info(
            $"{nameof(GourdozInstructionSetRule)}::{nameof(PerformInstruction)} @ \"{Chassis.DebugName}\" {instruction}"
        );
        _rerariri.Do(
            EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule),
            new EncounterHit(HitConfig.DefaultFriendly, instruction.Payload)
        );
    }

    private void StartBlink()
    {
        Log.Info($"{nameof(GourdozInstructionSetRule)}::{nameof(StartBlink)} @ \"{Chassis.DebugName}\"");
        Chassis.Anatomy.SetVisible(false);
        Chassis.Anatomy.SetCollidable(false);
        IsCurrentlyBlinking = true;
        // Gives up a token still held before the field is overwritten.
        BlinkFxT = BlinkFxT.Consume();
        BlinkFxT = _fxFactory
            .Do(_world, M.BlinkFxs, new SustainedFx.Model(Chassis.Anatomy.AsTref, M.BlinkFxStyle))
            .Some();
    }

    private void EndBlink()
    {
        Chassis.Anatomy.SetVisible(true);
        Chassis.Anatomy.SetCollidable(true);
        IsCurrentlyBlinking = false;
        BlinkFxT = BlinkFxT.Consume();
    }
}
