namespace Vexar.Core.Encounter;

/// <summary>What the rules that lend a bundle to other pawns share: lending it, and taking it back.</summary>
internal static class BundleLending
{
    /// <summary>Puts one more carrier of the bundle on the pawn; false when the pawn took none.</summary>
    public static bool LendTo(
        IPawnRuleFactory pawnRuleFactory,
        IPawnChassis owner,
        (Id<PawnRuleBundle> Bundle, bool ShowInMandala, AssetId<Sprite> MandalaIcon) bundle,
        Dictionary<PawnInstanceRef, List<IPawnRule>> appendedRules,
        IPawnChassis pawn
    )
    {
        var carrier = new AppendRuleBundleRuleModel(
            bundle.Bundle,
            bundle.ShowInMandala,
            owner.LocalizedTitle.ToPreResolvedLocId(),
            bundle.MandalaIcon
        );
        if (!pawnRuleFactory.AddRuleToPawn(pawn, carrier).HasValOut(out var rule))
            return false;
        // A pawn can hold more than one carrier: one that steps onto a tile again after the tile has moved takes
        // another.
        if (!appendedRules.TryGetValue(pawn.GetRef(), out var lent))
            appendedRules[pawn.GetRef()] = lent = [];
        lent.Add(rule);
        return true;
    }

    /// <summary>Takes every carrier lent to the pawn off it; false when it holds none of the rule's.</summary>
    public static bool TakeBackFrom(Dictionary<PawnInstanceRef, List<IPawnRule>> appendedRules, IPawnChassis pawn)
    {
        if (!appendedRules.Remove(pawn.GetRef(), out var lent))
            return false;
        pawn.TakeBack(lent);
        return true;
    }

    /// <summary>Takes back whatever is still lent to pawns that are still in the fight.</summary>
    public static void TakeBackAll(IEncounterWorld world, Dictionary<PawnInstanceRef, List<IPawnRule>> appendedRules)
    {
        foreach (var (borrower, lent) in appendedRules)
            if (world.Pawns.TryGet(borrower, out var pawn))
                pawn.TakeBack(lent);
        appendedRules.Clear();
    }
}
