namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    private StoreVisit? _storeVisit;

    /// <summary>Opens the main store in place of the hub; going back from it gives the map back.</summary>
    public void OpenStore() => OpenStore(Request.Empty);

    private void OpenStore(IRequest r)
    {
        if (NoM || _userPresence.CurrentLocalCharacter is not { } character || _storeVisit?.IsOpen == true)
        {
            r.Respond();
            return;
        }
        _storeVisit ??= new StoreVisit(() =>
        {
            if (HasM)
                OnBackFromPlayer();
        });
        LowerUi.End(_uiTransit.Hide(ScreenPos.Left));
        LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        _storeVisit.Open(character, r);
    }
}
