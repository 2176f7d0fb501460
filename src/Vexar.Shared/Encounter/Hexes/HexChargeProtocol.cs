namespace Vexar.Core.Encounter;

/// <summary>Whether a loaded hex has no charges, regains them over time, or uses up items.</summary>
public enum HexChargeProtocol
{
    DummyIgnored,
    Innate,
    Consumable,
}
