/*
 * Builds a group from its model: Set writes the title, tints the background, shows or hides the
 * icon, and takes one row from the pool for each element. The rows are parented to this widget's
 * own Transform and kept in _rows, which DisposeM gives up before the base lets go of the model. A
 * press reaches the model's OnSelect through OnSelectClicked.
 */
namespace Vexar.Core.Ui;

/// <summary>A titled group of stats.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PawnInfoStatCollectionWidget : MControllerBehaviour<PawnInfoStatCollectionWidget.Model>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal Image _bgImage = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;
    internal UiTextLerper _titleText = null!;

    private readonly List<AssetPoolRef> _rows = [];
    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(m.Title);
        // Keeps the style's dark colour but replaces its alpha, leaving the background one third
        // opaque.
        _bgImage.Color = m.Style.DarkColor with { A = 1f / 3 };
        ShowIcon(m.Icon);
        // Rows are added in the order of the array, and an empty array leaves only the heading.
        foreach (var element in m.Elements)
            _rows.Add(
                _pools.GetForUi(_appResourceRepo.Widgets.PawnInfoStatCollectionElement.Id, Transform, element, null).Ref
            );
    }

    /// <summary>
    /// Hands a press of the group on to its owner, while it shows one. The group does not listen for presses itself:
    /// its template wires a control to this.
    /// </summary>
    public void OnSelectClicked()
    {
        if (HasM && M.OnSelect is { } select)
            select();
    }

    private void ShowIcon(Option<Sprite> icon)
    {
        // The object is switched off when there is no icon, which also hides any sprite left in
        // the image, as that is replaced only when a new one is given.
        _iconGo.SetActive(icon.HasVal);
        if (icon.HasValOut(out var image))
            _iconImage.Sprite = image;
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _rows.ConsumeAndClear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(
            string title,
            Option<Sprite> icon,
            HexStyle style,
            PawnInfoStatCollectionElementWidget.Model[] elements,
            Action? onSelect
        )
        {
            (Title, Icon, Style, Elements, OnSelect) = (title, icon, style, elements, onSelect);
        }

        public readonly string Title;
        public readonly Option<Sprite> Icon;
        public readonly HexStyle Style;
        public readonly PawnInfoStatCollectionElementWidget.Model[] Elements;
        public readonly Action? OnSelect;
    }
}
