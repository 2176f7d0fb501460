/*
 * Puts the rules of a bundle on one pawn and takes those rules off again when it is disposed. The
 * controller's constructor looks the bundle up, keeps the created rules in _rules and, if the
 * model asks for it, adds a badge to the pawn's mandala with a message built from the bundle's
 * tooltips. Picking the badge opens a pop-up that pauses the encounter clock until it is closed.
 * Rules that lend bundles to other pawns use this model as their carrier, so taking the carrier
 * back also takes back what it brought.
 */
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

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    private readonly List<IPawnRule> _rules = [];
    private MandalaIcon.Token? _iconT;
    private IAssetRef<Sprite>? _spriteRef;
    private Option<string> _popUpMessage;

    public AppendRuleBundleRule(IPawnChassis chassis, AppendRuleBundleRuleModel m)
        : base(chassis, m)
    {
        if (_contentRepo.TryGetOut(m.RuleBundleId, out var bundle))
        {
            // The returned instances are kept because Dispose has to take back exactly these
            // rules.
            _rules.AddRange(_pawnRuleFactory.AddRulesToPawn(chassis, bundle.Rules));
            if (m.ShowInMandala)
            {
                // Describe yields a text for each tooltip that has info, and each gets a line
                // break after it. With no texts the result is empty, and SomeIf below then leaves
                // the message as none instead of a blank one.
                var message = string.Concat(bundle.Describe(_locRepo, _contentRepo).Select(text => text + "\n"));
                _popUpMessage = message.SomeIf(!string.IsNullOrWhiteSpace(message));
            }
        }
        else
            Log.Error($"{nameof(AppendRuleBundleRule)} failed to resolve rule bundle @ '{m.RuleBundleId}'");
        if (!m.ShowInMandala)
            return;

        // The reference is kept in a field because the badge is built on it and OnIconSelected
        // still reads its id later, so it has to last until Dispose.
        _spriteRef = _assetRepo.Sprites.ByRef.Get(m.MandalaIconId);
        _iconT = chassis.Mandala.AddBadge(layer: 4, _spriteRef, OnIconSelected);
    }

    public override void Dispose()
    {
        // The badge goes before the sprite reference it was given. Both are null when the model
        // hides the badge.
        _iconT?.Cancel();
        _spriteRef?.Dispose();
        (_iconT, _spriteRef) = (null, null);
        // A pawn that is no longer valid is left alone. The list is cleared only afterwards,
        // because TakeBack still reads it.
        if (Chassis.IsValid)
            Chassis.TakeBack(_rules);
        _rules.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Explains the bundle in a pop-up when the player picks its badge, holding the battle still while they read.
    /// </summary>
    private void OnIconSelected()
    {
        var emblem =
            _spriteRef is { } sprite && sprite.TryGetAsset().HasVal
                ? _emblemFactory.Get(sprite.Id, Color.White)
                : AssetPoolResult<IEmblemWidget>.Invalid;
        var blocker = _castBlockUi.Do(UiSortLayer.PopUp);
        var pause = _encounterClock.Pause();
        _ui.Do(
            _appResourceRepo.Views.PopUpAlert,
            view => new PopUpAlertViewController.Model(
                emblem,
                _locRepo.TryGet(M.MandalaTitle, []),
                _popUpMessage,
                default,
                default,
                Palette.HappyGreen,
                Color.White,
                new(UiGoBackIconStyle.Exit, request => Close(view, request))
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Down)
        );

        void Close(IUiToken view, Request request)
        {
            // The emblem, pause and block belong to this one opening of the pop-up, and nothing
            // else gives them back.
            emblem.Dispose();
            pause.Cancel();
            blocker.Cancel();
            view.End(_uiTransit.Hide(ScreenPos.Down));
            request.Respond();
        }
    }
}
