namespace Vexar.Core.Content;

/// <summary>Something that adds pawn rules to its bearer in encounters.</summary>
public interface IHasRuleBundle
{
    Id<IPawnRuleBundleKind> RulesId { get; }
}
