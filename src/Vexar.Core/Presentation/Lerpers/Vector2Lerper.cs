namespace Vexar.Core.Presentation;

/// <summary>A lerper of a 2D vector.</summary>
public abstract class Vector2Lerper : Lerper<Vector2>
{
    public override Vector2 GetLerpedValue(Vector2 from, Vector2 to, float p) => Vector2.Mix(from, to, p);

    public void SetTo0() => Set(Vector2.Zero);

    public void SetTo1() => Set(Vector2.One);
}
