namespace Vexar.Core.App;

/// <summary>The three frame rates the basic graphics settings offer in place of a number.</summary>
public enum TargetFramerateConfig
{
    Low,
    High,
    Max,
}
