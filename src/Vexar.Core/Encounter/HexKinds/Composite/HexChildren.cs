namespace Vexar.Core.Encounter;

/// <summary>Makes the hexes that a composite hex casts through, filed in its pawn's auxiliary loadout.</summary>
internal static class HexChildren
{
    public static readonly StatKey<HexLoadoutStatValue> LoadoutKey = RuntimeStat.AuxiliaryLoadout;

    /// <summary>The parent's configuration, except that the parent alone obeys cast time and pays.</summary>
    public static HexInstanceConfig ConfigFor(HexInstanceConfig parent) =>
        Copy(
            parent,
            obeysCastTime: false,
            HexManaProtocol.DummyIgnored,
            HexChargeProtocol.DummyIgnored,
            0,
            parent.Title
        );

    /// <summary>Whether the pawn can hold children at all; says why not when it cannot.</summary>
    public static bool CanHold(IPawnChassis pawn, string kind)
    {
        if (pawn.Stats.Has(LoadoutKey))
            return true;
        Log.Error($"{kind} could not create child hexes, Chassis '{pawn.LocalLabel}' has no {LoadoutKey}");
        return false;
    }

    /// <summary>Draws the next id of the auxiliary loadout, for the next child.</summary>
    public static HexInstanceId FreshId(IPawnChassis pawn) => pawn.Stats.TakeHexId(LoadoutKey);

    /// <summary>Makes one child under the id given; the caller files it.</summary>
    public static IHex? Build(
        IPawnChassis pawn,
        IContentRepo content,
        IHexFactory factory,
        Id<HexRuleModel> id,
        HexInstanceId instanceId,
        HexInstanceConfig config
    )
    {
        if (!content.TryGetOut(id, out var model))
            return null;

        // A child goes by the name of the hex item that holds its hex, so that the parent can show which comes next.
        var item = content.GetAll<InnateHexItem>().FirstOrDefault(item => item.HexId.As<HexRuleModel>() == id);
        var titled = item is null
            ? config
            : Copy(
                config,
                config.ObeysCastTime,
                config.ManaProtocol,
                config.ChargeProtocol,
                config.ConsumableCharges,
                item.Localization.Title.Some()
            );
        return factory.Create(pawn, instanceId, model, titled);
    }

    private static HexInstanceConfig Copy(
        HexInstanceConfig config,
        bool obeysCastTime,
        HexManaProtocol manaProtocol,
        HexChargeProtocol chargeProtocol,
        int consumableCharges,
        Option<LocId> title
    ) =>
        new(
            config.CanPerfectCast,
            config.AutoConfirmAimInput,
            obeysCastTime,
            config.ShowAimFeedback,
            manaProtocol,
            chargeProtocol,
            config.LoadoutIndex,
            config.AdditionalRules,
            config.AdditionalTooltips,
            config.InnateItem,
            config.ConsumableType,
            config.ConsumableItem,
            consumableCharges,
            title,
            config.ItemAnatomy,
            config.AnimType,
            config.Keywords,
            config.PrimeIntroFxiOverride,
            config.PrimeLoopFxsOverride,
            config.PrimeOutroFxiOverride,
            config.PrimeCancelFxiOverride,
            config.PrimeIntroAudioOverride,
            config.PrimeLoopAudioOverride,
            config.PrimeOutroAudioOverride,
            config.PrimeCancelAudioOverride,
            config.MaintainLoopFxsOverride,
            config.MaintainOutroFxiOverride,
            config.MaintainCancelFxiOverride,
            config.MaintainLoopAudioOverride,
            config.MaintainOutroAudioOverride,
            config.MaintainCancelAudioOverride,
            config.ExtraFxEvents
        );

    public static void File(IPawnChassis pawn, IEnumerable<IHex> children, int loadoutIndex) =>
        pawn.Stats.AddHexes(
            LoadoutKey,
            [.. children.Select(child => new HexLoadoutStatValue.Element(child, loadoutIndex, 1))]
        );
}
