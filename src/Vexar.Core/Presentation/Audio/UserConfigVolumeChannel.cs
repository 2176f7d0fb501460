namespace Vexar.Core.Presentation;

/// <summary>The four volumes that the player can set.</summary>
public enum UserConfigVolumeChannel
{
    Ui = 0,
    Music = 1,
    Gameplay = 2,
    Ambience = 3,
}
