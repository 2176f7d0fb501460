/*
 * Checks and pays a hex's mana cost against the ManaPool stat of its pawn. Reads go straight to
 * the stat, while payment is sent as a SpendManaImpulse through the encounter. HasManaForPrime is
 * a cached answer: nothing here listens to the pool, so RefreshHasManaForPrime has to be called
 * after the pool changes.
 */
using System.Globalization;

namespace Vexar.Core.Encounter;

/// <summary>Pays for a hex from the front of the pawn's mana pool. A pawn without a pool is never short.</summary>
public sealed class InnateManaHandler : IHexManaHandler
{
    private readonly IEncounterRerariri _encounterRerariri;
    private readonly IPawnChassis _chassis;

    public InnateManaHandler(
        IHex hex,
        IEncounterRerariri encounterRerariri,
        IPawnChassis chassis,
        string label,
        int primeCost
    )
    {
        (_encounterRerariri, _chassis, Label, PrimeCost) = (encounterRerariri, chassis, label, primeCost);
        IsRelevantForFeedback = primeCost > 0;
        HasManaForPrime = CanSpend(primeCost);
        hex.Stats.Create(HexStat.PrimeManaCost, new IntStatValue(primeCost));
    }

    public string Label { get; }
    public int PrimeCost { get; private set; }

    /// <summary>Follows the cost only once the cost's own listeners have heard of it.</summary>
    public bool IsRelevantForFeedback { get; private set; }

    public bool HasManaForPrime { get; private set; }
    public bool CanSpendZero => CanSpend(0);
    public SubEventDelta<bool> OnIsRelevantForFeedbackChanged { get; } = new();
    public SubEventDelta<int> OnPrimeCostChanged { get; } = new();
    public SubEventDelta<bool> OnHasManaForPrimeChanged { get; } = new();

    private ManaPoolStatValue Pool => _chassis.Stats.Get(RuntimeStat.ManaPool, ManaPoolStatValue.Zero);

    /// <summary>
    /// Without a pool the first test already succeeds, so any cost can be paid.
    /// </summary>
    public bool CanSpend(int cost) =>
        !_chassis.Stats.Get(RuntimeStat.ManaPool, out var pool) || pool.AvailableChargeToSpend >= cost;

    public Id<ManaCrystal>[] GetManaSpent(int mana) => [.. Pool.Collected.Take(mana)];

    public Id<ManaCrystal>[] Spend(int mana)
    {
        // The crystals are picked before the impulse is sent, as it may change the pool they are
        // read from. With 3 available and 5 asked, at most 3 are returned, while the impulse
        // carries 5.
        var spent = GetManaSpent(Math.Min(mana, Pool.AvailableChargeToSpend));
        _encounterRerariri.Do(
            EncounterHitContext.FromAndTo(_chassis, ImpulseCause.ImportantGameMechanic),
            new SpendManaImpulse(mana)
        );
        return spent;
    }

    public void SetPrimeCost(int newCost)
    {
        if (newCost == PrimeCost)
            return;
        var oldCost = PrimeCost;
        PrimeCost = newCost;
        // Runs after PrimeCost is set, because it judges the new cost. Its event therefore
        // precedes the one for the cost.
        RefreshHasManaForPrime();
        OnPrimeCostChanged.Invoke(oldCost, newCost);
        var wasRelevant = IsRelevantForFeedback;
        // Going from 2 to 0 flips relevance to false; going from 2 to 3 ends here.
        if (wasRelevant == newCost > 0)
            return;
        IsRelevantForFeedback = !wasRelevant;
        OnIsRelevantForFeedbackChanged.Invoke(wasRelevant, IsRelevantForFeedback);
    }

    public void RefreshHasManaForPrime()
    {
        var had = HasManaForPrime;
        HasManaForPrime = CanSpend(PrimeCost);
        if (had != HasManaForPrime)
            OnHasManaForPrimeChanged.Invoke(had, HasManaForPrime);
    }

    public string GetFeedbackText() => PrimeCost.ToString(CultureInfo.InvariantCulture);
}
