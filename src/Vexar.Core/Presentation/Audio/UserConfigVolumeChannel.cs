namespace Vexar.Core.Presentation;

/// <summary>The four volumes that the player can set.</summary>
public enum UserConfigVolumeChannel
{
    Ui,
    Music,
    Gameplay,
    Ambience,
}
