namespace Vexar.Core.Tests;

/// <summary>The Zedoz as a new player meets it: opened on its keypad with the intro, dialling to an opener that answers.</summary>
public sealed class ZedozDeviceTests : IDisposable
{
    private static readonly ZedozKabbalahNodeType[] Jack = ZedozConsts.JackNumber;
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly IAppFlow _flow;
    private readonly AppNavigatorSystem _navigator = new();
    private readonly ZedozNotificationsSystem _notifications = new();
    private readonly List<(ZedozDialAttempt Dial, Request<ZedozDialResponse> Request)> _dials = [];

    public ZedozDeviceTests()
    {
        _stage = new(
            _host,
            new AppFlowSystem(),
            _navigator,
            _notifications,
            new SceneObject("coroutine_mount").Add<CoroutineMount>()
        );
        _flow = Resolve.Find<IAppFlow>()!;
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    private static ICharacter NewCharacter(string id) =>
        new CharacterBlocks(new CharacterModel { Id = new(id) }, Resolve.Find<IContentRepo>()!).AssembleMinimal(
            new UserBlock(new())
        );

    private ICharacter Open(ICharacter? character = null, bool playIntro = true)
    {
        character ??= NewCharacter("c");
        character.ZedozDial.SetPreviewSequence(Jack.Some());
        _navigator.Replace(
            _flow.Zedoz,
            new ZedozNavNode.Model(
                ScreenPos.Right,
                ZedozNavNode.Entry.Keypad,
                playIntro,
                character,
                new SettingsVisibility(true, true, false, false),
                showSettings: false,
                overrideDial: true,
                (dial, request) => _dials.Add((dial, request)),
                onLogOut: null,
                onBack: null
            ),
            _flow.Default
        );
        _host.Step();
        return character;
    }

    private static ZedozKeypadViewController Keypad() =>
        Assert.Single(
            Scenes.FindAll<ZedozKeypadViewController>(),
            view => view.SceneObject.IsActiveInHierarchy && view.Nodes.Count > 0
        );

    private static ZedozKeypadKabbalahNodeWidget Symbol(ZedozKeypadViewController keypad, ZedozKabbalahNodeType type) =>
        keypad.Nodes.Single(node => node.NodeType == type);

    private void Tap(ZedozKeypadKabbalahNodeWidget node)
    {
        node._selectButton._crier.OnClickStart.Invoke();
        node._selectButton._crier.OnClickConfirm.Invoke();
        _host.Step();
    }

    private void Dial(ZedozKeypadViewController keypad, params ZedozKabbalahNodeType[] number)
    {
        foreach (var type in number)
            Tap(Symbol(keypad, type));
        keypad._dialButton._crier.OnClickStart.Invoke();
        keypad._dialButton._crier.OnClickConfirm.Invoke();
        _host.Step();
    }

    private static ZedozKabbalahNodeType[] Highlighted(ZedozKeypadViewController keypad) =>
        [.. keypad.Nodes.Where(node => node.IsHighlighted).Select(node => node.NodeType)];

    [Fact]
    public void TheIntroShowsTheSymbolsOneByOneThenLightsTheFirstOfTheNumber()
    {
        Open();
        _host.StepFor(0.1f);
        var keypad = Assert.Single(
            Scenes.FindAll<ZedozKeypadViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        Assert.Single(keypad.Nodes);
        Assert.Equal(0, keypad.DialSlotCount);

        _host.StepFor(2.1f);
        Assert.Equal(10, keypad.Nodes.Count);
        Assert.Equal(6, keypad.DialSlotCount);
        Assert.All(
            keypad.Nodes,
            node => Assert.Equal(ZedozKeypadKabbalahNodeWidget.State.Interactable, node.CurrentState)
        );
        _host.StepFor(0.5f);
        Assert.Equal([ZedozKabbalahNodeType.Earth], Highlighted(keypad));
    }

    [Fact]
    public void DiallingJacksNumberRingsThenHandsTheDialToTheOpener()
    {
        var me = Open();
        _host.StepFor(3.5f);
        var keypad = Keypad();
        Dial(keypad, Jack);

        var dial = Assert.Single(
            Scenes.FindAll<ZedozDialViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        Assert.Empty(_dials);
        _host.StepFor(2.1f);
        var (attempt, _) = Assert.Single(_dials);
        Assert.Equal("jack", attempt.ContactO.Val.KestrumName);
        Assert.Equal("Jack", dial._titleText.Tmp.Text);
        Assert.Equal(Jack, attempt.Sequence);
        Assert.True(me.ZedozDial.PreviewSequence.IsNone);
    }
}
