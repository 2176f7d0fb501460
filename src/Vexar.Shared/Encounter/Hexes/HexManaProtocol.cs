namespace Vexar.Core.Encounter;

/// <summary>How a loaded hex pays mana.</summary>
public enum HexManaProtocol
{
    DummyIgnored = 0,
    DummyFree = DummyIgnored,
    Innate = 1,
}
