/*
 * Drives MapZedoz on a headless host, with stubs for the header, pin placing, character and
 * message sync. The stubs and callbacks append short words to one shared list, so a test checks
 * both which side effects happened and in what order; replies to dials gather in a second list.
 * The constructor wires up stage, hub and device. A test then calls a MapZedoz handler, lets the
 * host run where the result needs time, and compares the lists. xUnit makes a new instance for
 * every test case, so both lists start empty.
 */
namespace Vexar.Core.Tests;

/// <summary>The Zedoz opened from the map: what a dial leads to, and how the device is left.</summary>
public sealed class MapZedozTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly List<string> _calls = [];
    private readonly List<ZedozDialResponse> _answers = [];
    private readonly MapZedoz _zedoz;
    private readonly MapHub _hub;
    /// <summary>
    /// Read by the pin stub at the moment of placing, so a test must set it before it dials.
    /// </summary>
    private bool _placingFails;
    /// <summary>
    /// Not readonly: the presence stub reads it through a lambda, so a character assigned later in
    /// a test is the one served from then on.
    /// </summary>
    private ICharacter _character;

    public MapZedozTests()
    {
        _character = Stub.Of<ICharacter>(
            ("ZedozMessageLogs", Stub.Of<ICharacterZedozMessages>(("HasUnreadLog", new Bindable<bool>(false)))),
            ("Mannequin", Stub.Of<ICharacterMannequin>(("HasUnlockedOpenSlot", new Bindable<bool>(false)))),
            (
                "LocalShoppe",
                Stub.Of<ICharacterLocalShoppe>(
                    ("ShouldHighlightMainShoppe", (IReadable<bool>)new Bindable<bool>(false))
                )
            ),
            ("Quests", Stub.Of<ICharacterQuests>(("HasClaimableQuests", new Bindable<bool>(false))))
        );
        var header = Stub.Of<ISharedUserHeaderUi>(
            ("Do", () => _calls.Add("header")),
            (
                nameof(ISharedUserHeaderUi.SetStyle),
                (UserHeaderStyle style) =>
                    _calls.Add(style.Equals(UserHeaderStyle.ShowAll) ? "header all" : "header other")
            ),
            ("End", () => _calls.Add("header gone"))
        );
        var places = Stub.Of<ILocalMapState>(
            (
                nameof(ILocalMapState.AddLocalPin),
                (
                    string id,
                    LocalMapStatePin _,
                    ICharacter _,
                    Coordinate _,
                    int zoom,
                    IFailableRequest<PinModelWithLocalMeta> request
                ) =>
                {
                    _calls.Add($"place {id} at {zoom}");
                    // The stub responds inside the call, so the outcome is known before
                    // AddLocalPin returns. Success carries a null pin.
                    if (_placingFails)
                        request.Respond(new VexarException("no room"));
                    else
                        request.Respond((PinModelWithLocalMeta)null!);
                }
            )
        );
        _ = new UiStage(
            _host,
            _navigator,
            new AppFlowSystem(),
            header,
            places,
            Stub.Of<IUserPresence>(
                ("CurrentLocalCharacter", () => _character),
                ("LocalCharacterO", Option<ICharacter>.None),
                ("IsTester", false),
                ("IsDev", false)
            ),
            Stub.Of<IPinDataRegistry>((nameof(IPinDataRegistry.AddManualPin), () => _calls.Add("pin added"))),
            Stub.Of<IDeviceLocation>(("Location", new Coordinate(5, 5))),
            Stub.Of<ICharacterZedozApi>(
                (nameof(ICharacterZedozApi.SyncDirtyUnreadMessageLogs), () => _calls.Add("synced"))
            ),
            new ZedozNotificationsSystem()
        );

        _hub = new(new(), new(() => true, () => true, () => false, () => { }, _ => { }));
        // The fixed zoom of 16 gives the "at 16" in the expected placing entries.
        _zedoz = new(_hub, MapView.None with { Zoom = () => 16.Some() }, () => _calls.Add("logged out"));
        _navigator.OnEmptyBack.Subscribe(() => _calls.Add("back"));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Calls the handler without opening the device, so the navigator holds no screen and the final
    /// step back is recorded as "back". Replies are appended, so a second answer to one dial would
    /// fail the list comparison.
    /// </summary>
    private void Dial(ZedozContact? contact) =>
        _zedoz.OnZedozDial(
            new(contact is null ? default : contact.Some(), []),
            new Request<ZedozDialResponse>(_answers.Add)
        );

    /// <summary>
    /// SingleOrDefault throws when two alerts with an id are up at once, so a doubled alert fails
    /// the test too.
    /// </summary>
    private static PopUpAlertViewController? Alert() =>
        Scenes.FindAll<PopUpAlertViewController>().SingleOrDefault(view => view.Id.HasVal);

    private static ZedozContact Contact(bool answers) =>
        new()
        {
            KestrumName = "jack",
            CallResponseExists = answers,
            CallResponsePin = answers ? new() : null,
        };

    // The hub's Zedoz takes the place of the hub and the header, on its keypad without the intro, with its settings,
    // its dial handed to the map, and both its ways out.
    [Fact]
    public void TheDeviceOpensOnItsKeypadInPlaceOfTheHubAndTheHeader()
    {
        // The hub is shown first; otherwise the later check that it is empty would pass even if
        // OpenZedoz hid nothing.
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _host.Wait(1);
        Assert.NotEmpty(_hub.LowerUi.ToString());

        // The device shows what a whole character holds.
        _character = new CharacterBlocks(
            new CharacterModel { Id = new("c") }.Whole(),
            Resolve.Find<IContentRepo>()!
        ).AssembleMinimal(new UserBlock(new()));
        _zedoz.OpenZedoz();
        _host.Wait(1);
        Assert.Empty(_hub.LowerUi.ToString());
        Assert.Equal(["header gone"], _calls);
        var device = Assert.IsType<ZedozNavNode>(Assert.Single(_navigator.CurrentNodes));
        var m = device.M.Val;
        Assert.Equal(
            (ScreenPos.Right, ZedozNavNode.Entry.Keypad, false, true, false, true, true),
            (m.Dir, m.Entry, m.PlayIntro, m.ShowSettings, m.OverrideDial, m.CanLogOut, m.CanGoBack)
        );
        Assert.Equal(new SettingsVisibility(true, true, true, true), m.SettingsVis);
        Assert.Empty(_host.Errors);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ADialThatReachesNoOneIsAnsweredByTheAutomatedMessageAndEndsBackOnTheMap(
        bool namesAContact,
        bool placingFails
    )
    {
        // Three routes lead to the same alert: no contact, a contact without a call response, and
        // a contact with a response whose pin cannot be placed. That is why the contact answers
        // exactly when placing fails.
        _placingFails = placingFails;
        Dial(namesAContact ? Contact(answers: placingFails) : null);
        _host.Wait(1);
        Assert.NotNull(Alert());
        // The dial stays unanswered while the alert is up; the reply follows its dismissal.
        Assert.Empty(_answers);

        Alert()!.OnDismissClicked();
        _host.Wait(1);
        Assert.Equal([new ZedozDialResponse(false)], _answers);
        Assert.Equal(
            [.. placingFails ? ["place contact_jack at 16"] : Array.Empty<string>(), "header", "synced", "back"],
            _calls
        );
        Assert.NotEmpty(_hub.LowerUi.ToString());
    }

    [Fact]
    public void AContactWhoAnswersLeavesTheirPinOnTheMapWithoutAnAlert()
    {
        Dial(Contact(answers: true));
        _host.Wait(1);
        Assert.Null(Alert());
        // The reply is false here as well, so it does not tell a caller whether the contact
        // answered.
        Assert.Equal([new ZedozDialResponse(false)], _answers);
        Assert.Equal(["place contact_jack at 16", "pin added", "header", "synced", "back"], _calls);
    }

    [Fact]
    public void LoggingOutSyncsTheMessagesAndLeavesTheMapWhileGoingBackGivesTheHubBack()
    {
        _zedoz.OnZedozLogOut();
        // Checked without a wait, so both steps must be done when the handler returns.
        Assert.Equal(["synced", "logged out"], _calls);
        _calls.Clear();

        _zedoz.OnZedozBack();
        _host.Wait(1);
        // Here the sync comes before the header, the reverse of a dial's ending, and the header is
        // also set to ShowAll.
        Assert.Equal(["synced", "header", "header all", "back"], _calls);
        Assert.NotEmpty(_hub.LowerUi.ToString());
    }
}
