namespace Vexar.Core.Presentation;

/// <summary>A lerper of a number. Each kind says how it blends.</summary>
public abstract class FloatLerper : Lerper<float>
{
    public void SetTo0() => Set(0);

    public void SetTo1() => Set(1);
}
