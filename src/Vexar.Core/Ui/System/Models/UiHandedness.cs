namespace Vexar.Core.Ui;

/// <summary>The hand that the player holds the game in.</summary>
public enum UiHandedness
{
    RightHanded,
    LeftHanded,
}
