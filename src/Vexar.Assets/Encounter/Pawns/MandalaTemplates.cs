namespace Vexar.Assets;

/// <summary>The radial mandala, with its arcs and badges.</summary>
internal sealed class MandalaTemplates : IAssetSource
{
    // A badge is laid out at the interface's scale, where text is sharp, and shrunk to its size in the world.
    private const float BadgeUnits = 96;
    private const float BadgeSize = 0.4f;

    public void Register(AssetRegistrar assets)
    {
        assets.Prefab(nameof(IAppPrefabRepo.RadialMandala), Mandala);
        assets.Prefab(nameof(IAppPrefabRepo.RadialMandalaRing), Ring);
        assets.Prefab(nameof(IAppPrefabRepo.RadialMandalaIcon), Icon);
    }

    private static void Mandala(Transform root)
    {
        var mandala = root.OnLayer(Layers.Fx).Add<RadialMandala>();
        mandala.ScaleLerper = root.Child<TransformVectorScaleLerper>("size");

        // At full size it would be twice as wide as its pawn, and cover the next lanes.
        mandala._fabParent = mandala.ScaleLerper.Transform.Child("face").Scaled(0.5f);
    }

    private static void Ring(Transform root)
    {
        var ring = root.OnLayer(Layers.Fx).Add<RadialMandalaRing>();
        var arc = root.Add<MeshRenderer>(arc => arc.SharedMaterial = new(WorldShaders.MandalaRing, "mandala_ring"));
        root.Add<InstancedPropBlock>();
        ring._mandalaMesh = root.Add<RadialMandalaMesh>(mesh => (mesh._filter, mesh.RadialPointCount) = (arc, 33));
        ring._mandalaLerper = root.Add<MandalaMatLerper>();
    }

    private static void Icon(Transform root)
    {
        var icon = root.OnLayer(Layers.Fx).Add<RadialMandalaIcon>();
        icon._positionLerper = root.Add<TransformPositionLerper>();
        icon._scaleLerper = root.Add<TransformScaleLerper>();

        // The badge is BadgeSize across in the world, laid out in BadgeUnits; its label is 0.15 high in the world.
        var badge = UiTransform.Create("badge", root).Scaled(BadgeSize / BadgeUnits);
        badge.Size = new(BadgeUnits);
        badge.Add<Canvas>(canvas => canvas.IsInWorld = true);
        icon._rectTransform = badge;
        Layer("rim", 108, Theme.Night);
        var back = Layer("back", 96, Color.White);
        icon._fillBackImageColorLerper = back.SceneObject.Add<ImageColorLerper>(lerper => lerper._target = back);
        icon._fillImage = Layer("fill", 96, Color.White).With(fill => fill.Fill = ImageFill.Clockwise);
        icon._fillImageColorLerper = icon._fillImage.SceneObject.Add<ImageColorLerper>(lerper =>
            lerper._target = icon._fillImage
        );
        Layer("well", 74, Theme.Night);
        icon._bigIconImage = Layer("big icon", 60, Color.White);
        icon._bigIconImageGo = icon._bigIconImage.SceneObject;
        icon._iconImage = Layer("icon", 54, Color.White);
        icon._iconImageGo = icon._iconImage.SceneObject;
        var label = badge
            .Label(size: 0.15f * BadgeUnits / BadgeSize)
            .Bold()
            .Centered()
            .Outlined()
            .At(Alignment.Center, 120, 60, y: -42);
        icon._labelText = label.SceneObject.Add<TmpUiTextLerper>(lerper => lerper.Tmp = label);
        icon._labelGo = label.SceneObject;
        icon._selectButton = badge.UiChild<Image>("select", area => area.Color = Color.Clear).Add<Button>();

        Image Layer(string name, float size, Color color) =>
            badge.Picture("disc", color).Named(name).At(Alignment.Center, size, size);
    }
}
