namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn a bundle of rules for as long as this one lasts, with an icon that explains them.</summary>
public sealed class AppendRuleBundleRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public Id<PawnRuleBundle> RuleBundleId { get; set; }
    public bool ShowInMandala { get; set; } = true;
    public LocId MandalaTitle { get; set; } = LocId.Missing;
    public AssetId<Sprite> MandalaIconId { get; set; } = MissingAssetId.Sprite;
}

[BoundToRuleModel(typeof(AppendRuleBundleRuleModel))]
internal sealed class AppendRuleBundleRule : PawnRuleController<AppendRuleBundleRuleModel>
{
    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IPawnRuleFactory _pawnRuleFactory = null!;

    private readonly List<IPawnRule> _rules = [];
    private PawnRuleBundle? _bundle;
    private IAssetRef<Sprite>? _sprite;

    public AppendRuleBundleRule(IPawnChassis chassis, AppendRuleBundleRuleModel m)
        : base(chassis, m)
    {
        if (_contentRepo.TryGetOut(m.RuleBundleId, out var bundle))
            _rules.AddRange(_pawnRuleFactory.AddRulesToPawn(chassis, bundle.Rules));
        else
            Log.Error($"{nameof(AppendRuleBundleRule)} failed to resolve rule bundle @ '{m.RuleBundleId}'");
        if (!m.ShowInMandala)
            return;

        var sprite = _assetRepo.Sprites.ByRef.Get(m.MandalaIconId);
        (_bundle, _sprite) = (bundle, sprite);
        Cancels += chassis.Mandala.AddBadge(layer: 4, sprite, OnIconSelected);
        Cancels += new CancelToken(sprite.Dispose);
    }

    public override void Dispose()
    {
        base.Dispose();
        Chassis.TakeBack(_rules);
        _rules.Clear();
    }

    /// <summary>Explains the bundle in a pop-up when the player picks its badge.</summary>
    private void OnIconSelected()
    {
        var message = string.Concat(_bundle?.Describe(_locRepo, _contentRepo).Select(text => text + "\n") ?? []);
        new RuleBundlePopUp().Show(
            _sprite!,
            _locRepo.TryGet(M.MandalaTitle),
            message.SomeIf(!string.IsNullOrWhiteSpace(message))
        );
    }
}
