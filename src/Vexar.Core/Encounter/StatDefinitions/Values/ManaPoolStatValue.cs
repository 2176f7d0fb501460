using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>The crystals a pawn has collected, and how many of them are charged.</summary>
public readonly record struct ManaPoolStatValue(float CurrentCharge, Id<ManaCrystal>[] Collected)
{
    public Id<ManaCrystal>[] Collected
    {
        get => field ?? [];
        init;
    } = Collected;

    public static readonly ManaPoolStatValue Zero = new(0, []);

    /// <summary>The same charge, by the float's own rule, and the very same list of crystals, not an equal one.</summary>
    public bool Equals(ManaPoolStatValue other) =>
        CurrentCharge.Equals(other.CurrentCharge) && ReferenceEquals(Collected, other.Collected);

    public override int GetHashCode() => HashCode.Combine(CurrentCharge, RuntimeHelpers.GetHashCode(Collected));

    public int CollectedCount => Collected.Length;
    public float CurrentMaxCharge => CollectedCount;
    public float Percent => CurrentCharge / CollectedCount;
    public int AvailableChargeToSpend => (int)MathF.Floor(CurrentCharge);

    /// <summary>Crystals are spent from the front of the pool.</summary>
    public int SpendStartIndex => 0;

    /// <summary>The crystal being charged; -1 in an empty pool.</summary>
    /// <summary>The crystal that is filling up; an empty pool has none, and answers -1.</summary>
    public int ChargingIndex => Math.Min(Math.Max((int)MathF.Ceiling(CurrentCharge), 0), CollectedCount - 1);

    public override string ToString() => $"{CurrentCharge} charge/{CollectedCount} ({Collected.ToGroceryList()})";
}
