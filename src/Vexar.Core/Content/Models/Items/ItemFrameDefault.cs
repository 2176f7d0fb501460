namespace Vexar.Core.Content;

/// <summary>The frame that the game shows an item in when its own is missing, in the colours of the game's palette.</summary>
public static class ItemFrameDefault
{
    private static readonly ItemFrame Frame = new()
    {
        Id = ItemFrame.DefaultId,
        KestrumName = ItemFrame.DefaultKestrumName,
        Title = LocId.Missing,
        ShineColor = Palette.DefaultFrameShineColor,
        SlotColor = Palette.DefaultFrameSlotColor,
        BackgroundColor = Palette.DefaultFrameBackgroundColor,
    };

    extension(ItemFrame)
    {
        /// <summary>Serves for an item whose frame is missing.</summary>
        public static ItemFrame Default => Frame;
    }
}
