namespace Vexar.Core.Ui;

/// <summary>The short way for a view or a widget to be heard.</summary>
public static class UiAudio
{
    public static AudioToken DoUi(this IAudio audio, AppAudioArray sounds) =>
        audio.Do(new AudioAppAudioArrayRequest(sounds, VolumeChannel.UiFx));

    /// <summary>Sounds from where the source is on the screen.</summary>
    public static AudioToken DoUi(this IAudio audio, AppAudioArray sounds, ICamMaster cameras, Component source) =>
        audio.Do(
            new AudioAppAudioArrayRequest(
                sounds,
                VolumeChannel.UiFx,
                new(cameras.GetUiSpaceTref(new StaticTref(source.Transform), 1))
            )
        );
}
