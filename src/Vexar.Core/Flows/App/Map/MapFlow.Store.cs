namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    [ResolveStatic]
    private readonly ISharedUserHeaderUi _storeHeaderUi = null!;

    private StoreVisit? _storeVisit;

    // The header's buttons for more gold and gems open the store while the map is there.
    private void LetHeaderOpenStore(bool allow) => _storeHeaderUi.SetOnPurchaseMoreCurrency(allow ? OpenStore : null);

    /// <summary>Opens the main store in place of the hub; going back from it gives the map back.</summary>
    public void OpenStore() => OpenStore(Request.Empty);

    // Over another screen (a bench, a pedlar's stall, the player's own pages) the buttons open nothing: going back from
    // the store gives the map back, and would leave that screen, and the pin that opened it, unfinished.
    private void OpenStore(IRequest r)
    {
        if (
            NoM
            || _userPresence.CurrentLocalCharacter is not { } character
            || _storeVisit?.IsOpen == true
            || _appNavigator.HasNodes
        )
        {
            r.Respond();
            return;
        }
        _storeVisit ??= new StoreVisit(() =>
        {
            if (HasM)
                OnBackFromPlayer();
        });
        _hub.HandOver(UserHeaderStyle.Minimal);
        LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        _storeVisit.Open(character, r);
    }
}
