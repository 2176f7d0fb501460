namespace Vexar.Core.Encounter;

/// <summary>One step of a scripted enemy's sequence, as content describes it: a cast, a strafe or a few lines said.</summary>
[SerializationRequiresSpecifiedType]
public abstract class AiSequenceStep;

/// <summary>Casts the hex of the loadout at an index.</summary>
public sealed class AiDoHexStep : AiSequenceStep
{
    public AiDoHexStep() { }

    public AiDoHexStep(int hexIndex) => HexIndex = hexIndex;

    public int HexIndex { get; set; }
}

/// <summary>Strafes by an angle.</summary>
public sealed class AiDoStrafeStep : AiSequenceStep
{
    public AiDoStrafeStep() { }

    public AiDoStrafeStep(float angle) => Angle = angle;

    public float Angle { get; set; } = 10;
}

/// <summary>Says its lines.</summary>
public sealed class AiDoConversationStep : AiSequenceStep
{
    public AiDoConversationStep() { }

    public AiDoConversationStep(string[] messages) => Messages = messages;

    public string[] Messages { get; set; } = [];
}
