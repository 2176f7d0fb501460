namespace Vexar.Core.Encounter;

/// <summary>An impulse that is scaled by the sender's attack against the receiver's defence.</summary>
public interface IClashingImpulse : IScaledImpulse
{
    AttackDefenseClash Clash { get; }
    ClashMode ClashMode { get; }

    /// <summary>A copy to pass on. The impulse itself may belong to loaded content and be sent again.</summary>
    IClashingImpulse WithClash(AttackDefenseClash clash);
}
