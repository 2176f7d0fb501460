namespace Vexar.Assets;

/// <summary>The inventory: its title over the item drawer, and the way back below.</summary>
internal sealed class InventoryTemplates : IAssetSource
{
    /// <summary>The way back of a character's screen sits in the corner: the eye of the character's screens has the middle.</summary>
    internal const float CornerX = 56;

    public void Register(AssetRegistrar assets) =>
        assets.View<PlayerInventoryViewController>(view =>
        {
            var screen = view.CharacterScreen();
            var title = screen.Title();
            (view._titleText, view._titleRect) = (title.Lerped(), title.UiTransform);
            view._drawerFootprint = screen.Box("drawer").Growing();
            view._back = view.CornerBack();
        });
}
