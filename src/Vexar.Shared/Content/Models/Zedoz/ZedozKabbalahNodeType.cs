namespace Vexar.Core.Content;

/// <summary>The ten symbols of the Zedoz keypad.</summary>
public enum ZedozKabbalahNodeType
{
    PhilosophersStone,
    Moon,
    Sun,
    Body,
    Spirit,
    Soul,
    Air,
    Water,
    Fire,
    Earth,
}
