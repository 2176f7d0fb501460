namespace Vexar.Core.Character;

/// <summary>Buys some units of a bundle, or asks whether one can be bought.</summary>
public sealed record StorePurchaseBody(OId<CharacterModel> CharacterId, Id<StoreBundle> StoreBundleId, int Quantity);

/// <summary>Asks for a store's racks, with the bundles that the character's quests add to them.</summary>
public sealed record StoreRacksBody(OId<CharacterModel> CharacterId, LocalStoreBundleByRack[] Racks);

/// <summary>The bundles that quests add to the racks of one category.</summary>
public sealed record LocalStoreBundleByRack
{
    /// <summary>An entry of one category that holds no bundle yet.</summary>
    public LocalStoreBundleByRack(Id<UiCategoryModel> rackCategoryId)
        : this(rackCategoryId, []) { }

    [Newtonsoft.Json.JsonConstructor]
    public LocalStoreBundleByRack(Id<UiCategoryModel> rackCategoryId, List<Id<StoreBundle>> injectedBundles) =>
        (RackCategoryId, InjectedBundles) = (rackCategoryId, injectedBundles);

    public Id<UiCategoryModel> RackCategoryId { get; }
    public List<Id<StoreBundle>> InjectedBundles { get; }
}

/// <summary>Asks whether a store, with these bundles added, has anything highlighted.</summary>
public sealed record StoreHighlightsBody(OId<CharacterModel> CharacterId, Id<StoreBundle>[] BundleIds);

/// <summary>Asks which of these bundles a character can buy.</summary>
public sealed record StoreFilterBody(Id<StoreBundle>[] BundleIds);
