namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn a bundle of rules for as long as this one lasts, with an icon that explains them.</summary>
public sealed class AppendRuleBundleRuleModel : PawnRuleModel
{
    public AppendRuleBundleRuleModel() { }

    public AppendRuleBundleRuleModel(
        Id<PawnRuleBundle> ruleBundleId,
        bool showInMandala,
        LocId mandalaTitle,
        AssetId<Sprite> mandalaIconId
    ) =>
        (RuleBundleId, ShowInMandala, MandalaTitle, MandalaIconId) = (
            ruleBundleId,
            showInMandala,
            mandalaTitle,
            mandalaIconId
        );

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
    private MandalaIcon.Token? _iconT;
    private IAssetRef<Sprite>? _spriteRef;
    private Option<string> _popUpMessage;

    public AppendRuleBundleRule(IPawnChassis chassis, AppendRuleBundleRuleModel m)
        : base(chassis, m)
    {
        if (_contentRepo.TryGetOut(m.RuleBundleId, out var bundle))
        {
            _rules.AddRange(_pawnRuleFactory.AddRulesToPawn(chassis, bundle.Rules));
            if (m.ShowInMandala)
            {
                var message = string.Concat(bundle.Describe(_locRepo, _contentRepo).Select(text => text + "\n"));
                _popUpMessage = message.SomeIf(!string.IsNullOrWhiteSpace(message));
            }
        }
        else
            Log.Error($"{nameof(AppendRuleBundleRule)} failed to resolve rule bundle @ '{m.RuleBundleId}'");
        if (!m.ShowInMandala)
            return;

        _spriteRef = _assetRepo.Sprites.ByRef.Get(m.MandalaIconId);
        _iconT = chassis.Mandala.AddBadge(layer: 4, _spriteRef, OnIconSelected);
    }

    public override void Dispose()
    {
        _iconT?.Cancel();
        _spriteRef?.Dispose();
        (_iconT, _spriteRef) = (null, null);
        if (Chassis.IsValid)
            Chassis.TakeBack(_rules);
        _rules.Clear();
        base.Dispose();
    }

    /// <summary>Explains the bundle in a pop-up when the player picks its badge.</summary>
    private void OnIconSelected() =>
        new RuleBundlePopUp().Show(_spriteRef!, _locRepo.TryGet(M.MandalaTitle), _popUpMessage);
}
