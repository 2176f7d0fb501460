namespace Vexar.Core.Map;

/// <summary>The pin's pawns taunt the player now and then while it is selected and in range.</summary>
public sealed class TauntsRuleModel : PinRuleModel
{
    public override int PinRulePriority => 5;

    public string[] TargetProps { get; set; } = ["pawn"];

    public override string ToString() => $"{nameof(TauntsRuleModel)} ({TargetProps.ToGroceryList()})";
}

/// <summary>Taunts at once when the pin is first selected in range, then once a minute of that.</summary>
[BoundToRuleModel(typeof(TauntsRuleModel))]
public sealed class TauntsPinRule(IPinChassis chassis, TauntsRuleModel m)
    : PinRuleController<TauntsRuleModel>(chassis, m),
        IFrameTickingRule
{
    private readonly float _tauntFrequency = 60;

    // Full at the start, so the first frame selected in range taunts at once.
    private float _timeSinceLastTaunt = 60;

    public void FrameTick(float tickScale)
    {
        if (!Chassis.IsValid || !Chassis.IsInRange || Chassis.SelectState != PinSelectState.Selected)
            return;
        _timeSinceLastTaunt += tickScale;
        if (_timeSinceLastTaunt <= _tauntFrequency)
            return;
        _timeSinceLastTaunt = 0;
        DoTaunt();
    }

    private void DoTaunt()
    {
        var pawns = M.TargetProps is [] ? Chassis.Pawns.GetAll() : Chassis.Pawns.Get(M.TargetProps);
        var taunted = false;
        foreach (var pawn in pawns)
        {
            pawn.Anatomy.PropAnim.DoEmote(EmoteAnimationType.Taunt, loop: false, AnimLogProtocol.LogIfMissing);
            taunted = true;
        }
        if (!taunted)
            Log.Warning(
                $"{nameof(TauntsPinRule)}::DoTaunt @ '{Chassis.DebugName}' could not find taunter props @ '"
                    + $"{M.TargetProps.ToGroceryList()}'"
            );
    }
}
