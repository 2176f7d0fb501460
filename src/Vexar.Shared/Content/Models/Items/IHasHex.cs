namespace Vexar.Core.Content;

/// <summary>An item that casts a hex.</summary>
public interface IHasHex
{
    Id<IHexRuleKind> HexId { get; }
}
