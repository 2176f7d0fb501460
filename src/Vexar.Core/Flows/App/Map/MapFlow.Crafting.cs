namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    /// <summary>Opens the recipe book of the content's default table in place of the hub; its exit gives the map back.</summary>
    public void OpenCrafting()
    {
        if (NoM || _userPresence.CurrentLocalCharacter is null)
            return;
        _hub.HandOver(UserHeaderStyle.Screen);
        LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        _appNavigator.Replace(
            _appFlow.Crafting,
            CraftingNavNode.Model.Book(() =>
            {
                _appNavigator.Clear(_appFlow.GoBackEnd);
                if (HasM)
                    OnBackFromPlayer();
            }),
            _appFlow.Default
        );
    }
}
