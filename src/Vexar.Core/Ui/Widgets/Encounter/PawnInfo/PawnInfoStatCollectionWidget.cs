namespace Vexar.Core.Ui;

/// <summary>A titled group of stats.</summary>
public sealed class PawnInfoStatCollectionWidget : MControllerBehaviour<PawnInfoStatCollectionWidget.Model>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal Image _bgImage = null!;
    internal Image _iconImage = null!;
    internal UiTextLerper _titleText = null!;
    internal Button _selectButton = null!;

    private readonly List<AssetPoolRef> _rows = [];

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(m.Title);
        _bgImage.Color = m.Style.DarkColor with { A = 1f / 3 };
        _iconImage.ShowIfAny(m.Icon);
        foreach (var element in m.Elements)
            _rows.Add(
                _pools.GetForUi(_appResourceRepo.Widgets.PawnInfoStatCollectionElement.Id, Transform, element).Ref
            );
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.Clicked += () => M.OnSelect?.Invoke();
    }

    protected override void DisposeM() => _rows.ConsumeAndClear();

    public readonly record struct Model(
        string Title,
        Option<Sprite> Icon,
        HexStyle Style,
        PawnInfoStatCollectionElementWidget.Model[] Elements,
        Action? OnSelect
    ) : IFlowModel;
}
