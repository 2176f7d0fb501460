namespace Vexar.Core.Character;

/// <summary>The days of the week, spelled as the server spells them.</summary>
public enum DaysOfTheWeek
{
    sunday,
    monday,
    tuesday,
    wednesday,
    thursday,
    friday,
    saturday,
}
