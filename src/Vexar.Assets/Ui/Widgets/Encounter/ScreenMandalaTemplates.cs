/*
 * Builds the templates for the mandala's gauges, rows of pips, single pips and status dials. Gauge
 * and PipRow both start from Band, which gives the ring its least height and a box to fill. Gauge
 * and Pip draw with shaders read from the assembly's own sources, while Status is made of plain
 * pictures. Each builder only makes the parts and stores them in the widget's fields; values,
 * texts and most icons are left unset.
 */
namespace Vexar.Assets;

/// <summary>The gauges, pips and status dials of the player's mandala.</summary>
internal sealed class ScreenMandalaTemplates : IAssetSource
{
    private const float PipSide = 76;

    public void Register(AssetRegistrar assets)
    {
        assets.Widget<MandalaScreenRingWidget>(nameof(IAppWidgetRepo.MandalaScreenRing), Gauge);
        assets.Widget<MandalaScreenPipRingWidget>(nameof(IAppWidgetRepo.MandalaScreenPipRing), PipRow);
        assets.Widget<MandalaScreenPipWidget>(nameof(IAppWidgetRepo.MandalaScreenPip), Pip);
        assets.Widget<MandalaIconWidget>(nameof(IAppWidgetRepo.MandalaScreenIcon), Status);
    }

    /// <summary>
    /// Returns a child box for the contents and hands the size component back through the out
    /// parameter, so that a caller can store it straight in the ring's _layout. The height is a
    /// minimum, not a fixed size.
    /// </summary>
    private static UiTransform Band(BaseMandalaScreenRingWidget ring, float leastHeight, out LayoutSize layout)
    {
        layout = ring.Add<LayoutSize>(wish => wish.MinHeight = leastHeight);
        return ring.Box("band");
    }

    private static void Gauge(MandalaScreenRingWidget ring)
    {
        var band = Band(ring, 40, out ring._layout);
        var bar = band.Box("bar");
        // The material is made inside the builder, so each run of Gauge reads the shader source
        // and gets a material of its own, unlike the pips, which share PipMaterial.
        bar.Add<MeshGraphic>(graphic =>
            graphic.Material = new(
                new Shader("Vexar/MandalaBar", Shader.ReadSource(typeof(Materials).Assembly, "mandala_bar.glsl"))
            )
            {
                State = Material.Ui.State,
            }
        );
        bar.Add<ImagePropBlock>();
        (ring._mesh, ring._matLerper) = (bar.Add<ScreenMandalaMesh>(), bar.Add<MandalaMatLerper>());

        var words = band.Row(8).Covering(new Padding(24, 0));
        ring._iconImage = words.Icon(side: 36);
        ring._iconGo = ring._iconImage.SceneObject;
        ring._titleText = words.Label(size: Theme.SmallSize).Bold().OneLine().Outlined().Growing().Lerped();
        ring._valueText = words.Label(size: 36).Bold().OneLine().Outlined().Lerped();
    }

    /// <summary>
    /// The title part keeps its own size and the pip row grows into what is left. The least height
    /// is PipSide, so a full-sized pip fits the band.
    /// </summary>
    private static void PipRow(MandalaScreenPipRingWidget ring)
    {
        var row = Band(ring, PipSide, out ring._layout).AsRow(8, new(8, 0));
        var title = row.Row(8, Alignment.Center);
        ring._titleLayoutGo = title.SceneObject;
        ring._iconImage = title.Icon(side: 48);
        ring._titleText = title.Label().Bold().OneLine().Outlined().Lerped();
        ring._pipLayout = row.Row(2).Growing();
    }

    /// <summary>
    /// With the row's gap of 2, ten pips take 10 * 76 + 9 * 2 = 778 at full size and can be
    /// squeezed to 10 * 24 + 9 * 2 = 258. The disc and icon keep their aspect, so they get smaller
    /// in a narrow pip rather than oval.
    /// </summary>
    private static void Pip(MandalaScreenPipWidget pip)
    {
        // A long pool squeezes its pips rather than run off the screen.
        pip.Sized(PipSide).Require<LayoutSize>().MinWidth = 24;
        pip._rectTransform = (UiTransform)pip.Transform;
        pip.Picture("disc", Theme.Scrim).With(image => image.KeepsAspect = true).Covering(0);

        // The icon stands on a small mandala of its own, which fills it from below.
        var icon = pip.Picture(null, Color.White).With(image => image.KeepsAspect = true).Covering(8);
        icon.Material = PipMaterial;
        icon.Add<ImagePropBlock>();
        (pip._iconImage, pip._iconGo) = (icon, icon.SceneObject);
        (pip._iconMesh, pip._iconMatLerper) = (icon.Add<SpriteMandalaMesh>(), icon.Add<MandalaMatLerper>());

        pip._selectButton = pip.Picture("hoop_thin", Color.White).Covering(0).Pressable();
        pip._selectButtonGo = pip._selectButton.SceneObject;
    }

    /// <summary>
    /// One material for all pips, built once for the type: a change to it shows on every pip, so
    /// what differs between pips must not be set here. Its State is the interface material's.
    /// </summary>
    private static readonly Material PipMaterial = new(
        new Shader("Vexar/MandalaPip", Shader.ReadSource(typeof(Materials).Assembly, "mandala_pip.glsl"))
    )
    {
        State = Material.Ui.State,
    };

    private static void Status(MandalaIconWidget icon)
    {
        icon._layout = icon.Add<LayoutSize>();
        // Scale and position are moved on the face, not on the root, so the place that the root's
        // layout holds stays still while the dial moves.
        var face = icon.Picture("disc", Theme.Night);
        (icon._scaleLerper, icon._positionLerper) = (face.Scaler(), face.Add<RectPositionLerper>());
        icon._rect = (UiTransform)icon.Transform;
        var ground = face.Picture("hoop");
        icon._backgroundColorLerper = ground.Add<ImageColorLerper>(lerper => lerper._target = ground);
        icon._fillImage = face.Picture("hoop").With(dial => dial.Fill = ImageFill.Clockwise);
        icon._fillColorLerper = icon._fillImage.Add<ImageColorLerper>(lerper => lerper._target = icon._fillImage);
        icon._bigIconImage = face.Icon(side: 112);
        // The small icon is raised to leave room for the label: it spans -18 to 66 around the
        // centre and the label -76 to -8, so they overlap by 10. The big icon stands in the
        // middle.
        icon._smallIconImage = face.Icon().At(Alignment.Center, 84, 84, y: 24);
        (icon._bigIconGo, icon._smallIconGo) = (icon._bigIconImage.SceneObject, icon._smallIconImage.SceneObject);
        icon._label = face.Label()
            .Bold()
            .Centered()
            .OneLine()
            .Outlined()
            .At(Alignment.Center, 140, 68, y: -42)
            .Lerped();
        icon._labelGo = icon._label.SceneObject;
        icon._selectButton = face.Picture(null, Color.Clear).Clickable();
    }
}
