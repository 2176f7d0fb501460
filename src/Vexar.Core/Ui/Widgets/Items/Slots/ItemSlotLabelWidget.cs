namespace Vexar.Core.Ui;

/// <summary>The name under or over a slot: the context's own label, else the item's title.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetSlot, false)]
public class ItemSlotLabelWidget : MControllerBehaviour<ItemSlotLabelWidget.Model>, IItemSlotWidget
{
    // Resolved with the label's other service, though it reads none of it: the resolver fills it, so only the compiler
    // calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal UiTransform _imageRect = null!;
    internal IUiTextLerper _text = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        Refresh();
    }

    public void Refresh()
    {
        if (NoM)
            return;
        var parent = M.Parent;
        var text =
            parent.Context.LabelOverride.HasValOut(out var label) ? label.Some()
            : parent.Contents.Item.HasValOut(out var item) ? _locRepo.Get(item.Localization.Title, []).Some()
            : default;
        _text.TextLerp.Set(text | "");
        _imageRect.SceneObject.SetActive(text.HasVal);
    }

    public readonly struct Model : IFlowModel
    {
        public Model(ItemSlotWidget parent)
        {
            Parent = parent;
        }

        public readonly ItemSlotWidget Parent;
    }
}
