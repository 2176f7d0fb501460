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
        var renderer = Tunnel(view, view.Box("gate").Sized(0));
        var traveller = view.Box("traveller").Sized(0);
        Avatar(view, traveller);
        var fade = view.Require<LerperViewTransitor>();
        fade._lerpers = [.. fade._lerpers, ShaderLerper(renderer, "_Opacity"), traveller.Scaler()];
        view._whooshT = view.Box("whoosh").Sized(0);
        (view._playAudio, view._doWhoosh, view._applyAudioMix) = (true, true, true);
        Progress(view);
    }

    private static MeshRenderer Tunnel(PopUpLoadingViewController view, Transform parent)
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
        view._hasLoadingMesh = true;
        (view._loadingMesh, view._loadingMeshRenderer) = (mesh, renderer);
        view._loadingMeshTravelLerper = ShaderLerper(renderer, "_Travel");
        return renderer;
    }

    private static MeshMaterialFloatLerper ShaderLerper(Renderer renderer, string property) =>
        renderer.Add<MeshMaterialFloatLerper>(lerper =>
            (lerper._target, lerper._floatPropertyName) = (renderer, property)
        );

    private static void Avatar(PopUpLoadingViewController view, UiTransform root)
    {
        view._canShowAnatomy = true;
        var mover = root.Child("mover");
        view._avatarPosLerper = mover.Add<TransformPositionLerper>(lerper => lerper._target = mover);
        // The footprint turns the body, which lies head first along the tunnel, to face the player a little from
        // above, and holds it so that it tumbles about its middle.
        view._avatarFootprint = UiTransform
            .Create("footprint", mover.Child("tumble").Spinning(14))
            .Turned(70, 165, 270)
            .At(19.55f, -207.54f, -72.97f)
            .Scaled(0.6f);
        view._avatarEndPosRef = root.Box("avatar_end").At(Alignment.Center, 0, 0, y: 160);
        view._validAvatarStartPos = [new(-0.9f, 0.3f, 0), new(0.9f, 0.3f, 0), new(0, 0.8f, 0)];
    }

    private static void Simple(PopUpLoadingViewController view)
    {
        Wallpaper(view, new(0.7f, 0.7f, 0.8f, 1));
        view.Icon("sigil", 420, Theme.Edge).At(Alignment.Center, 420, 420, y: 200).Spinning(-40);
        Progress(view);
    }

    // A short wait on the server keeps the screen in sight, a fight's last blow among what it may show: the wait is a
    // small card of its own, low on the screen, rather than a wash over everything with a ring in the middle that reads
    // as the place of something still to come. Touches are still held back until it ends.
    private static void Minimal(PopUpLoadingViewController view)
    {
        view._viewScalingProtocol = ViewScalingProtocol.BoundToScreen;
        view.Picture(null, Color.Clear).Named("blocker").Solid();
        view.Panel().Named("busy").At(Alignment.Bottom, 208, 208, 0, 160).Icon("sigil", 160, Theme.Accent).Spinning();
        view._hasProgress = false;
        Message(view, y: 392);
    }

    private static void Progress(PopUpLoadingViewController view)
    {
        Message(view, y: 280);
        view._progressImage = view.Bar().With(fill => fill.Holder.Across(Alignment.Bottom, 32, 200, 140)).Filler();
        view._progressTexts = [view.Note().Centered().Outlined().Across(Alignment.Bottom, 48, 136).Lerped()];
    }

    private static void Message(PopUpLoadingViewController view, float y)
    {
        var text = view.Label(size: 42).Centered().Outlined().Shrinking().Across(Alignment.Bottom, 220, y, 96);
        (view._messageAreaGo, view._messageAreaLerpers, view._messageText) = (
            text.SceneObject,
            [text.Fader()],
            text.Lerped()
        );
    }
}
