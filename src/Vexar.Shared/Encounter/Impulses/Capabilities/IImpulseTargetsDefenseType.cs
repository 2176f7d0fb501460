namespace Vexar.Core.Encounter;

/// <summary>An impulse aimed at one kind of defence.</summary>
public interface IImpulseTargetsDefenseType
{
    ImpulseDefenseType GetImpulseDefenseType();
}
