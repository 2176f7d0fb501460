namespace Vexar.Core.App;

public partial class MainSceneBootstrap
{
    [ResolveStatic]
    private readonly MapFlow _mapFlow = null!;

    [ResolveStatic]
    private readonly IPoolsCanSetActiveScene _activeScenePool = null!;

    [ResolveStatic]
    private readonly PlayerFlow _playerFlow = null!;

    /// <summary>Opens the character's screens over the map, which stays set; going back ends them and runs <paramref name="onBack"/>.</summary>
    public void DoPlayer(PlayerFlow.Entry entry, Action onBack) =>
        _playerFlow.Set(new PlayerFlow.Model(entry, () => _playerFlow.End(onBack), DoLogoutToIntro));

    /// <summary>Opens the map. The map asks back for a battle, a rebuild or a logout.</summary>
    public void DoMap(
        bool isFreshFromLogin,
        Option<MapFlow.PendingPinInteraction> initialPinInteraction,
        Option<EmoteAnimationType> playerEmote
    )
    {
        _framerate.IsInMap = true;
        Log.Info($"{Owner}::DoMap isFreshFromLogin: {isFreshFromLogin}");
        _mapFlow.Set(
            new(
                isFreshFromLogin,
                allowPlayerHub: true,
                playerEmote,
                initialPinInteraction,
                OnEncounter,
                DoPlayer,
                OnRebuild,
                OnLogout
            )
        );

        void OnEncounter(IPlayableSession<EncounterPlayableModel> session, MapInteractionContext context)
        {
            _framerate.IsInMap = false;
            _framerate.IsLoading = true;
            _sharedLoadingUi.Do(
                LoadingUiStyle.StargateBetweenEncounterAndMap,
                () =>
                    _mapFlow.End(() =>
                    {
                        _activeScenePool.SetActiveScenePool(default);
                        _framerate.IsLoading = false;
                        _sharedLoadingUi.End();
                        // What only the map used is let go before the level loads in its place.
                        Scenes.ReleaseUnusedAssets().Completed += _ => DoEncounter(session, context);
                    })
            );
        }

        void OnRebuild()
        {
            _framerate.IsInMap = false;
            _framerate.IsLoading = true;
            _mapFlow.End(() =>
            {
                _framerate.IsLoading = false;
                DoMap(false, StillPending(initialPinInteraction), playerEmote);
            });
        }

        void OnLogout()
        {
            _framerate.IsInMap = false;
            DoLogoutToIntro();
        }
    }

    /// <summary>What a rebuilt map plays again: the interaction it opened with, unless that has been played.</summary>
    internal static Option<MapFlow.PendingPinInteraction> StillPending(
        Option<MapFlow.PendingPinInteraction> initialPinInteraction
    ) =>
        initialPinInteraction.HasValOut(out var interaction) && !interaction.HasOccured
            ? initialPinInteraction
            : default;

    /// <summary>Back from a battle, whose pin has gone if it was used up: what its result leads to waits at the same pin.</summary>
    private void ReturnToMapFromEncounter(EncounterReturn back) => DoMap(false, back.PinInteraction, back.PlayerEmote);
}
