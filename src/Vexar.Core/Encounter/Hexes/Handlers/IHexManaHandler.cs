namespace Vexar.Core.Encounter;

/// <summary>Knows what a hex costs in mana, and pays it.</summary>
public interface IHexManaHandler
{
    bool IsRelevantForFeedback { get; }
    bool HasManaForPrime { get; }
    int PrimeCost { get; }
    bool CanSpendZero { get; }
    SubEventDelta<bool> OnIsRelevantForFeedbackChanged { get; }
    SubEventDelta<int> OnPrimeCostChanged { get; }
    SubEventDelta<bool> OnHasManaForPrimeChanged { get; }

    bool CanSpend(int cost);

    /// <summary>Pays, and returns the crystals spent.</summary>
    Id<ManaCrystal>[] Spend(int mana);

    /// <summary>The crystals that paying would use.</summary>
    Id<ManaCrystal>[] GetManaSpent(int mana);
    void SetPrimeCost(int newCost);
    void RefreshHasManaForPrime();
    string GetFeedbackText();
}
