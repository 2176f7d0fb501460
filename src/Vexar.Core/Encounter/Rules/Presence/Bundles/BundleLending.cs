namespace Vexar.Core.Encounter;

/// <summary>
/// What the rules that lend a bundle to other pawns share: following the chunk their pawn stands in, lending the
/// bundle, and taking it back.
/// </summary>
internal static class BundleLending
{
    /// <summary>Watches the pawn's place on the board, and takes the place it already has as its first change.</summary>
    public static void WatchPlace(PawnRuleWiring wiring, Action<ValChange<BoardTransformStatValue>> onPlaceChanged)
    {
        wiring.Watch(CommonStat.BoardTransform, onPlaceChanged);
        if (wiring.Stats.Get(CommonStat.BoardTransform, out var place))
            onPlaceChanged(new(place));
    }

    /// <summary>
    /// The chunk that the pawn's move takes the rule to, when it is the first place the pawn has or another chunk than
    /// the one the rule follows, and the board knows it: the old chunk's news is then let go, for the rule to subscribe
    /// to the new one's; what was lent stays lent. None otherwise.
    /// </summary>
    public static IBoardChunk? NextChunk(
        IEncounterWorld world,
        ValChange<BoardTransformStatValue> change,
        ref bool isInitializedForChunk,
        CancelBundle chunkCancels
    )
    {
        var isSameChunk = isInitializedForChunk && change.Old.ChunkId == change.New.ChunkId;
        if (isSameChunk || !world.BoardSpace.TryGetChunk(change.New.ChunkId, out var chunk))
            return null;
        isInitializedForChunk = true;
        chunkCancels.Clear();
        return chunk;
    }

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
