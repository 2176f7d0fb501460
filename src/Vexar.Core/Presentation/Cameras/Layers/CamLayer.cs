namespace Vexar.Core.Presentation;

/// <summary>The bands that order camera layers.</summary>
public static class CamLayer
{
    public const int Core = 0;
    public const int CoreAdditive = 5;
    public const int TempShot = 10;
    public const int TempAdditive = 100;
}
