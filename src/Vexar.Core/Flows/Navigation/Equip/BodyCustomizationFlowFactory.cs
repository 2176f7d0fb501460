namespace Vexar.Core.Flows;

/// <summary>
/// Builds the node of the body's customization, which goes back to the screen that opened it and gives the server the
/// body as it is shaped: once its rows have been still for a moment, and as it was left.
/// </summary>
public class BodyCustomizationFlowFactory : IFlowNodeFactory<BodyCustomizationNavNode, BodyCustomizationNavNode.Model>
{
    internal const string NodeName = "body_customization";

    /// <summary>How long the rows stay still before the body is sent.</summary>
    internal const float KeepAfterSeconds = 1.5f;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly ICharacterApi _characterApi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    private readonly MannequinScreenStage _stage = new();
    private CancelBundle _watching = new();
    private CancelToken? _keepSoon;

    public BodyCustomizationFlowFactory() => Resolve.Auto(this);

    public BodyCustomizationNavNode Create() => new(NodeName, NavTo, NavFrom);

    private BodyCustomizationNavNode.Session NavTo(BodyCustomizationNavNode.Model m, NavContext context)
    {
        var body = _userPresence.CurrentLocalCharacter!.Body;
        _watching.Clear();
        _watching += body.OnSliderChange.Subscribe(_ => KeepSoon());
        _watching += body.OnColorChange.Subscribe(_ => KeepSoon());
        var shown = _stage.Enter(
            m.Dir,
            transition =>
                _ui.Do(
                    _appResourceRepo.Views.PlayerBodyCustomization,
                    new PlayerBodyCustomizationViewController.Model(
                        body,
                        _stage.GoBack(UiGoBackIconStyle.GoBack, context)
                    ),
                    UiSortLayer.Main,
                    transition
                )
        );
        return new(shown.UiT, shown.MusicT);
    }

    private void NavFrom(BodyCustomizationNavNode.Model m, NavContext context, BodyCustomizationNavNode.Session session)
    {
        _watching.Clear();
        _keepSoon?.Cancel();
        _stage.Leave(m.Dir, session.UiT, session.MusicT);
        Keep();
    }

    // A player who shapes the body and then closes the window never leaves the screen, so the body is not left to the
    // way out alone; and a slider still being dragged is not sent at each of its steps.
    private void KeepSoon()
    {
        _keepSoon?.Cancel();
        _keepSoon = _coroutineMount.Wait(KeepAfterSeconds, Keep);
    }

    // Should it fail, the body stays as shaped on this device, and the next change or visit to the screen sends it again.
    private void Keep()
    {
        if (_userPresence.CurrentLocalCharacter is not { } character)
            return;
        var body = character.Body;
        if (!body.GetUnkeptRecord().HasValOut(out var record))
            return;
        _characterApi.UpdateBodyCustomization(
            record,
            character.Id,
            new FailableRequest(() => body.MarkKept(record), failure => _alertUi.Do(failure))
        );
    }
}
