/*
 * Opens the credits view with its own music and closes both again. NavTo starts the music, shows
 * the view from the model's side and returns both tokens in a session; NavFrom receives that
 * session and ends them. The exit button only calls the model's OnBack, so leaving the screen is
 * up to whoever opened it.
 */
namespace Vexar.Core.Flows;

/// <summary>Makes the credits node, which plays the credits music over the credits screen.</summary>
public class CreditsFlowFactory : IFlowNodeFactory<CreditsNavNode, CreditsNavNode.Model>
{
    internal const string Name = "credits";

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    public CreditsFlowFactory() => Resolve.Auto(this);

    public CreditsNavNode Create() => new(Name, NavTo, NavFrom, default, default, default);

    private CreditsNavNode.Session NavTo(CreditsNavNode.Model m, NavContext context)
    {
        var musicT = _music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiCreditsMusicLabel, _appResourceRepo.Audio.UiCreditsThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        // The request is answered before OnBack runs, since OnBack may navigate away from this
        // view. No null check is needed: the model puts in an empty action when the caller gave
        // none.
        var goBack = new UiGoBack(
            UiGoBackIconStyle.Exit,
            r =>
            {
                r.Respond();
                m.OnBack();
            }
        );
        var uiT = _ui.Do(
            _appResourceRepo.Views.PlayerCredits,
            new PlayerCreditsViewController.Model(goBack),
            UiSortLayer.Main,
            _uiTransit.Show(m.Dir)
        );
        return new(uiT, musicT);
    }

    private void NavFrom(CreditsNavNode.Model m, NavContext context, CreditsNavNode.Session session)
    {
        session.MusicT.End(Timing.ShortEase, AnimProtocol.Do);
        session.UiT.End(_uiTransit.Hide(m.Dir));
    }
}
