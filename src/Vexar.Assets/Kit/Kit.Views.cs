namespace Vexar.Assets;

public static partial class Kit
{
    /// <summary>Adds what the main scene needs to open views.</summary>
    public static void AddUiMount(this Transform services)
    {
        services.Child<UiMount>(
            "ui_mount",
            mount =>
            {
                mount._canvasPrefab = UiMountTemplates.Canvas;
                mount._canvasTransform = mount.Transform.Child("canvasses");
                mount._inactiveViewTransform = mount.Transform.Child("parked_views");
            }
        );
        services.Child<UiTransitSystem>(
            "ui_transit",
            transit =>
            {
                transit._curve = new(new CurveKey(0, 0, 2, 2), new CurveKey(1, 1));
                // The mirrored curve is kept with the component once it has been initialised the first time; no
                // installer lists this component, so the scene is authored with it already made.
                transit.SystemInit();
            }
        );
    }

    /// <summary>Registers a view. The recipe gets the controller, already on a root that covers the screen and has its transitor.</summary>
    public static void View<T>(
        this AssetRegistrar assets,
        string name,
        Action<T> build,
        ViewMotion motion = ViewMotion.Slide,
        ViewTransitor.AudioMode sound = ViewTransitor.AudioMode.SlideFullDefault
    )
        where T : PooledViewBehaviour, new() =>
        assets.View(
            name,
            root =>
            {
                ViewTransitor transitor = motion switch
                {
                    ViewMotion.Slide => root.Add<SlidingViewTransitor>(),
                    ViewMotion.Fade => root.Add<LerperViewTransitor>(fade => fade._lerpers = [root.Fader()]),
                    _ => root.Add<IgnoredViewTransitor>(),
                };
                transitor.ShowTransitionAudioMode = transitor.HideTransitionAudioMode = sound;
                build(root.Add<T>());
            }
        );

    /// <summary>
    /// Registers a view under its controller's own name, for a screen that is found by its controller
    /// (<see cref="ViewsByController"/>) rather than by a property of the view repository.
    /// </summary>
    public static void View<T>(
        this AssetRegistrar assets,
        Action<T> build,
        ViewMotion motion = ViewMotion.Slide,
        ViewTransitor.AudioMode sound = ViewTransitor.AudioMode.SlideFullDefault
    )
        where T : PooledViewBehaviour, new() => assets.View(ViewsByController.NameOf(typeof(T)), build, motion, sound);

    /// <summary>Registers a widget. The recipe gets the controller, already on its root.</summary>
    public static void Widget<T>(this AssetRegistrar assets, string name, Action<T> build)
        where T : Component, new() => assets.Widget(name, root => build(root.Add<T>()));

    /// <summary>Gives a label the lerper through which views set its text and colour.</summary>
    public static TmpUiTextLerper Lerped(this Label label) => label.Add<TmpUiTextLerper>(lerper => lerper.Tmp = label);

    public static FadeGroupLerper Fader(this Component part) =>
        part.Add<FadeGroupLerper>(lerper => lerper._target = part.Add<FadeGroup>());

    public static TransformScaleLerper Scaler(this Component part) =>
        part.Add<TransformScaleLerper>(lerper => lerper._target = part.Transform);

    public static ImageFillLerper Filler(this Image image) =>
        image.Add<ImageFillLerper>(lerper => lerper._target = image);

    public static ImageColorLerper Tinter(this Image image) =>
        image.Add<ImageColorLerper>(lerper => lerper._target = image);

    public static GraphicExposureLerper Exposer(this Graphic graphic) =>
        graphic.Add<GraphicExposureLerper>(lerper => lerper._targets = [graphic]);

    /// <summary>Makes a plain, silent button of an image.</summary>
    public static Button Clickable(this Image image) => image.Solid().Add<Button>();
}
