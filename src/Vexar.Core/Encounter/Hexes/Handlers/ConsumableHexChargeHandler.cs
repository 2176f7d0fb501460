/*
 * Counts the charges of a consumable item and keeps the pawn's ConsumableAwareness stat in step
 * with what is used. The constructor appends an entry for the item to that stat and remembers its
 * index; SpendCharges adds to that entry and then lowers the count. Charges do not return with
 * time, so the tick and charge methods do nothing, and only AddConsumableQuantity raises the
 * count.
 */
namespace Vexar.Core.Encounter;

/// <summary>As many charges as the player carries of an item. What is used up is noted on the pawn, to be taken from the inventory.</summary>
public sealed class ConsumableHexChargeHandler : IHexChargeHandler
{
    public ConsumableHexChargeHandler(IPawnChassis chassis, Option<Id<ConsumableHexItem>> item, int charges)
    {
        Chassis = chassis;
        Item = item;
        AvailableCharges = MaxCharges = charges;
        if (item.IsNone)
            Log.Error($"{nameof(ConsumableHexChargeHandler)} has no item! (safely handled but probably unintended)");
        else if (chassis.Stats.Get(PlayerStat.ConsumableAwareness, out var awareness))
        {
            // The length before appending is the index of the new entry: with 2 entries already
            // there, this one gets index 2. Entries must therefore not be removed or reordered
            // later.
            ConsumableAwarenessIndex = awareness.Consumed.Length;
            chassis.Stats.Set(
                PlayerStat.ConsumableAwareness,
                new([.. awareness.Consumed, new(Id<InventoryItem>.CastFrom(item.Val), 0)])
            );
        }
    }

    public IPawnChassis Chassis { get; }
    public Option<Id<ConsumableHexItem>> Item { get; }

    /// <summary>This hex's entry in the pawn's record of what it consumed; none for a pawn that keeps no record.</summary>
    public int? ConsumableAwarenessIndex { get; }

    public float ChargeProgress => 0;
    public float ExpectedTimeToNextCharge => 0;
    public float ExpectedChargeDelta => 0;
    public float ActualChargeDelta => 0;
    public int AvailableCharges { get; private set; }
    public int MaxCharges { get; private set; }
    public bool IsAtZeroCharges => AvailableCharges == 0;
    public bool IsAtMaxCharges => AvailableCharges == MaxCharges;
    public bool HasCharges => AvailableCharges > 0;
    public SubEventDelta<int> OnAvailableChargesChanged { get; } = new();

    public bool CanSpend(int chargeCount) => AvailableCharges >= chargeCount;

    public void Spend1Charge() => SpendCharges(1);

    public void SpendCharges(int chargeCount)
    {
        // Spending is capped at what is left: asking for 5 with 3 available records and removes 3.
        var spent = Math.Min(chargeCount, AvailableCharges);
        if (ConsumableAwarenessIndex is { } i && Chassis.Stats.Get(PlayerStat.ConsumableAwareness, out var awareness))
        {
            // Works on a copy, so the array inside the current stat value is not altered in place.
            ItemAndQuantity[] consumed = [.. awareness.Consumed];
            consumed[i] = consumed[i] with { Quantity = consumed[i].Quantity + spent };
            Chassis.Stats.Set(PlayerStat.ConsumableAwareness, new(consumed));
        }
        Change(-spent);
    }

    public void AddConsumableQuantity(int deltaQuantity)
    {
        // Raised before Change, so that listeners already see the new maximum. 3 of 5 plus 2
        // becomes 5 of 7.
        MaxCharges += deltaQuantity;
        Change(deltaQuantity);
    }

    public void ApplyTick(float tickScale, bool canPassiveCharge) { }

    public void AddCharge(float charge) { }

    public string GetFeedbackText() => $"{AvailableCharges}";

    private void Change(int delta)
    {
        AvailableCharges += delta;
        if (delta != 0)
            OnAvailableChargesChanged.Invoke(AvailableCharges - delta, AvailableCharges);
    }
}
