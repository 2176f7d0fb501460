namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    [ResolveStatic]
    private readonly ISharedUserHeaderUi _storeHeaderUi = null!;

    private StoreVisit? _storeVisit;

    // The header's buttons for more gold and gems open the store on its gold exchange while the map is there.
    private void LetHeaderOpenStore(bool allow) =>
        _storeHeaderUi.SetOnPurchaseMoreCurrency(allow ? r => OpenStore(r, atExchange: true) : (Action<Request>?)null);

    // Over another screen (a bench, a pedlar's stall, the player's own pages) the buttons open nothing: going back from
    // the store gives the map back, and would leave that screen, and the pin that opened it, unfinished. Nor do they
    // while the map is busy with a pin or a mail: a battle's loading screen would take the store's place, and the store's
    // block on presses would outlive it.
    private void OpenStore(IRequest r, bool atExchange = false)
    {
        if (
            NoM
            || _userPresence.CurrentLocalCharacter is not { } character
            || _storeVisit?.IsOpen == true
            || _appNavigator.HasNodes
            || _map is { UserControl.AllowPinSelection: false }
        )
        {
            r.Respond();
            return;
        }
        _storeVisit ??= new StoreVisit(() =>
        {
            if (!HasM)
                return;
            // The header opens the store over a pin's panel too, and the pin stays picked while the store stands: the
            // way back gives its panel back.
            if (_map is not null)
                _map.UserControl.AllowPinSelection = true;
            OnBackFromPlayer();
        });
        // The map beneath takes no picks while the store stands over it: a pin picked or let go there would bring its
        // panel or the hub back over the store.
        if (_map is not null)
            _map.UserControl.AllowPinSelection = false;
        _hub.HandOver(HeaderLayout.Screen);
        LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        _storeVisit.Open(character, r, atExchange);
    }
}
