/*
 * Opens and closes the screen that celebrates rewards on the map. Create hands NavigateTo and
 * NavigateFrom to the node as its two steps: the first gathers what it opened, namely the view,
 * the music, the effect and the camera rig, in a Session, and the second takes that Session apart.
 * The effect, the cheer and the rig depend on the local player's pin. The factory keeps nothing
 * between the steps, so whatever has to be released later must travel in the Session.
 */
namespace Vexar.Core.Flows;

/// <summary>Builds the celebration screen's node, named "celebration".</summary>
public class CelebrationFlowFactory : IFlowNodeFactory<CelebrationNavNode, CelebrationNavNode.Model>
{
    private const string Owner = nameof(CelebrationFlowFactory);

    // The camera circles the pin 3.5 away, at 1.5 above the ground, and looks at a point two above the pin's feet.
    internal const float OrbitLookAtHeight = 2f;
    internal const float OrbitDistance = 3.5f;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    /// <summary>
    /// The fields marked ResolveStatic start as null with the compiler's warning silenced; this
    /// call is the one place in the class where they can be filled.
    /// </summary>
    public CelebrationFlowFactory() => Resolve.Auto(this);

    public CelebrationNavNode Create() => new("celebration", NavigateTo, NavigateFrom);

    private CelebrationNavNode.Session NavigateTo(CelebrationNavNode.Model m, NavContext context)
    {
        // Without a local pin both keep these values, so the Session then carries an empty list
        // and an invalid token, and the view and music open all the same.
        var fabs = new List<AssetPoolRef>();
        var fx = FxsToken.Invalid;
        if (_mapWorld.LocalPlayerPinO.HasValOut(out var pin))
        {
            fx = _fxFactory.Do(m.CelebrationFxsId, new SustainedFx.Model(pin.AsTref, HexStyle.Default));
            pin.PawnAnim.DoEmote(EmoteAnimationType.Victory, true, AnimLogProtocol.LogIfMissing);
            var rigId = _appResourceRepo.Prefabs.VcamRigOrbitTref.Id;
            var rig = _pools.GetForScene(
                rigId,
                null,
                response =>
                {
                    // The orbit can only be set up in this callback, where the pool hands it over.
                    // A failed fetch is logged and its response disposed.
                    if (response.HasFabOut(out var orbit, out var failure))
                        orbit.Set(new(pin.AsTref, OrbitDistance, -6, 90, 1.5f, OrbitLookAtHeight));
                    else
                    {
                        Log.Error($"{Owner}::Create failed to get {rigId} from pool poolE: {failure}");
                        response.Fp.Dispose();
                    }
                }
            );
            fabs.Add(rig.Ref);
        }

        var uiT = new UiTokenBundle();
        var music = _music.AppendAndPlay(
            new PlaylistMusicHandler("celebrate", _appResourceRepo.Audio.PlayableThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        // The wallpaper is hidden to the left and the view shown from the right whatever the model
        // says; m.Dir only decides the side on which NavigateFrom hides the view.
        _sharedWallpaperUi.End(_uiTransit.Hide(ScreenPos.Left));
        var character = _userPresence.LocalCharacterO;
        uiT += _ui.Do(
            _appResourceRepo.Views.EncounterExitWithRewards,
            new EncounterExitWithRewardsViewController.Model(
                character,
                character,
                m.Title,
                m.Message.Some(),
                m.Details.Some(),
                0,
                0,
                m.Items,
                m.Currencies,
                true,
                false,
                default,
                default,
                Inspect,
                Continue
            ),
            UiSortLayer.Main,
            _uiTransit.Show(ScreenPos.Right)
        );
        return new(uiT, music, fx, fabs);

        void Inspect(InventoryItem item) =>
            _inspectItemUi.Do(
                _inspectItemUi.GetContext(character, character, item),
                InspectItemSettings.DismissableWithCastBlock,
                InspectItemStyle.Default,
                []
            );

        void Continue()
        {
            // Going back is asked for first, so the finish runs after the navigator has been told
            // to leave this screen. A model with no finish only goes back.
            _appNavigator.GoBack(_appFlow.GoBack);
            if (m.OnFinished.HasValOut(out var onFinished))
                onFinished();
        }
    }

    private void NavigateFrom(CelebrationNavNode.Model m, NavContext context, CelebrationNavNode.Session session)
    {
        // The pin is looked up again rather than kept in the Session, so if there is none by now,
        // ending the emote is skipped and the rest still closes.
        if (_mapWorld.LocalPlayerPinO.HasValOut(out var pin))
            pin.PawnAnim.DoEmoteEnd();
        session.UiT.End(_uiTransit.Hide(m.Dir));
        session.MusicT.End(null, AnimProtocol.Skip);
        session.CelebrationFxT.Stop();
        // Copies of the Session struct share this one list, so clearing it here clears it for each
        // of them.
        session.Fabs.ConsumeAndClear();
    }
}
