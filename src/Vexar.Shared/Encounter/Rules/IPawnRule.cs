namespace Vexar.Core.Encounter;

/// <summary>A piece of behaviour attached to one pawn.</summary>
public interface IPawnRule : IRule
{
    /// <summary>The record it was made from. A hex has none.</summary>
    PawnRuleModel? PawnRuleModel { get; }
}
