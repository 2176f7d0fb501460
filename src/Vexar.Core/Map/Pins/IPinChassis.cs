namespace Vexar.Core.Map;

/// <summary>A pin standing on the map.</summary>
public interface IPinChassis : IRuleChassis, IHasSelfAsTarget
{
    /// <summary>Where a camera looks when it looks at the pin.</summary>
    ITref LookFocus { get; }
}
