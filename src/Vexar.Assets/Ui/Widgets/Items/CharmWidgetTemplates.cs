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

        // The cat stands in the well, in front of its face and behind the fur, turned a little as the item is; its
        // glow is painted through the renderer's emission, which the widget sets from its happiness.
        var cat = widget._manekiNekoDanceT.Model("cat", NamedItemModels.ManekiNeko);
        cat.Transform.At(0, 0, -300).Turned(-18, 30, 0).Scaled(Side * 0.8f).OnLayer(Layers.Ui3d);
        (cat.SortingLayer, cat.SortingOrder) = (SortingLayer.Ui, 1);
        widget._manekiNekoZaz = cat.SceneObject.Add<ZazInstanceBlock>();

        // Tufts of fur that fly from under the finger while it strokes the cat.
        var hair = Particles(face, "hair", Mote.Streak)
            .Stream(36)
            .From(EmitterShape.Sphere, 12)
            .Flying((70, 170), drag: 3)
            .Living((0.35f, 0.6f))
            .Sized((10, 18), 0.4f)
            .Tumbling(240)
            .Colored(Hues.Bone)
            .FadingOut();
        hair.PlaysOnEnable = false;
        widget._hairParticles = [hair];

        // Hearts that rise from a happy cat, the more of them the happier it is.
        var hearts = Particles(face, "happy", Mote.Heart)
            .Stream(5)
            .From(EmitterShape.Box, new Vector3(Side * 0.5f, 20, 0))
            .Flying((50, 90))
            .Living((0.9f, 1.4f))
            .Sized((20, 34), 0.6f)
            .Colored(Hues.Pink)
            .FadingInAndOut();
        hearts.Transform.LocalPosition = new(0, Side * 0.2f, -320);
        widget._happyParticles = [hearts];
    }

    // Particles in front of the well and its model, in the widget's own units.
    private static ParticleEmitter Particles(Component parent, string name, Sprite mote)
    {
        var place = parent.Transform.Child(name).At(0, 0, -320).OnLayer(Layers.Ui3d);
        var particles = place.SceneObject.AddParticles(
            new Material(WorldShaders.Unlit, $"cat {name}") { State = RenderState.Transparent },
            mote
        );
        (particles.Renderer.SortingLayer, particles.Renderer.SortingOrder) = (SortingLayer.Ui, 1);
        return particles;
    }
}
