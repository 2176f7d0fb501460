namespace Vexar.Core.Presentation;

/// <summary>Says which of the player's volumes a channel falls under.</summary>
public static class VolumeChannelUtilities
{
    public static UserConfigVolumeChannel ToUserConfigVolumeChannel(this VolumeChannel channel) =>
        channel switch
        {
            VolumeChannel.UiTransition or VolumeChannel.UiFx or VolumeChannel.UiReward => UserConfigVolumeChannel.Ui,
            VolumeChannel.Music => UserConfigVolumeChannel.Music,
            VolumeChannel.ToneAmb or VolumeChannel.OneShotAmb => UserConfigVolumeChannel.Ambience,
            >= VolumeChannel.PlayerPawn and <= VolumeChannel.LevelFx => UserConfigVolumeChannel.Gameplay,
            _ => Unhandled.Case(nameof(VolumeChannelUtilities), channel, UserConfigVolumeChannel.Ui),
        };
}
