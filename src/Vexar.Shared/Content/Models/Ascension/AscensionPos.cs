namespace Vexar.Core.Content;

/// <summary>A cell of the tree's hexagonal grid. Its hash seeds what grows there, so it must never change.</summary>
public readonly record struct AscensionPos(int X, int Y)
{
    public readonly int X = X;
    public readonly int Y = Y;

    public static readonly AscensionPos Zero = new(0, 0);

    public static AscensionPos operator +(AscensionPos a, AscensionPos b) => new(a.X + b.X, a.Y + b.Y);

    public static AscensionPos operator -(AscensionPos a, AscensionPos b) => new(a.X - b.X, a.Y - b.Y);

    public override int GetHashCode() => MathMore.HashTwo(X, Y);

    public override string ToString() => $"{X}, {Y}";
}
