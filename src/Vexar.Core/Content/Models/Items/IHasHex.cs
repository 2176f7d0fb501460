namespace Vexar.Core.Content;

/// <summary>An item that casts a hex.</summary>
public interface IHasHex
{
    Id<HexRuleModel> HexId { get; }
}
