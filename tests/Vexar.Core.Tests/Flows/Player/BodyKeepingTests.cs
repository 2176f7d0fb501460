namespace Vexar.Core.Tests;

/// <summary>When the body's screen gives the server the body as it was shaped.</summary>
public sealed class BodyKeepingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly BodyCustomizationBlock _body = BodyCustomizationBlock.From(new() { Hips = 50, UpperFat = 50 });
    private readonly List<(float At, int Hips, int UpperFat)> _sent = [];
    private readonly BodyCustomizationNavNode _node;
    private VexarException? _refusal;

    public BodyKeepingTests()
    {
        var character = Stub.Of<ICharacter>(("Body", _body), ("Id", new OId<CharacterModel>("the_character")));
        _stage = new(
            _host,
            StockSystems.PlayerOf(character),
            new SceneObject("coroutine_mount").Add<CoroutineMount>(),
            Stub.Of<ICharacterApi>(
                (
                    nameof(ICharacterApi.UpdateBodyCustomization),
                    (CharacterCustomizationModel body, OId<CharacterModel> id, IFailableRequest answer) =>
                    {
                        Assert.Equal("the_character", $"{id}");
                        _sent.Add((FrameTime.Now, body.Hips, body.UpperFat));
                        if (_refusal is null)
                            answer.Respond();
                        else
                            answer.Respond(_refusal);
                    }
                )
            ),
            Stub.Of<IAppNavigator>(),
            Stub.Of<IAppFlow>(),
            Stub.Of<ICamRigMount>(("MapCamRig", Option<IMapCamRig>.None)),
            Stub.Of<ISharedWallpaperUi>(("End", () => { })),
            Stub.Of<ISharedUserHeaderUi>(("Do", () => { }), ("End", () => { }))
        );
        _node = new BodyCustomizationFlowFactory().Create();
    }

    public void Dispose() => _host.Dispose();

    // A slider dragged sends nothing at each step: the body goes once, a moment after its last change, while the
    // screen is still open, as a player who then closes the window would otherwise lose it.
    [Fact]
    public void A_run_of_changes_is_sent_once_a_moment_after_the_last_with_the_screen_open()
    {
        var session = Open();
        for (var step = 51; step <= 55; step++)
        {
            _body.TrySetSliderVal(BodyCustomization.Hips.Key, step);
            _host.Wait(0.5f);
        }
        _body.TrySetSliderVal(BodyCustomization.UpperFat.Key, 60);
        var last = FrameTime.Now;
        _host.Wait(BodyCustomizationFlowFactory.KeepAfterSeconds - 0.2f);
        Assert.Empty(_sent);

        _host.Wait(0.4f);
        var (at, hips, upperFat) = Assert.Single(_sent);
        Assert.Equal((55, 60), (hips, upperFat));
        Assert.InRange(
            at - last,
            BodyCustomizationFlowFactory.KeepAfterSeconds,
            BodyCustomizationFlowFactory.KeepAfterSeconds + 0.1f
        );
        Assert.False(_body.GetUnkeptRecord().HasVal);

        _host.Wait(3);
        Close(session);
        Assert.Single(_sent);
        Assert.Empty(_host.Errors);
    }

    // Leaving while a change waits sends it at once, and only then: the wait that was running sends nothing more, and
    // what changes the body once the screen is gone is not this screen's to send.
    [Fact]
    public void Leaving_sends_a_waiting_change_at_once_and_only_once()
    {
        var session = Open();
        _body.TrySetColorVal(BodyCustomization.DermisColor.Key, new Color(0.2f, 0.4f, 0.6f, 1));
        _body.TrySetSliderVal(BodyCustomization.Hips.Key, 70);
        _host.Wait(0.5f);
        Close(session);
        Assert.Equal([70], _sent.Select(sent => sent.Hips));

        _body.TrySetSliderVal(BodyCustomization.Hips.Key, 80);
        _host.Wait(BodyCustomizationFlowFactory.KeepAfterSeconds * 2);
        Assert.Single(_sent);
    }

    // A refusal is told and leaves the body unkept on this device, so the next change sends it again.
    [Fact]
    public void A_refused_body_stays_unkept_and_goes_again_with_the_next_change()
    {
        _refusal = new VexarException("refused");
        var session = Open();
        _body.TrySetSliderVal(BodyCustomization.Hips.Key, 70);
        _host.Wait(BodyCustomizationFlowFactory.KeepAfterSeconds + 0.5f);
        Assert.Single(_sent);
        Assert.True(_body.GetUnkeptRecord().HasVal);
        Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);

        _refusal = null;
        _body.TrySetSliderVal(BodyCustomization.UpperFat.Key, 40);
        _host.Wait(BodyCustomizationFlowFactory.KeepAfterSeconds + 0.5f);
        Assert.Equal([(70, 50), (70, 40)], _sent.Select(sent => (sent.Hips, sent.UpperFat)));
        Assert.False(_body.GetUnkeptRecord().HasVal);
        Close(session);
        Assert.Equal(2, _sent.Count);
    }

    private BodyCustomizationNavNode.Session Open()
    {
        var session = _node.NavigateTo(new(ScreenPos.Right), default);
        _host.Wait(0.5f);
        return session;
    }

    private void Close(BodyCustomizationNavNode.Session session) =>
        _node.NavigateFrom(new(ScreenPos.Right), default, session);
}
