namespace Vexar.Core.Encounter;

/// <summary>An impulse whose strength can be told as a whole number.</summary>
public interface IIntScaledImpulse
{
    int GetIntScale();
}
