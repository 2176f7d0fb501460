namespace Vexar.Core.Encounter;

/// <summary>The set of sounds that a pawn makes as it lives, casts, emotes and dies.</summary>
public sealed class HasPawnAudioRuleModel() : PawnRuleModel
{
    public HasPawnAudioRuleModel(Id<PawnAudioDefinition> audio)
        : this() => Audio = audio;

    public override int Priority => RulePriority.Core;

    public Id<PawnAudioDefinition> Audio { get; set; }
}
