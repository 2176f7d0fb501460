namespace Vexar.Core.Encounter;

/// <summary>Passes a loadout that holds a consumable with a use left.</summary>
public readonly record struct HasConsumable : IStatTest<HexLoadoutStatValue>
{
    public static readonly HasConsumable Default = new();

    public bool DoesPass(HexLoadoutStatValue v) =>
        Array.Exists(
            v.Content,
            element => element.HexController is { Config.ConsumableType.HasVal: true, Charge.HasCharges: true }
        );

    /// <summary>A comparator shows as its type's name.</summary>
    public override string ToString() => GetType().Name;
}
