namespace Vexar.Core.Encounter;

/// <summary>An impulse that is scaled by the sender's attack against the receiver's defence.</summary>
public interface IClashingImpulse : IScaledImpulse
{
    AttackDefenseClash Clash { get; }

    /// <summary>Whether the clash applies; a handler may turn it off on the impulse it holds.</summary>
    ClashMode ClashMode { get; set; }

    /// <summary>A copy to pass on. The impulse itself may belong to loaded content and be sent again.</summary>
    IClashingImpulse WithClash(AttackDefenseClash clash);
}
