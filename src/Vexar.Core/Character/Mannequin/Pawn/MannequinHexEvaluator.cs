namespace Vexar.Core.Character;

/// <summary>
/// Warns when the player holds an attack or defence hex that they could use but none of that kind is equipped. A
/// missing attack is worse and is the only warning given when both are missing.
/// </summary>
public sealed class MannequinHexEvaluator(IContentRepo contentRepo)
{
    private readonly IContentRepo _contentRepo = contentRepo;

    public MannequinEvaluation Evaluate(ICharacter character)
    {
        var keywords = _contentRepo.GetTheOnly<ContentKeywordManifest>();
        var (attack, defend) = (keywords.NounHexAttack, keywords.NounHexDefend);
        var (spareAttacks, spareDefences, equippedAttacks, equippedDefences) = (0, 0, 0, 0);

        foreach (var held in character.Inventory.GetAll<InnateHexItem>())
        {
            if (
                character.Mannequin.IsEquipped(held.ItemId)
                || !_contentRepo.TryGetOut(held.ItemId, out var hex)
                || hex.LevelRequirement >= character.Stats.Level
            )
                continue;
            spareAttacks += hex.Keywords.Count(keyword => keyword == attack);
            spareDefences += hex.Keywords.Count(keyword => keyword == defend);
        }

        foreach (var id in character.Mannequin.GetAllActive())
        {
            if (!_contentRepo.TryGetOut(id, out var item))
                continue;
            equippedAttacks += item.Keywords.Count(keyword => keyword == attack);
            equippedDefences += item.Keywords.Count(keyword => keyword == defend);
        }

        if (spareAttacks > 0 && equippedAttacks == 0)
            return new(false, TooltipVibe.Scary, AppLocKey.Mannequin_Warning_NoAttackHexes.ToEngineLocKey());
        if (spareDefences > 0 && equippedDefences == 0)
            return new(true, TooltipVibe.Warning, AppLocKey.Mannequin_Warning_NoDefenseHexes.ToEngineLocKey());
        return MannequinEvaluation.Good;
    }
}
