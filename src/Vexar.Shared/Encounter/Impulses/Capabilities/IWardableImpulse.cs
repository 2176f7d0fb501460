namespace Vexar.Core.Encounter;

/// <summary>An impulse that a ward can absorb.</summary>
public interface IWardableImpulse : IScaledImpulse
{
    bool CanBeWarded => true;
}
