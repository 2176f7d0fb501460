/*
 * Holds the settings of one kind of mana as plain data and runs none of it. Four impulse lists
 * stand for the four moments in a crystal's life, and a flag beside each tells callers whether
 * there is anything to run. Unset assets fall back to the missing-asset ids, lists to empty and
 * multipliers to 1, so a record need only name what differs.
 */
namespace Vexar.Core.Encounter;

/// <summary>A kind of mana, and what happens as it is collected, spent, destroyed and regained.</summary>
public sealed class ManaCrystal : ContentRecord<ManaCrystal>
{
    public LocId Title { get; set; }
    public HexStyle Style { get; set; }
    public AssetId<Sprite> MandalaIconId { get; set; } = MissingAssetId.Sprite;
    public Id<PawnDefinition> PawnDef { get; set; }
    public AssetId<ImpulseFx> CollectFxiId { get; set; } = MissingAssetId.ImpulseFx;
    public AssetId<ImpulseFx> SpendFxiId { get; set; } = MissingAssetId.ImpulseFx;
    public AssetId<ImpulseFx> RegenFxiId { get; set; } = MissingAssetId.ImpulseFx;
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public Id<TutorialModel> TutorialId { get; set; }
    public float CastTimeMulti { get; set; } = 1;
    public float RegenSpeedMulti { get; set; } = 1;
    public IEncounterImpulse[] OnCollectPayload { get; set; } = [];
    public IEncounterImpulse[] OnDestroyPayload { get; set; } = [];
    public IEncounterImpulse[] OnSpendPayload { get; set; } = [];
    public IEncounterImpulse[] OnRegenPayload { get; set; } = [];

    /// <summary>
    /// Worked out from the list at each read, so it follows a later change of payload; a payload
    /// set to null would throw here, so use an empty array for none.
    /// </summary>
    public bool OnCollectExists => OnCollectPayload.Length > 0;
    public bool OnDestroyExists => OnDestroyPayload.Length > 0;
    public bool OnSpendExists => OnSpendPayload.Length > 0;
    public bool OnRegenExists => OnRegenPayload.Length > 0;

    public override string ToString() => $"{KestrumName} @ {Id}";
}
