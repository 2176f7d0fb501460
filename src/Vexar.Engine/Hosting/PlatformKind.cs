namespace Vexar.Engine;

/// <summary>The kinds of device that a program can tell apart.</summary>
public enum PlatformKind
{
    Desktop,
    Android,
    Ios,
}
