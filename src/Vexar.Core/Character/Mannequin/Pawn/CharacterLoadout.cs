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

    /// <summary>The rules of the active buffs, read as the sequence is walked.</summary>
    public IEnumerable<PawnRuleModel> GetBuffRules() =>
        from session in character.Buffs.AllBuffs
        from buff in Require(session.BuffId)
        from bundle in Require(buff.RulesId.As<PawnRuleBundle>())
        from rule in bundle.Rules
        select rule;

    /// <summary>The rules of every star that the character has allocated, of the places of the tree it has grown.</summary>
    public IEnumerable<PawnRuleModel> GetAscensionRules() =>
        from id in character.Ascension.VertexAllocations
        from location in character.Ascension.BuiltTree.TryGetLocation(id.Pos).ToEnumerable()
        from vertex in location.TryGetVertex(id).ToEnumerable()
        from bundle in contentRepo.TryGet(vertex.Definition.RulesId).ToEnumerable()
        from rule in bundle.Rules
        select rule;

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
