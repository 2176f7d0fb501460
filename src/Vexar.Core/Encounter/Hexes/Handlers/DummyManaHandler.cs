/*
 * Stands in where a hex needs no mana: checks succeed, spending returns no crystals, and cost
 * changes are ignored, so this class never raises its three events.
 */
namespace Vexar.Core.Encounter;

/// <summary>Casts for free.</summary>
public sealed class DummyManaHandler(bool isRelevantForFeedback) : IHexManaHandler
{
    /// <summary>
    /// Fixed at construction, so feedback can still show the cost of "0".
    /// </summary>
    public bool IsRelevantForFeedback => isRelevantForFeedback;
    public bool HasManaForPrime => true;
    public int PrimeCost => 0;
    public bool CanSpendZero => true;
    public SubEventDelta<bool> OnIsRelevantForFeedbackChanged { get; } = new();
    public SubEventDelta<int> OnPrimeCostChanged { get; } = new();
    public SubEventDelta<bool> OnHasManaForPrimeChanged { get; } = new();

    public bool CanSpend(int cost) => true;

    public Id<ManaCrystal>[] Spend(int mana) => [];

    public Id<ManaCrystal>[] GetManaSpent(int mana) => [];

    public void SetPrimeCost(int newCost) { }

    public void RefreshHasManaForPrime() { }

    public string GetFeedbackText() => "0";
}
