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
        : base(chassis, m)
    {
        if (!chassis.Stats.Get(RuntimeStat.HexLoadout, out var loadout))
            Log.Error($"{Where} could not resolve hex loadout @ '{RuntimeStat.HexLoadout}'");
        else if (loadout.Content.Length == 0)
            Log.Error($"{Where} loadout @ '{RuntimeStat.HexLoadout}' is empty, cannot replace random hex");
        else if (!_contentRepo.TryGetOut(m.Hex, out var model))
            Log.Error($"{Where} could not resolve {nameof(HexRuleModel)} @ '{m.Hex}'");
        else
            AddHex(model, [.. loadout.Content]);
    }

    private void AddHex(HexRuleModel model, HexLoadoutStatValue.Element[] slots)
    {
        var stats = Chassis.Stats;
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
        if (_hexFactory.Create(Chassis, stats.TakeHexId(RuntimeStat.HexLoadout), model, config) is not { } hex)
            return;

        slots[position] = new(hex, old.LoadoutIndex, old.WeightMulti);
        stats.Set(RuntimeStat.HexLoadout, stats.Get(RuntimeStat.HexLoadout).Val with { Content = slots });
    }
}
