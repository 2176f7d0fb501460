namespace Vexar.Assets;

/// <summary>The first scene: the splash, the console with its loading bar, and a dialog of its own.</summary>
public sealed class StartupScene : IAssetSource
{
    public const string Name = "startup";

    private const int OverTheGame = 900;
    private const int PictureSide = 96;

    private static readonly Shader Ascii = new(
        "Vexar/Ascii",
        Shader.ReadSource(typeof(StartupScene).Assembly, "ascii.glsl")
    )
    {
        State = RenderState.Transparent,
    };

    private static readonly string[] InitialPictures = ["sigil", "eye"];
    private static readonly string[] PhasePictures =
    [
        "logo_vexar",
        "ui_eye_normal",
        "emblem_default",
        "sigil",
        "ui_eye_look_up",
    ];

    // The console's pictures, painted while the window opens.
    private static Task<Dictionary<string, DecodedPicture>>? _paintedAhead;

    /// <summary>
    /// Paints the console's pictures on a thread of their own: painted in the build, they took a tenth to a fifth of a
    /// second of it. Called as the program's start begins, before the logs, the server and the window, since in a plain
    /// build the painting's first calls compile much of the picture library's code, which took longer than the window
    /// took to open; the next launch takes them.
    /// </summary>
    public static void PaintAhead()
    {
        var painted = new TaskCompletionSource<Dictionary<string, DecodedPicture>>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        _paintedAhead = painted.Task;
        new Thread(() =>
        {
            try
            {
                painted.SetResult(
                    InitialPictures
                        .Union(PhasePictures)
                        .ToDictionary(name => name, name => Sprites.Paint(name, PictureSide))
                );
            }
            catch (Exception e)
            {
                painted.SetException(e);
            }
        })
        {
            IsBackground = true,
            Name = "Start-up painter",
        }.StartAside();
    }

    /// <summary>Starts the game in the current host.</summary>
    public static void Launch()
    {
        GameAssets.Register();
        Scenes.LoadNow(Name);
        // The splash's program and pictures reach the device now, where the program may still be waiting for its server,
        // rather than inside the first frame, which a software driver would otherwise spend mostly on readying them.
        Drawing.PrepareNow();
    }

    public void Register(AssetRegistrar assets)
    {
        assets.Scene(Name, Build, index: 0);
        assets.Widget(nameof(AsciiImage), Picture);
    }

    private static void Build(Transform root)
    {
        // Far from where the game's own interface camera looks.
        root.At(0, 900, 0);
        var camera = root.Child<Camera>(
            "camera",
            camera =>
            {
                (camera.IsOrthographic, camera.Order, camera.FarPlane) = (true, OverTheGame, 20);
                (camera.ClearMode, camera.BackgroundColor, camera.VisibleLayers) = (
                    ClearMode.Color,
                    Theme.Night,
                    1 << Layers.Ui
                );
            }
        );
        var page = UiTransform.Create("page", root);
        page.Add<Canvas>(canvas =>
            (canvas.Camera, canvas.PlaneDistance, canvas.SortingLayer, canvas.SortingOrder) = (
                camera,
                10,
                SortingLayer.Ui,
                OverTheGame
            )
        );

        var startup = root.Child<StartupSceneBootstrap>("bootstrap");
        startup._listener = camera.Add<SoundListener>();
        startup._adjustSystem = root.Child<AdjustSystem>("adjust");
        startup._loc = GameAssets.Data<StartupLoc>(nameof(StartupLoc));
        // The player is not asked before each step of the loading.
        startup._delayLoadPhasesForUserPermission = false;
        var safe = startup._canvasRect = page.UiChild("safe_area");
        startup._console = Console(safe, startup._loc);
        startup._releaseText = safe.Label(size: Theme.SmallSize)
            .Terminal()
            .Centered()
            .Colored(Theme.Faint)
            .Across(Alignment.Bottom, 100, y: 40);
        startup._splash = Splash(page.UiChild("splash"));
        startup._popUp = PopUp(safe.Parent!.UiChild("pop_up"));
        page.OnLayer(Layers.Ui);
    }

    private static StartupConsole Console(UiTransform parent, StartupLoc loc)
    {
        var console = parent.Add<StartupConsole>();
        console._loc = loc;
        console._asciiImagePrefab = GameAssets.Widget<AsciiImage>(nameof(AsciiImage));
        var painted = TakePainted();
        console._initialImages = Pictures(InitialPictures, painted);
        console._loadingPhaseImages = Pictures(PhasePictures, painted);
        foreach (var picture in painted.Values)
            picture.Dispose();

        // Pictures pile up from the bottom, and push the older ones out at the top.
        var window = parent.UiChild("console").Clipping();
        (window.OffsetMin, window.OffsetMax) = (new(Theme.Margin, 280), new(-Theme.Margin, 0));
        console._asciiImageRoot = window.Box("pictures").Across(Alignment.Bottom, 0).AsColumn(gap: 0).Hugging();

        var bar = parent
            .Picture(null, Theme.Panel)
            .Named("bar")
            .Across(Alignment.Bottom, 64, y: 176, margin: Theme.Margin);
        console._loadingBarImage = bar.Picture(null, Theme.Accent).Covering();
        (console._loadingBarImage.Fill, console._loadingBarImage.FillAmount) = (ImageFill.FromLeft, 0);
        console._loadingBarTmp = bar.Label(size: Theme.SmallSize).Terminal().Colored(Color.White).Covering();
        console._loadingBarTmp.Wraps = false;
        return console;
    }

    private static Texture[] Pictures(string[] sprites, Dictionary<string, DecodedPicture> painted) =>
        [
            .. sprites.Select(name =>
            {
                if (!painted.TryGetValue(name, out var picture))
                    return Sprites.Render(name, PictureSide);
                var texture = new PixelTexture(0, 0, name);
                texture.Load(picture);
                return texture;
            }),
        ];

    // What was painted ahead, waiting for what is still being painted; nothing if none was, or if its painting failed,
    // and the pictures are then painted here.
    private static Dictionary<string, DecodedPicture> TakePainted()
    {
        var ahead = _paintedAhead;
        _paintedAhead = null;
        if (ahead is null)
            return [];
        try
        {
            return ahead.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Warning($"The start-up screen's pictures were not painted ahead: {e.Message}");
            return [];
        }
    }

    private static void Picture(UiTransform root) =>
        root.Clipping()
            .Add<AsciiImage>(image =>
            {
                image._layout = root.Get<LayoutSize>() ?? root.Add<LayoutSize>();
                image._graphic = root.UiChild<RawImage>("picture", picture => picture.Material = new(Ascii));
                // Hung from the top, so that the clipped slot shows the picture from its first line down.
                image._graphicRect = image._graphic.UiTransform.Pin(Alignment.Top, Vector2.Zero);
                image._widthRef = root;
                (image._lineCount, image._lineRevealFrequency) = (41, 0.02f);
            });

    private static StartupSplash Splash(UiTransform root)
    {
        var night = root.UiChild<RawImage>(
            "night",
            image => image.Texture = PixelTexture.FromFunction(1, 1, _ => Theme.Night)
        );
        var glow = root.Picture("glow").At(Alignment.Center, 900, 900);
        var emblem = root.Picture("logo_vexar").At(Alignment.Center, 560, 560);
        // Painted as the scene is built and sent with it, rather than inside the frame that must show them at once: the
        // two are the largest sprites of the start, and painting them took 40-100 ms of it.
        Drawing.Prepare(Material.Ui, null);
        foreach (var texture in (Texture?[])[night.Texture, glow.Sprite?.Texture, emblem.Sprite?.Texture])
            if (texture is PixelTexture pixels)
                Drawing.Prepare(pixels);
        return root.Add<StartupSplash>(splash =>
        {
            splash._colorLerpers =
            [
                night.Add<RawImageColorLerper>(),
                glow.Add<ImageColorLerper>(),
                emblem.Add<ImageColorLerper>(),
            ];
            splash._splashEmblemGlowExposureLerper = glow.Add<GraphicExposureLerper>(lerper =>
                lerper._targets = [glow]
            );
        });
    }

    private static StartupPopUp PopUp(UiTransform root)
    {
        var popUp = root.Add<StartupPopUp>();
        var scrim = root.Scrim();
        var dialog = scrim.Dialog();
        popUp._popUpLayout = scrim.SceneObject;
        popUp._eventSystemGo = root.Child<UiInputSwitch>("input").SceneObject;
        popUp._popUpMessageText = dialog.Label().Centered();
        popUp._popUpMessageText.ReadsTags = false;
        popUp._buttons = [dialog.Button().Tall(144), dialog.Button().Tall(144)];
        popUp._captions = [.. popUp._buttons.Select(button => button.Caption)];
        // A flat white gradient, so that a caption shows its tint as it is.
        popUp._gradientLerpers =
        [
            .. popUp._captions.Select(caption =>
                caption.SceneObject.Add<TmpTextGradientLerper>(lerper =>
                {
                    (lerper._tmp, lerper._baseColor) = (caption, caption.Color);
                    lerper._gradient = Gradient.Between(Color.White, Color.White);
                })
            ),
        ];
        return popUp;
    }
}
