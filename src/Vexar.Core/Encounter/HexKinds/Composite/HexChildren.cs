namespace Vexar.Core.Encounter;

/// <summary>Makes the hexes that a composite hex casts through, filed in its pawn's auxiliary loadout.</summary>
internal static class HexChildren
{
    public static readonly StatKey<HexLoadoutStatValue> LoadoutKey = RuntimeStat.AuxiliaryLoadout;

    /// <summary>The parent's configuration, except that the parent alone obeys cast time and pays.</summary>
    public static HexInstanceConfig ConfigFor(HexInstanceConfig parent) =>
        parent with
        {
            ObeysCastTime = false,
            ManaProtocol = HexManaProtocol.DummyIgnored,
            ChargeProtocol = HexChargeProtocol.DummyIgnored,
            ConsumableCharges = 0,
        };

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
        var titled = item is null ? config : config with { Title = item.Localization.Title.Some() };
        return factory.Create(pawn, instanceId, model, titled);
    }

    public static void File(IPawnChassis pawn, IEnumerable<IHex> children, int loadoutIndex) =>
        pawn.Stats.AddHexes(
            LoadoutKey,
            [.. children.Select(child => new HexLoadoutStatValue.Element(child, loadoutIndex, 1))]
        );
}
