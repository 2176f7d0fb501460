/*
 * Opens the view of one store deployment together with the shared user header and the shop music,
 * and closes them again. NavigateTo returns the view and music tokens in a Session; the header
 * gives no token, so NavigateFrom ends it through its service. Taps go to OnInspectItem and
 * OnInspectBundle, which use nothing of the open screen and read the local character anew each
 * time. The back button takes a path of its own through StoreBack.
 */
namespace Vexar.Core.Flows;

/// <summary>
/// Builds the store's node, named "store". The store shows the header and plays the shop's music; a tapped item or
/// bundle opens its inspection, which buys; the back button closes the store and then runs the opener's way back.
/// </summary>
public class StoreFlowFactory : IFlowNodeFactory<StoreNavNode, StoreNavNode.Model>
{
    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly IInspectStoreBundleUi _inspectStoreBundleUi = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    public StoreFlowFactory() => Resolve.Auto(this);

    public StoreNavNode Create() => new("store", NavigateTo, NavigateFrom);

    private StoreNavNode.Session NavigateTo(StoreNavNode.Model m, NavContext context)
    {
        _sharedUserHeaderUi.Do();
        _sharedUserHeaderUi.SetStyle(UserHeaderStyle.Minimal, AnimProtocol.Do);
        // The mark after the property only silences the compiler: a current local character is
        // expected to exist when the store opens.
        var viewer = _userPresence.CurrentLocalCharacter!;
        var music = _music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiShopMusicLabel, _appResourceRepo.Audio.UiShopThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        // Declared and set to null first because StoreBack, which is handed to the view in the
        // very call that yields the token, captures this variable and needs it assigned by then.
        UiToken? store = null;
        store = _ui.Do(
            _appResourceRepo.Views.PlayerStore,
            _ => new PlayerStoreViewController.Model(
                viewer,
                viewer,
                true,
                m.StoreDeployment,
                m.TitleOverride,
                OnInspectItem,
                OnInspectBundle,
                new(m.GoBack.IconStyle, StoreBack)
            ),
            UiSortLayer.Main,
            _uiTransit.Show(ScreenPos.Right)
        );
        return new(store, music);

        void StoreBack(Request r)
        {
            music.End(Timing.ShortEase, AnimProtocol.Do);
            store?.End(_uiTransit.Hide(ScreenPos.Left));
            r.Respond();
            // The opener's way back comes last, after the closing has begun and the tap has been
            // answered. It still expects a request of its own, so it gets a dummy one.
            if (m.GoBack.OnGoBack.HasValOut(out var goBack))
                goBack(FailableRequest.Dummy);
        }
    }

    private void NavigateFrom(StoreNavNode.Model m, NavContext context, StoreNavNode.Session session)
    {
        session.MusicT.End(Timing.ShortEase, AnimProtocol.Do);
        // Here the model's side decides where the view goes, whereas StoreBack hides it to the
        // left.
        session.UiT.End(_uiTransit.Hide(m.Dir));
        _sharedUserHeaderUi.End();
    }

    // An item of a rack is inspected with the bundle it was tapped in, and can only be bought there.
    private void OnInspectItem(PlayerStoreViewController.InspectItemData data, Request r)
    {
        var context = _inspectItemUi.GetContext(
            _userPresence.LocalCharacterO,
            default,
            data.Item,
            data.BestBundleO,
            data.RelevantStoreBundles
        );
        // The respond method is handed over rather than called, so the tap's request stays open
        // until the inspection calls it.
        _inspectItemUi.Do(
            context,
            new InspectItemSettings(true, new InspectQuantitySettings(data.BestBundleO, 1), true),
            InspectItemStyle.Default,
            r.Respond,
            [ItemAction.PurchaseInStore]
        );
    }

    private void OnInspectBundle(PlayerStoreViewController.InspectBundleData data, Request r) =>
        _inspectStoreBundleUi.Do(
            _inspectStoreBundleUi.GetContext(_userPresence.LocalCharacterO, data.Rack.Some(), data.Store.Some()),
            data.Bundle,
            r
        );
}
