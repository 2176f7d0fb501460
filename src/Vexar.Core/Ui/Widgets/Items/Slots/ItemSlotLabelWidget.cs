namespace Vexar.Core.Ui;

/// <summary>The name under or over a slot: the context's own label, else the item's title.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetSlot, false)]
public class ItemSlotLabelWidget : MControllerBehaviour<ItemSlotLabelWidget.Model>, IItemSlotWidget
{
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
