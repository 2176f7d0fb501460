namespace Vexar.Core.Presentation;

/// <summary>A lerper of a 2D vector.</summary>
public abstract class Vector2Lerper : Lerper<Vector2>
{
    public void SetTo0() => Set(Vector2.Zero);

    public void SetTo1() => Set(Vector2.One);
}
