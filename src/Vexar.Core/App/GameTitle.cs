namespace Vexar.Core.App;

/// <summary>The name the game goes by in its window, its logs and the record of its build.</summary>
public static class GameTitle
{
    public const string Name = "Vexar";
}
