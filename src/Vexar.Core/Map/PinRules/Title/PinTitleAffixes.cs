/*
 * Adds words to a pin's title, either one fixed affix or one drawn from a set. Both controllers do
 * all their work in the constructor: they resolve loc ids through the loc repo and call AddAffix
 * on the chassis's title. They hold no subscriptions and do not override Dispose.
 */
namespace Vexar.Core.Map;

/// <summary>A word added to the pin's title.</summary>
public sealed class PinTitleAffix : PinRuleModel
{
    /// <summary>
    /// Taken from the data, so the same number orders the rule and goes with the affix into the
    /// title.
    /// </summary>
    public override int PinRulePriority => Priority;

    public LocId Text { get; set; } = LocId.Missing;
    public LocId Description { get; set; } = LocId.Missing;
    public AffixType AffixType { get; set; } = AffixType.Prefix;
    public Color Color { get; set; } = Color.White;
    public int Priority { get; set; }

    public override string ToString() =>
        $"{nameof(PinTitleAffix)} p{Priority} {AffixType} {Text.Code}, description: {Description.Code}, color: {Color}";
}

/// <inheritdoc cref="PinTitleAffix"/>
[BoundToRuleModel(typeof(PinTitleAffix))]
public sealed class PinTitleAffixPinRule : PinRuleController<PinTitleAffix>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    /// <summary>
    /// A description that can't be found is passed on as an empty option and does not stop the
    /// affix.
    /// </summary>
    public PinTitleAffixPinRule(IPinChassis chassis, PinTitleAffix m)
        : base(chassis, m) =>
        chassis.Title.AddAffix(
            new(_locRepo.Get(m.Text, []), _locRepo.TryGet(m.Description, []), m.AffixType, m.Color, m.Priority)
        );
}

/// <summary>One of a set of words added to the pin's title, the same one each time the pin is built.</summary>
public sealed class PinTitleAffixFromSet : PinRuleModel
{
    public override int PinRulePriority => 60;

    public LocId Description { get; set; } = LocId.Missing;
    public RawAffix[] Affixes { get; set; } = [];
    public Color Color { get; set; } = Color.White;

    public override string ToString() =>
        $"{nameof(PinTitleAffixFromSet)} affixes: '{Affixes.ToGroceryList()}', "
        + $"description: {Description.Code}, color: {Color}";
}

/// <inheritdoc cref="PinTitleAffixFromSet"/>
[BoundToRuleModel(typeof(PinTitleAffixFromSet))]
public sealed class PinTitleAffixFromSetPinRule : PinRuleController<PinTitleAffixFromSet>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    public PinTitleAffixFromSetPinRule(IPinChassis chassis, PinTitleAffixFromSet m)
        : base(chassis, m)
    {
        // Texts are looked up before the draw, so only entries that can be shown take part. Their
        // number and order decide what a given PinRand draw picks.
        var valid = m
            .Affixes.Select(raw => (raw, text: _locRepo.TryGet(raw.Text, [])))
            .Where(pair => pair.text.HasVal)
            .ToArray();
        if (valid is [])
        {
            Log.Info($"{nameof(PinTitleAffixFromSetPinRule)} @ '{chassis.DebugName}' failed, validAffixes is empty");
            return;
        }
        // The text comes along with its entry, which saves a second lookup; the filter means it
        // has a value.
        var (picked, text) = valid.Random(PinRand());
        chassis.Title.AddAffix(
            new(text.ValOr(""), _locRepo.TryGet(m.Description, []), picked.AffixType, m.Color, picked.Priority)
        );
    }
}
