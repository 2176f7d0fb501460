namespace Vexar.Core.Encounter;

/// <summary>Sends a payload from a pawn when something happens to it, without any hex being cast.</summary>
public sealed class ImpulseOnConditionRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    /// <summary>Any one of these is a trigger.</summary>
    [AllowDuplicate]
    public IEncounterCondition[] Conditions { get; set; } = [];

    /// <summary>All of these must hold for a trigger to count.</summary>
    [AllowDuplicate]
    public IEncounterPrereq[] Prereqs { get; set; } = [];
    public float ConditionChance { get; set; } = 1;
    public int CountRequiredPerImpulse { get; set; } = 1;
    public int TickCooldown { get; set; } = 1;
    public ImpulsePayloadRepeatMode Repeat { get; set; }

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
    public HitConfig HitConfig { get; set; } = HitConfig.DefaultFriendly;

    /// <summary>Only the first origin and the first target count. Without them the condition places the hit.</summary>
    [AllowDuplicate]
    public IEncounterHexOrigin[] PayloadOrigin { get; set; } = [];

    [AllowDuplicate]
    public IEncounterHexOrigin[] PayloadTarget { get; set; } = [];

    public override string ToString() =>
        $"{Payload.ToGroceryList()} on {Conditions.ToGroceryList()}"
        + (Prereqs.Length > 0 ? $" prereqs: '{Prereqs.ToGroceryList()}'" : "");
}

/// <summary>Whether a triggered payload is sent once or every time.</summary>
public enum ImpulsePayloadRepeatMode
{
    DoOnce,
    Repeat,
}
