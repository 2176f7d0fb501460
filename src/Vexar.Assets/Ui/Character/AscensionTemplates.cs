namespace Vexar.Assets;

/// <summary>The ascension tree: its sky, the bar over it, the panel of a star, and the places, stars and lines of the sky.</summary>
internal sealed class AscensionTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.View<AscensionTreeViewController>(nameof(IAppViewRepo.AscensionTree), Tree);
        assets.View<AscensionHeaderViewController>(nameof(IAppViewRepo.AscensionHeader), Header);
        assets.View<AscensionVertexInfoViewController>(nameof(IAppViewRepo.AscensionVertexInfo), VertexInfo);
        assets.Widget<AscensionTreeLocationWidget>(nameof(IAppWidgetRepo.AscensionTreeLocation), Location);
        assets.Widget<AscensionTreeEdgeWidget>(nameof(IAppWidgetRepo.AscensionTreeEdge), Edge);
        assets.Widget<AscensionTreeVertexWidget>(
            nameof(IAppWidgetRepo.AscensionTreeVertexWaystone),
            star => Star(star, "hexagon", 2.2f, "kabbalah_node_sun")
        );
        assets.Widget<AscensionTreeVertexWidget>(
            nameof(IAppWidgetRepo.AscensionTreeVertexNotable),
            star => Star(star, "star", 2.4f, null)
        );
        assets.Widget<AscensionTreeVertexWidget>(
            nameof(IAppWidgetRepo.AscensionTreeVertexDefault),
            star => Star(star, "disc", 1.5f, null)
        );
    }

    private static void Tree(AscensionTreeViewController view)
    {
        view.Picture("backdrop", Theme.Night).Solid().Covering();
        view.Picture("vignette", Theme.Night with { A = 0.6f }).Covering();

        // The whole sky takes the drag, its stars too: a press that moves drags the sky instead of picking a star.
        var sky = view.Picture(null, Color.Clear).Named("sky").Solid().Covering();
        view._drag = sky.SceneObject.Add<DragCrier>();
        view._root = sky.Box("root").At(Alignment.Center, 0, 0);
    }

    private static void Header(AscensionHeaderViewController view)
    {
        var bar = view.Panel()
            .Named("bar")
            .Across(Alignment.Top, 280, 0, 0)
            .AsColumn(Theme.Gap, new(Theme.Margin, Theme.Pad));
        bar.Title("Ascension").Centered().OneLine();
        var row = bar.Row(Theme.Gap, Alignment.Center).Tall(Theme.Touch);
        var toggle = view._toggleOrientationButton = row.Button("North", "compass").Growing();
        view._toggleOrientationText = toggle.Caption.Lerped();
        view._goToPlayerLocationButton = row.IconButton("pin").Named("to_player_location");
        view._goHomeButton = row.IconButton("flag").Named("go_home");
        view._back = view.Back();
    }

    private static void VertexInfo(AscensionVertexInfoViewController view)
    {
        var panel = view.Panel()
            .Named("vertex_info")
            .At(Alignment.Bottom, 980, 0, 0, Theme.Footer)
            .AsColumn(Theme.Gap, new(Theme.Margin, Theme.Pad))
            .Hugging();
        var header = panel.Row(Theme.Gap, Alignment.Center).Tall(120);
        var icon = header.Picture("disc", Theme.Raised).Sized(120);
        view._iconGo = icon.SceneObject;
        view._iconImage = icon.Icon("star", 80, Theme.Gold);
        view._iconSpacerGo = header.Box("icon_spacer").Sized(120).SceneObject;
        var texts = header.Column(4).Growing();
        view._titleText = texts.Label(size: Theme.HeadingSize).Bold().OneLine().Shrinking().Lerped();
        var subtitle = texts.Label().Colored(Theme.Faint);
        view._subtitleText = subtitle.Lerped();
        view._subtitleTextGo = subtitle.SceneObject;
        var rules = panel.Column(0).Named("rules");
        view._tooltipGo = rules.SceneObject;
        view._tooltipLayout = rules;
        var action = panel.Box("action").Tall(Theme.Touch);
        view._interactGo = action.SceneObject;
        view._interact = action.Action();
    }

    private static void Location(AscensionTreeLocationWidget location)
    {
        var rect = location._rect = (UiTransform)location.Transform;
        rect.Pin(Alignment.Center, new(1000, 1000));

        // A square of one unit that the widget scales to the nebula's spread. Its cloud lies just in front of the sky,
        // behind the lines and the stars: scaled with it, its small depth stays short of the lines' whatever the spread.
        var nebula = location.Box("nebula").At(Alignment.Center, 0.6f, 0.6f);
        location._nebulaRect = nebula;
        var cloud = Drawn(nebula, "glow", 0.6f, 0.0001f, Color.White with { A = 0.3f });
        location._nebulaStylable = Styled(cloud, StyleColorSource.Mid);
    }

    private static void Edge(AscensionTreeEdgeWidget edge)
    {
        var rect = edge._rect = (UiTransform)edge.Transform;
        rect.Pin(Alignment.Center, new(0, 0));
        edge._line = edge.SceneObject.Add<LineRenderer>(line =>
            (line.SortingLayer, line.SortingOrder, line.SharedMaterial) = (SortingLayer.Ui, 1, Material.Ui)
        );
        // Widths in units of the world, as the line draws them.
        (edge._exploredWidth, edge._unexploredWidth) = (0.04f, 0.015f);
    }

    // The star's parts are a few units across; the widget scales them up to the sky's size. They are drawn by
    // renderers of their own, each a little nearer the eye than the one behind it and all nearer than the lines they
    // join; the icon, set over the face, is a small canvas of its own nearer still.
    private static void Star(AscensionTreeVertexWidget star, string face, float side, string? icon)
    {
        var rect = star._rect = (UiTransform)star.Transform;
        rect.Pin(Alignment.Center, new(AscensionTreeLocationWidget.StarSize));
        var body = star.Box("star").At(Alignment.Center, 1, 1);
        star._starT = body;

        var highlight = Drawn(body, "hoop", side + 1.2f, 4, Color.White);
        star._selectionHighlightGo = highlight.SceneObject;
        star._selectionHighlightStylable = Styled(highlight, StyleColorSource.Bright);
        Drawn(body, "glow", side * 2, 4.5f, Theme.Text with { A = 0.25f });
        star._starStylable = Styled(Drawn(body, face, side, 5, Color.White), StyleColorSource.Bright);

        var iconSide = side * 0.55f;
        var iconCanvas = UiTransform.Create("icon_canvas", body.Child("icon_depth").At(0, 0, -5.5f));
        iconCanvas.Add<Canvas>(canvas =>
            (canvas.IsInWorld, canvas.SortingLayer, canvas.SortingOrder) = (true, SortingLayer.Ui, 1)
        );
        iconCanvas.Size = new(iconSide);
        var image = iconCanvas.Icon(icon, iconSide, Theme.Night).At(Alignment.Center, iconSide, iconSide);
        (star._iconImage, star._iconImageGo) = (image, image.SceneObject);

        // A target of at least a finger's width, whatever the star's own size.
        var press = body.Picture(null, Color.Clear).Named("press").At(Alignment.Center, 2.4f, 2.4f);
        star._selectButton = press.Clickable();
    }

    /// <summary>A sprite drawn by a renderer of its own, <paramref name="side"/> units across, nearer the eye by depth.</summary>
    private static SpriteRenderer Drawn(Transform parent, string sprite, float side, float depth, Color color)
    {
        var drawing = Sprites.Get(sprite);
        return parent
            .Child<SpriteRenderer>(
                sprite,
                renderer =>
                {
                    (renderer.Sprite, renderer.Color, renderer.SharedMaterial) = (drawing, color, Material.Ui);
                    (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayer.Ui, 1);
                }
            )
            .At(0, 0, -depth)
            .Scaled(side * drawing.PixelsPerUnit / drawing.Size.X);
    }

    private static ComplexMaterialStylable Styled(SpriteRenderer renderer, StyleColorSource source)
    {
        renderer.Add<InstancedPropBlock>();
        return renderer.Add<ComplexMaterialStylable>(stylable =>
            stylable._styleMap = new(new MatStyleMap.ShaderColorPropStyle(colorSource: source))
        );
    }
}
