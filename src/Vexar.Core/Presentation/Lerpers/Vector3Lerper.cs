namespace Vexar.Core.Presentation;

/// <summary>A lerper of a 3D vector.</summary>
public abstract class Vector3Lerper : Lerper<Vector3>
{
    public void SetTo0() => Set(Vector3.Zero);

    public void SetTo1() => Set(Vector3.One);
}
