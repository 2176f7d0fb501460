namespace Vexar.Utilities;

/// <summary>The platforms that the game tells apart.</summary>
public enum Platform
{
    /// <summary>A desktop computer, where the game is developed.</summary>
    Editor,
    Ios,
    Android,
}
