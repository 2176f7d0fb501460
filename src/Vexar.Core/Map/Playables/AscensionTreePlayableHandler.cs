namespace Vexar.Core.Map;

/// <summary>
/// Meditating at a waystone: its place of the tree is seen and claimed, the camera looks up, and the ascension tree
/// takes the map's place until the player leaves it, which ends the playable.
/// </summary>
public sealed class AscensionTreePlayableHandler : MapspacePlayableHandler<AscensionRootPlayableModel>
{
    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    // Filled with the handler's other services, though the tree never asks who is signed in; only the compiler,
    // which cannot see the resolver fill it, calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;
#pragma warning restore CS0414

    public AscensionTreePlayableHandler() => Resolve.Auto(this);

    public override void Handle(
        AscensionRootPlayableModel subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        if (context.MapUserControl.HasValOut(out var control))
            control.AllowPinSelection = false;
        var ascension = context.SubjectCharacter.Ascension;
        ascension.SeePos(subject.Pos);
        ascension.ClaimPos(subject.Pos);
        if (context.Cam.HasValOut(out var cam))
            cam.LookUp(Timing.NormalEase, AnimProtocol.Do, () => ShowAscension(subject, context, r));
        else
            ShowAscension(subject, context, r);
    }

    public void ShowAscension(
        AscensionRootPlayableModel subject,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        _sharedUserHeaderUi.End();
        var character = context.SubjectCharacter;
        _appNavigator.Replace(
            _appFlow.AscensionTree,
            new AscensionTreeNavNode.Model(
                ScreenPos.Right,
                character,
                character,
                subject.Pos,
                new(
                    UiGoBackIconStyle.Exit,
                    goBack =>
                    {
                        _appNavigator.GoBack(_appFlow.GoBack);
                        goBack.Respond();
                        r.Respond(PlayableConclusion.End);
                    }
                )
            ),
            _appFlow.Default
        );
    }

    public void CleanUpContext(MapInteractionContext context) { }
}
