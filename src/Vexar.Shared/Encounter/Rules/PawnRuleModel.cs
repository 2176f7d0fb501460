namespace Vexar.Core.Encounter;

/// <summary>The settings of one rule of a pawn.</summary>
[SerializationRequiresSpecifiedType]
public abstract class PawnRuleModel
{
    /// <summary>A pawn's rules are created in ascending order of this.</summary>
    public abstract int Priority { get; }
}
