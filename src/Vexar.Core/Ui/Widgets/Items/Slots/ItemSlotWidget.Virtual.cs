namespace Vexar.Core.Ui;

public partial class ItemSlotWidget : IHasVirtualContentHeight
{
    /// <summary>A slot as a row of a long list; in a grid, one cell of a row.</summary>
    public class Virtual(IAssetPool pool, AssetId<ItemSlotWidget> asset, string debugLabel, Model m)
        : VirtualContentElement<ItemSlotWidget, Model>(pool, asset, debugLabel, m);

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layoutElement.PreferredHeight, _layoutElement.MinHeight);
}
