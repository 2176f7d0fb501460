namespace Vexar.Engine;

/// <summary>The kind of shadow that is asked for.</summary>
public enum ShadowMode
{
    None,
    Hard,
    Soft,
}
