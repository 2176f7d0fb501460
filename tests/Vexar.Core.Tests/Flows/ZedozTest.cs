namespace Vexar.Core.Tests;

/// <summary>
/// The Zedoz on a stage of its own, opened on its keypad for a character as the game opens it, with the dials it hands
/// to its opener kept to be answered.
/// </summary>
public abstract class ZedozTest : IDisposable
{
    private protected static readonly ZedozKabbalahNodeType[] Jack = ZedozConsts.JackNumber;

    private readonly UiStage _stage;

    private protected ZedozTest()
    {
        _stage = new(
            Host,
            new AppFlowSystem(),
            Navigator,
            Notifications,
            new SceneObject("coroutine_mount").Add<CoroutineMount>(),
            // The device's settings ask what the device can draw; the credits read from them open over a wallpaper.
            Stub.Of<IDeviceInfo>(
                ("GetValidMasterGraphics", new[] { MasterGraphicsQualityConfig.Normal }),
                ("GetLowFramerate", 30),
                ("GetHighFramerate", 60),
                ("GetMaxFramerate", 60)
            ),
            Stub.Of<IMapWorld>(("IsActive", false)),
            Stub.Of<IServerConnection>(("ServerTarget", ServerTarget.Production)),
            // Back from the credits the settings open on the App tab, which shows when the content was last pulled.
            new DummyPlayerPrefsSystem(),
            Stub.Of<ISharedWallpaperUi>(("Do", DummyUiToken.Dummy))
        );
        Flow = Resolve.Find<IAppFlow>()!;
        // As in the game, some music plays beneath the device's own.
        Resolve.Find<IMusic>()!.ReplaceAndPlay(new PlaylistMusicHandler("beneath", []), null, AnimProtocol.Skip);
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    private protected HeadlessHost Host { get; } = new();
    private protected IAppFlow Flow { get; }
    private protected AppNavigatorSystem Navigator { get; } = new();
    private protected ZedozNotificationsSystem Notifications { get; } = new();
    private protected List<(ZedozDialAttempt Dial, Request<ZedozDialResponse> Request)> Dials { get; } = [];

    public void Dispose() => Host.Dispose();

    // The transitions under way, in the order they began.
    private protected string Transits() => ((UiTransitSystem)_stage.Transit).LogTransitions();

    private protected static ICharacter NewCharacter(string id) =>
        new CharacterBlocks(new CharacterModel { Id = new(id) }.Whole(), Resolve.Find<IContentRepo>()!).AssembleMinimal(
            new UserBlock(new())
        );

    private protected ICharacter Open(
        ICharacter? character = null,
        bool playIntro = true,
        Action? onBack = null,
        Action? onLogOut = null,
        bool overrideDial = true,
        bool showSettings = false,
        ZedozNavNode.Entry entry = ZedozNavNode.Entry.Keypad
    )
    {
        character ??= NewCharacter("c");
        character.ZedozDial.SetPreviewSequence(Jack.Some());
        Navigator.Replace(
            Flow.Zedoz,
            new ZedozNavNode.Model(
                ScreenPos.Right,
                entry,
                playIntro,
                character,
                new SettingsVisibility(true, true, false, false),
                showSettings,
                overrideDial,
                (dial, request) => Dials.Add((dial, request)),
                onLogOut.SomeNotNull(),
                onBack.SomeNotNull()
            ),
            Flow.Default
        );
        Host.Step();
        return character;
    }

    private protected void Close() => Navigator.Clear(Flow.DefaultEnd);

    private protected static T Shown<T>()
        where T : Component => Assert.Single(Scenes.FindAll<T>(), view => view.SceneObject.IsActiveInHierarchy);

    private protected static bool IsShowing<T>()
        where T : Component => Scenes.FindAll<T>().Any(view => view.SceneObject.IsActiveInHierarchy);

    private protected static ZedozKeypadViewController Keypad() =>
        Assert.Single(
            Scenes.FindAll<ZedozKeypadViewController>(),
            view => view.SceneObject.IsActiveInHierarchy && view.Nodes.Count > 0
        );

    private protected static ZedozKeypadKabbalahNodeWidget Symbol(
        ZedozKeypadViewController keypad,
        ZedozKabbalahNodeType type
    ) => keypad.Nodes.Single(node => node.NodeType == type);

    private protected void Tap(ZedozKeypadKabbalahNodeWidget node)
    {
        node._selectButton._crier.Press();
        Host.Step();
    }

    private protected void Dial(ZedozKeypadViewController keypad, params ZedozKabbalahNodeType[] number)
    {
        foreach (var type in number)
            Tap(Symbol(keypad, type));
        keypad._dialButton._crier.Press();
        Host.Step();
    }

    private protected void PressEscape()
    {
        InputFeed.SetKey(Key.Escape, true);
        Host.Step();
        InputFeed.SetKey(Key.Escape, false);
    }
}
