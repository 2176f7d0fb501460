namespace Vexar.Core.Encounter;

/// <summary>Performs one instruction a period, and spends the start of each period invisible and intangible.</summary>
[BoundToRuleModel(typeof(GourdozInstructionSetPrm))]
public sealed class GourdozInstructionSetRule(IPawnChassis chassis, GourdozInstructionSetPrm m)
    : PawnRuleController<GourdozInstructionSetPrm>(chassis, m),
        IFrameTickingRule
{
    private const float BaseInstructionTime = 3;
    private const int BlinksPerInstructions = 3;
    private const float TimePerBlink = 0.15f;
    private const float TotalBlinkTime = BlinksPerInstructions * TimePerBlink;

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _world = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private Option<FxsToken> _blinkFx;
    private float _currentInstructionTime;
    private int _instructionIndex;

    public bool IsCurrentlyBlinking { get; private set; }

    public float InstructionTime =>
        BaseInstructionTime
        / Chassis
            .Multiplier(CommonStat.GlobalSpeedMulti)
            .CombineWith(Chassis.Multiplier(CommonStat.MoveSpeedMulti))
            .CombineWith(Chassis.Multiplier(CommonStat.CastSpeedMulti))
            .Total;

    public void FrameTick(float tickScale)
    {
        if (!Chassis.IsValid)
            return;

        var period = InstructionTime;
        var blinkStartOffset = (period - TotalBlinkTime) / (BlinksPerInstructions + 1);
        _currentInstructionTime += tickScale;
        SetBlinking(_currentInstructionTime - blinkStartOffset <= TotalBlinkTime);
        if (_currentInstructionTime < period)
            return;

        _currentInstructionTime -= period;
        PerformNextInstruction();
    }

    public override void Dispose()
    {
        _blinkFx.Consume();
        base.Dispose();
    }

    private void SetBlinking(bool isBlinking)
    {
        if (isBlinking == IsCurrentlyBlinking)
            return;

        IsCurrentlyBlinking = isBlinking;
        Chassis.Anatomy.SetVisible(!isBlinking);
        Chassis.Anatomy.SetCollidable(!isBlinking);
        _blinkFx.Consume();
        if (isBlinking)
            _blinkFx = _fxFactory
                .Do(_world, M.BlinkFxs, new SustainedFx.Model(Chassis.Anatomy.AsTref, M.BlinkFxStyle))
                .Some();
    }

    private void PerformNextInstruction()
    {
        if (M.Instructions.Length == 0)
        {
            Log.Warning($"{Log.At(nameof(GourdozInstructionSetRule))} Instructions is empty");
            return;
        }

        var payload = M.Instructions[_instructionIndex].Payload;
        _instructionIndex = (_instructionIndex + 1) % M.Instructions.Length;
        if (payload.Length == 0)
            Log.Warning($"{Log.At(nameof(GourdozInstructionSetRule))} Payload is empty");
        else
            _rerariri.Do(
                EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule),
                new EncounterHit(HitConfig.DefaultFriendly, payload)
            );
    }
}
