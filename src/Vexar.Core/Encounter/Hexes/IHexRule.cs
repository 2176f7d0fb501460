namespace Vexar.Core.Encounter;

/// <summary>A modifier attached to one hex.</summary>
public interface IHexRule : IRule
{
    IHexRuleModel HexRuleModel { get; }
}
