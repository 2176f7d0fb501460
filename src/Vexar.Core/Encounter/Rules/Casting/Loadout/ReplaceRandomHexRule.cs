namespace Vexar.Core.Encounter;

/// <summary>Swaps one hex of a pawn's loadout, picked at random, for another. List it after the rule that builds the loadout.</summary>
public sealed class ReplaceRandomHexRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;
    public LocId HexTitle { get; set; }
    public AssetId<InventoryItemAnatomy> HexItemAnatomy { get; set; }
    public Id<HexRuleModel> Hex { get; set; }
}

[BoundToRuleModel(typeof(ReplaceRandomHexRuleModel))]
public sealed class ReplaceRandomHexRule : PawnRuleController<ReplaceRandomHexRuleModel>
{
    private const string Where = $"{nameof(ReplaceRandomHexRule)}::AddHex";

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IHexFactory _hexFactory = null!;

    public ReplaceRandomHexRule(IPawnChassis chassis, ReplaceRandomHexRuleModel m)
        : base(chassis, m) => AddHex(m.Hex);

    public void AddHex(Id<HexRuleModel> hexId)
    {
        var stats = Chassis.Stats;
        if (!stats.Get(RuntimeStat.HexLoadout, out var loadout))
        {
            Log.Error($"{Where} " + string.Format("could not resolve hex loadout @ '{0}'", RuntimeStat.HexLoadout));
            return;
        }
        if (loadout.Content.Length == 0)
        {
            Log.Error(
                $"{Where} "
                    + string.Format("loadout @ '{0}' is empty, cannot replace random hex", RuntimeStat.HexLoadout)
            );
            return;
        }
        if (!_contentRepo.TryGetOut(hexId, out var model))
        {
            Log.Error($"{Where} " + string.Format("could not resolve {0} @ '{1}'", nameof(HexRuleModel), hexId));
            return;
        }

        HexLoadoutStatValue.Element[] slots = [.. loadout.Content];
        var position = slots.RandomIndex();
        var old = slots[position];
        var isLocal = stats.Is(PlayerStat.IsLocalPlayer, Bool.True);
        var config = HexInstanceConfig.GetAdHoc(
            canPerfectCast: isLocal,
            autoConfirmAimInput: isLocal,
            obeysCastTime: true,
            showAimFeedback: isLocal,
            stats.ManaProtocol,
            HexChargeProtocol.Innate,
            old.LoadoutIndex,
            additionalRules: [],
            additionalTooltips: [],
            M.HexTitle.Some(),
            M.HexItemAnatomy.SomeIfValid()
        );

        // The counter moves on only with the hex that took the id: a hex the factory could not make leaves the
        // loadout as it was. The replaced hex is not ended; it is only no longer in the loadout.
        var fresh = HexLoadoutStatValue.BuildFreshId(stats.GetStat(RuntimeStat.HexLoadout).Val, out var id);
        if (_hexFactory.Create(Chassis, id, model, config) is not { } hex)
            return;

        slots[position] = new(hex, old.LoadoutIndex, old.WeightMulti);
        stats.Set(RuntimeStat.HexLoadout, fresh with { Content = slots });
    }
}
