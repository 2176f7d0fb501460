namespace Vexar.Assets;

/// <summary>The wallpapers and the loading screens, which cover the whole display.</summary>
internal sealed class BackdropTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        Add<PopUpWallpaperViewController>(
            nameof(IAppViewRepo.PopUpWallpaperNebula),
            view => view._wallpaper = Wallpaper(view, Color.White)
        );
        Add<PopUpWallpaperViewController>(
            nameof(IAppViewRepo.PopUpWallpaperCosmos),
            view => view._wallpaper = Wallpaper(view, new(0.55f, 0.8f, 1, 1))
        );
        Add<PopUpWallpaperViewController>(
            nameof(IAppViewRepo.PopUpWallpaperPendingPurchase),
            view => view._wallpaper = Wallpaper(view, new(1, 0.85f, 0.55f, 0.9f))
        );
        Add<PopUpLoadingViewController>(nameof(IAppViewRepo.PopUpLoadingStargate), Stargate);
        Add<PopUpLoadingViewController>(nameof(IAppViewRepo.PopUpLoadingSimple), Simple);
        Add<PopUpLoadingViewController>(nameof(IAppViewRepo.PopUpLoadingMinimal), Minimal);

        void Add<T>(string name, Action<T> build)
            where T : PooledViewBehaviour, new() =>
            assets.View(name, build, ViewMotion.Fade, ViewTransitor.AudioMode.DoNotPlay);
    }

    private static Image Wallpaper<T>(ViewController<T> view, Color tint)
        where T : struct, IFlowModel
    {
        view._viewScalingProtocol = ViewScalingProtocol.BoundToScreen;
        var wallpaper = view.Picture(null, tint).Named("wallpaper").Solid();
        wallpaper.Material = Materials.Wallpaper;
        return wallpaper;
    }

    private static void Stargate(PopUpLoadingViewController view)
    {
        // The tunnel behind the canvas is this screen's only ground.
        view._viewScalingProtocol = ViewScalingProtocol.BoundToScreen;
        view.Picture(null, Color.Clear).Named("blocker").Solid();
        var tunnel = view._tunnel = Tunnel(view.Box("gate").Sized(0));
        var avatar = view._avatar = Avatar(view.Box("traveller").Sized(0));
        var fade = view.Require<LerperViewTransitor>();
        fade._lerpers = [.. fade._lerpers, ShaderLerper(tunnel._loadingMeshRenderer, "_Opacity"), avatar.Scaler()];
        view._whooshT = view.Box("whoosh").Sized(0);
        view._playAudio = true;
        Progress(view);
    }

    private static LoadingTunnel Tunnel(Transform parent)
    {
        var tube = parent.Child("tunnel").At(0, 0, 400).OnLayer(Layers.Ui3d);
        var renderer = tube.Add<MeshRenderer>();
        (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayer.Ui, 1);
        renderer.SharedMaterial = new(
            new Shader("Vexar/Stargate", Shader.ReadSource(typeof(Materials).Assembly, "stargate.glsl"))
        )
        {
            State = RenderState.Transparent,
        };
        tube.Add<Spline3>().ControlPoints = [new(0, 0, 0), new(0, 60, 100), new(-30, 200, 200), new(20, 260, 300)];
        var mesh = tube.Add<LoadingMesh>();
        mesh._destinationT = tube.Child("destination");

        // A ring is as wide as the square of its radius.
        (mesh._radiusAtStart, mesh._radiusAtEnd, mesh._radiusPow) = (36, 0, 1.7f);
        (mesh._vertCountRadial, mesh._vertCountDepth, mesh._armAnimScale) = (33, 20, 0.12f);
        return tube.Add<LoadingTunnel>(tunnel =>
        {
            (tunnel._loadingMesh, tunnel._loadingMeshRenderer) = (mesh, renderer);
            tunnel._loadingMeshTravelLerper = ShaderLerper(renderer, "_Travel");
        });
    }

    private static MeshMaterialFloatLerper ShaderLerper(Renderer renderer, string property) =>
        renderer.Add<MeshMaterialFloatLerper>(lerper =>
            (lerper._target, lerper._floatPropertyName) = (renderer, property)
        );

    private static LoadingAvatar Avatar(UiTransform root) =>
        root.Add<LoadingAvatar>(avatar =>
        {
            var mover = root.Child("mover");
            avatar._avatarPosLerper = mover.Add<TransformPositionLerper>(lerper => lerper._target = mover);
            avatar._avatarFootprint = mover
                .Child("tumble")
                .Spinning(14)
                .Child("footprint")
                .Turned(-20, 165, 0)
                .Scaled(0.6f);
            avatar._avatarEndPos = new(0, 160, 0);
            avatar._validAvatarStartPos = [new(-0.9f, 0.3f), new(0.9f, 0.3f), new(0, 0.8f)];
        });

    private static void Simple(PopUpLoadingViewController view)
    {
        Wallpaper(view, new(0.7f, 0.7f, 0.8f, 1));
        view.Icon("sigil", 420, Theme.Edge).At(Alignment.Center, 420, 420, y: 200).Spinning(-40);
        Progress(view);
    }

    private static void Minimal(PopUpLoadingViewController view)
    {
        view._viewScalingProtocol = ViewScalingProtocol.BoundToScreen;
        view.Scrim().Icon("sigil", 240, Theme.Accent).Spinning();
        Message(view, y: 580);
    }

    private static void Progress(PopUpLoadingViewController view)
    {
        Message(view, y: 280);
        view._progressImage = view.Bar().With(fill => fill.Holder.Across(Alignment.Bottom, 32, 200, 140)).Filler();
        view._progressText = view.Note().Centered().Outlined().Across(Alignment.Bottom, 48, 136).Lerped();
    }

    private static void Message(PopUpLoadingViewController view, float y)
    {
        var text = view.Label(size: 42).Centered().Outlined().Shrinking().Across(Alignment.Bottom, 220, y, 96);
        view._messageArea = text.Add<LoadingMessageArea>(area =>
            (area._fade, area._messageText) = (text.Fader(), text.Lerped())
        );
    }
}
