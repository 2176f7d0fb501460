namespace Vexar.Core.Ui;

/// <summary>
/// The panel of the star that the player has picked on the ascension tree: its title and subtitle, a row for each
/// tooltip of the rules it grants, and the action that attunes it, or releases it when it may be given up. It shows
/// one star for its whole life; the flow opens another panel for another star.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class AscensionVertexInfoViewController : ViewController<AscensionVertexInfoViewController.Model>
{
    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _subtitleText = null!;
    internal SceneObject _iconGo = null!;
    internal SceneObject _iconSpacerGo = null!;
    internal SceneObject _subtitleTextGo = null!;
    internal SceneObject _tooltipGo = null!;
    internal SceneObject _interactGo = null!;
    internal Image _iconImage = null!;
    internal UiTransform _tooltipLayout = null!;
    internal ActionWidget _interact = null!;

    private readonly List<AssetPoolResult<InspectItemMechanicsStringWidget>> _tooltipFabs = [];
    private Option<IAssetRef<Sprite>> _icon;
    private CancelBundle _cancels = new();

    internal IReadOnlyList<AssetPoolResult<InspectItemMechanicsStringWidget>> TooltipFabs => _tooltipFabs;
    internal bool ShowsAction => _interactGo.IsActive;

    /// <summary>The star shown, while the panel is open.</summary>
    internal Option<BuiltAscensionVertex> Vertex => HasM ? M.SubjectVertex.Some() : default;

    public override void Set(Model m)
    {
        base.Set(m);
        var (ascension, id, definition) = (m.Owner.Ascension, m.SubjectVertex.Id, m.SubjectVertex.Definition);
        var canAct = ascension.CanAllocateVertex(id) || ascension.CanDeallocateVertex(id);
        _interactGo.SetActive(canAct);
        if (canAct)
            _interact.Set(
                new(
                    AppLocKey.Ascension_AllocateVertex.ToEngineLocKey(),
                    default,
                    Palette.White,
                    Palette.HappyGreen,
                    Palette.ScaryRed,
                    true,
                    m.OnSelect
                )
            );

        _titleText.TextLerp.Set(_locRepo.Get(definition.TitleLoc, []));
        _iconGo.SetActive(true);
        _iconSpacerGo.SetActive(false);
        ShowIcon(definition.IconId);

        var subtitle = _locRepo.TryGet(definition.SubtitleLoc, []);
        var hasSubtitle = subtitle.HasValOut(out var text) && !string.IsNullOrWhiteSpace(text);
        _subtitleTextGo.SetActive(hasSubtitle);
        if (hasSubtitle)
            _subtitleText.TextLerp.Set(text!);

        if (!_contentRepo.TryGetOut(definition.RulesId, out var bundle))
        {
            _tooltipGo.SetActive(false);
            return;
        }
        _tooltipGo.SetActive(true);
        var isEven = true;
        foreach (var tooltip in bundle.Tooltips)
        {
            if (
                _contentRepo.TryGetOut(tooltip.AmbiguousTooltipId, out var model)
                && tooltip.GetInfo(model, _locRepo, _contentRepo).HasValOut(out var info)
            )
                CreateTooltipStr(
                    isEven,
                    info.GetStrWithVibeColorTag(),
                    tooltip.GetIcon(model, _locRepo, _contentRepo),
                    tooltip.GetAdditionalText(model, _locRepo, _contentRepo)
                );

            // The colour of a row follows its place in the bundle, whether or not the row before it was made.
            isEven = !isEven;
        }
    }

    public void CreateTooltipStr(bool isEven, string text, Option<AssetId<Sprite>> icon, Option<string> additionalText)
    {
        _tooltipFabs.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.InspectItemMechanicsString.Id,
                _tooltipLayout,
                (_, row) => row.Set(new(isEven, text, icon, additionalText, () => OnMechanicsStringExpanded(row))),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
    }

    // The icon area shows the star's own icon, while the template's stands in for a star without one.
    private void ShowIcon(AssetId<Sprite> icon)
    {
        if (!icon.IsValid)
            return;
        _icon = new(_assetRepo.Sprites.ByRef.Get(icon));
        _cancels += _icon.Val.RegisterChange(sprite => _iconImage.Sprite = sprite, () => { });
    }

    public void OnMechanicsStringExpanded(InspectItemMechanicsStringWidget expanded)
    {
        foreach (var loan in _tooltipFabs)
            if (loan.Fab.HasValOut(out var row) && row != expanded)
                row.Collapse(AnimProtocol.Do);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _icon = AssetRefUtils.Consume(_icon);
        _tooltipFabs.ConsumeAndClear();
        _interact.End();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter owner,
            BuiltAscensionLocation subjectLocation,
            BuiltAscensionVertex subjectVertex,
            Action<Request> onSelect
        )
        {
            Owner = owner;
            SubjectLocation = subjectLocation;
            SubjectVertex = subjectVertex;
            OnSelect = onSelect;
        }

        public readonly ICharacter Owner;
        public readonly BuiltAscensionLocation SubjectLocation;
        public readonly BuiltAscensionVertex SubjectVertex;
        public readonly Action<Request> OnSelect;
    }
}
