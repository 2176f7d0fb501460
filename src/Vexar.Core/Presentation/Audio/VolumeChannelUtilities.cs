/*
 * Maps a mixer channel to a player setting by using its value as an index into a fixed table.
 * PooledAudioSource calls it to set the channel of its volume lerper.
 */
namespace Vexar.Core.Presentation;

/// <summary>Says which of the player's volumes a channel falls under.</summary>
public static class VolumeChannelUtilities
{
    // By channel value, in the order of the enumeration.
    private static readonly UserConfigVolumeChannel[] UserChannels =
    [
        UserConfigVolumeChannel.Ui,
        UserConfigVolumeChannel.Ui,
        UserConfigVolumeChannel.Ui,
        UserConfigVolumeChannel.Music,
        UserConfigVolumeChannel.Ambience,
        UserConfigVolumeChannel.Ambience,
        UserConfigVolumeChannel.Gameplay,
        UserConfigVolumeChannel.Gameplay,
        UserConfigVolumeChannel.Gameplay,
        UserConfigVolumeChannel.Gameplay,
        UserConfigVolumeChannel.Gameplay,
        UserConfigVolumeChannel.Gameplay,
        UserConfigVolumeChannel.Gameplay,
        UserConfigVolumeChannel.Gameplay,
        UserConfigVolumeChannel.Gameplay,
        UserConfigVolumeChannel.Gameplay,
        UserConfigVolumeChannel.Gameplay,
    ];

    /// <summary>
    /// ToneAmb is 4 and so finds Ambience. The cast to uint makes a negative value huge, so one
    /// comparison covers both ends: with 17 entries, 17 or -1 goes to Unhandled.Case, with Ui
    /// passed along.
    /// </summary>
    public static UserConfigVolumeChannel ToUserConfigVolumeChannel(this VolumeChannel channel) =>
        (uint)channel < UserChannels.Length
            ? UserChannels[(int)channel]
            : Unhandled.Case(nameof(VolumeChannelUtilities), channel, UserConfigVolumeChannel.Ui);
}
