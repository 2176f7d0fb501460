namespace Vexar.Core.Encounter;

/// <summary>Flies loot to where it is collected, one piece after another.</summary>
[ResolvableAsStatic]
public interface ILootsplosionFactory
{
    /// <summary>Drops what is queued. Flights under way go on.</summary>
    void Clear();
    void RequestDrops(EncounterLootRequest[] r);
    void RequestDrops(IEnumerable<EncounterLootRequest> r);
    void RequestDrop(EncounterLootRequest r);

    /// <summary>Tosses every unit of the stacks, <paramref name="quantity"/> times over, up from the foot of the screen.</summary>
    void UiLootCelebration(IEnumerable<ItemAndQuantity> items, int quantity);
    void UiLootCelebration(
        IEnumerable<ItemAndQuantity> items,
        int quantity,
        Vector3 fromPos,
        float height,
        Vector3 toPos,
        float scale
    );
    Vector3 GetDefaultUiFromPos();
    Vector3 GetDefaultUiToPos();
    float GetDefaultUiHeight();
    float GetDefaultUiScale();
}
