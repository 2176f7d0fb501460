namespace Vexar.Core.Flows;

/// <summary>
/// Builds the node of the body's customization, which goes back to the screen that opened it and gives the server the
/// body as it was left.
/// </summary>
public sealed class BodyCustomizationFlowFactory : IFlowNodeFactory<BodyCustomizationNavNode>
{
    public const string NodeName = "body_customization";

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

    private readonly MannequinScreenStage _stage = new();

    public BodyCustomizationFlowFactory() => Resolve.Auto(this);

    public BodyCustomizationNavNode Create() => new(NodeName, NavTo, NavFrom);

    private UiNavSession NavTo(BodyCustomizationNavNode.Model m, NavContext context) =>
        _stage.Enter(
            m.Dir,
            transition =>
                _ui.Do(
                    _appResourceRepo.Views.Of<PlayerBodyCustomizationViewController>(),
                    new PlayerBodyCustomizationViewController.Model(
                        _userPresence.CurrentLocalCharacter!.Body,
                        _stage.GoBack(UiGoBackIconStyle.GoBack, context)
                    ),
                    UiSortLayer.Main,
                    transition
                )
        );

    private void NavFrom(BodyCustomizationNavNode.Model m, NavContext context, UiNavSession session)
    {
        _stage.Leave(m.Dir, session);
        Keep();
    }

    // Sent once on the way out rather than for every step of a slider. Should it fail, the body stays as shaped on
    // this device, and the next visit to the screen sends it again.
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
