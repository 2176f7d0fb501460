namespace Vexar.Assets;

/// <summary>The names by which clips and costumes find the parts of a body.</summary>
public static class Bones
{
    /// <summary>Carries all the others, and turns about the point that the body stands on.</summary>
    public const string Whole = "whole";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string Tail = "tail";

    public static BonePair Arms { get; } = new("right arm", "left arm");
    public static BonePair Legs { get; } = new("right leg", "left leg");
    public static BonePair Wings { get; } = new("right wing", "left wing");
}

/// <summary>Two bones that mirror each other.</summary>
public sealed record BonePair(string Right, string Left);
