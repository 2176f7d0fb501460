namespace Vexar.Core.Character;

/// <summary>What a character's equipment, potions and buffs bring to its pawn.</summary>
public sealed class CharacterLoadout(ICharacter character, IContentRepo contentRepo)
{
    /// <summary>
    /// The equipped hexes, one to a slot. A slot that names a hex the content no longer has (a save from before a content
    /// change) keeps its place with a stand-in that names no hex, so the fight fills it with a hex that cannot be cast.
    /// </summary>
    public InnateHexItem[] GetHexes() => [.. character.Mannequin.GetAllActive<InnateHexItem>().Select(ItemOrStandIn)];

    public ItemInInventory<ConsumableHexItem>[] GetPotions() => [.. character.Inventory.GetAll<ConsumableHexItem>()];

    /// <summary>A slot that holds an item counts as equipped even while it is locked.</summary>
    public (int Unlocked, int Equipped) CountSlots(IReadOnlyList<IMannequinSlot> slots) =>
        (
            slots.Count(slot => character.Stats.Level >= slot.RequiredLevel),
            slots.Count(character.Mannequin.HasAnyInSlot)
        );

    /// <summary>The rules of the charms, then the gear, the costume, the buffs and the stars of the ascension tree.</summary>
    public IEnumerable<PawnRuleModel> GetRules() =>
        GetRulesForItem(character.Mannequin.GetAllActive<Charm>())
            .Concat(GetRulesForItem(character.Mannequin.GetAllActive<Equipment>()))
            .Concat(GetRulesForItem(character.Mannequin.GetAllActive<CostumeItem>()))
            .Concat(
                from session in character.Buffs.AllBuffs
                from buff in Require(session.BuffId)
                from bundle in Require(buff.RulesId.As<PawnRuleBundle>())
                from rule in bundle.Rules
                select rule
            )
            .Concat(GetAscensionRules());

    /// <summary>The rules of every star that the character has allocated, of the places of the tree it has grown.</summary>
    public IEnumerable<PawnRuleModel> GetAscensionRules() =>
        from id in character.Ascension.VertexAllocations
        from location in character.Ascension.BuiltTree.TryGetLocation(id.Pos).ToEnumerable()
        from vertex in location.TryGetVertex(id).ToEnumerable()
        from bundle in contentRepo.TryGet(vertex.Definition.RulesId.As<PawnRuleBundle>()).ToEnumerable()
        from rule in bundle.Rules
        select rule;

    public IEnumerable<PawnRuleModel> GetRulesForItem<T>(IEnumerable<Id<T>> items)
        where T : InventoryItem, IHasRuleBundle =>
        from id in items
        from item in contentRepo.TryGet(id).ToEnumerable()
        from bundle in contentRepo.TryGet(item.RulesId.As<PawnRuleBundle>()).ToEnumerable()
        from rule in bundle.Rules
        select rule;

    /// <summary>The model to show in a costume slot in place of its item's own: an override, or the default for an empty slot.</summary>
    public Option<AssetId<InventoryItemAnatomy>> ResolveMannequinItem(
        CostumeSlot slot,
        AssetId<InventoryItemAnatomy> defaultAnatomy,
        CharacterPawnDefFactorySettings settings
    )
    {
        var (itemOverride, anatomyOverride) = settings.GetOverrides(slot);
        if (anatomyOverride.HasVal)
            return anatomyOverride.Val;

        var item = itemOverride.HasVal ? itemOverride.Val : character.Mannequin.Get(slot);
        return defaultAnatomy.SomeIf(item.IsNone && defaultAnatomy.IsValid);
    }

    private InnateHexItem ItemOrStandIn(Id<InnateHexItem> id)
    {
        if (contentRepo.TryGetOut(id, out var item))
            return item;
        Log.Warning(
            $"{nameof(CharacterLoadout)} found '{id}' equipped, which the content no longer has; its slot stays"
        );
        return new() { Id = id };
    }

    // The repository logs what it lacks, and the pawn goes without.
    private IEnumerable<T> Require<T>(Id<T> id)
        where T : class, IContentModel => contentRepo.Get(id).Some().ToEnumerable();
}
