namespace Vexar.Assets;

/// <summary>The widgets that charms put beside the hex bar: a turning item to click, and a cat to pet.</summary>
internal sealed class CharmWidgetTemplates : IAssetSource
{
    private const float Side = 180;

    public void Register(AssetRegistrar assets)
    {
        assets.Widget<ItemAnatomyExtempuiWidget>(nameof(IAppWidgetRepo.ExtempuiItemAnatomy), Item);
        assets.Widget<ManekiNekoExtempuiWidget>(nameof(IAppWidgetRepo.ExtempuiManekiNeko), Cat);
    }

    private static void Item(ItemAnatomyExtempuiWidget widget)
    {
        widget.Sized(Side);
        widget.Picture("glow", Theme.Accent with { A = 0.45f }).Covering(-28).Spinning(12);
        var face = Face(widget);
        widget._crier = face.Crier();
        widget._anatomyRoot = face.ItemStand(Side * 1.2f);
        widget._anatomyRoot.LocalPosition = widget._anatomyRoot.LocalPosition with { Z = -300 };
        widget._scaleLerper = widget._anatomyRoot.Scaler();
        (widget._rotSpeed, widget._rotSpeedDuringClick) = (40, 180);
    }

    // A dark well with the thin bright edge of the other round buttons, so that it reads as something to press.
    private static Image Face(Component widget)
    {
        var face = widget.Picture("button_round", Theme.Night with { A = 0.7f }).Covering();
        face.Picture("hoop_thin", Theme.Edge).Covering();
        return face;
    }

    private static void Cat(ManekiNekoExtempuiWidget widget)
    {
        widget.Sized(Side);
        var face = Face(widget);
        widget._crier = face.Crier();
        widget._manekiNekoDanceT = face.ItemStand(Side * 1.2f);
        widget._catAnatomyId = new("item_maneki_neko", Folders.Prefab);
    }
}
