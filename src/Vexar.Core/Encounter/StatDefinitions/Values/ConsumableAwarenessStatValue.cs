namespace Vexar.Core.Encounter;

/// <summary>The consumables used up during a fight.</summary>
public readonly record struct ConsumableAwarenessStatValue(ItemAndQuantity[] Consumed)
{
    public ItemAndQuantity[] Consumed
    {
        get => field ?? [];
        init;
    } = Consumed;

    public static readonly ConsumableAwarenessStatValue Empty = new([]);

    /// <summary>Only the type's full name: the value has no text of its own.</summary>
    public override string ToString() => GetType().FullName!;
}
