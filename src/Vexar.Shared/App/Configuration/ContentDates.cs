namespace Vexar.Core.App;

/// <summary>Dates that the game and the server agree on.</summary>
public static class ContentDates
{
    /// <summary>Before anything was made: the date of a pull that never happened, and of a start that is unknown.</summary>
    public static readonly DateTime Inaugural = new(1066, 10, 14);
}
