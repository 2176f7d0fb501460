namespace Vexar.Core.Map;

/// <summary>One interaction of the player with the map: who, at which pin, and the seed of everything random in it.</summary>
public readonly record struct MapInteractionContext(ICharacter SubjectCharacter, string RandomSeed)
{
    public Option<PinInstanceId> PinInstanceId { get; init; }

    /// <summary>The player's own avatar pin, which walks up to the subject.</summary>
    public Option<IPlayerPinChassis> InteractorPin { get; init; }
    public Option<IPlayablePinChassis> SubjectPinChassis { get; init; }
    public Option<PinModelWithLocalMeta> SubjectPin { get; init; }
    public Option<IMapCamRig> Cam { get; init; }

    /// <summary>The map's input, to be given back when the interaction ends.</summary>
    public Option<MapUserController> MapUserControl { get; init; }
    public Option<string> SubjectPinName { get; init; }
    public LocalizedAffix[] SubjectAffixes { get; init; } = [];

    /// <summary>The pin's challenge rating, or -1 when there is none.</summary>
    public int Challenge { get; init; } = -1;
}
