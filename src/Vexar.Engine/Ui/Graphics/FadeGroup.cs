namespace Vexar.Engine;

/// <summary>Fades everything on and below its object, and can keep the pointer from it.</summary>
public sealed class FadeGroup : UiComponent
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the pointer passes through to what lies behind.</summary>
    public bool TakesInput { get; set; } = true;
}
