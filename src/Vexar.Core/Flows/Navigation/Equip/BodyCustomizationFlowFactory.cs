namespace Vexar.Core.Flows;

/// <summary>Builds the node of the body's customization, which goes back to the screen that opened it.</summary>
public sealed class BodyCustomizationFlowFactory : IFlowNodeFactory<BodyCustomizationNavNode>
{
    public const string NodeName = "body_customization";

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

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

    private void NavFrom(BodyCustomizationNavNode.Model m, NavContext context, UiNavSession session) =>
        _stage.Leave(m.Dir, session);
}
