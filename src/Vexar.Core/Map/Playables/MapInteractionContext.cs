namespace Vexar.Core.Map;

/// <summary>One interaction of the player with the map: who, at which pin, and the seed of everything random in it.</summary>
public readonly record struct MapInteractionContext
{
    public MapInteractionContext(
        ICharacter subjectCharacter,
        Option<PinInstanceId> pinInstanceId,
        Option<string> randomSeedOverride,
        Option<int> challengeOverride,
        Option<IPlayerPinChassis> interactorPin,
        Option<IPlayablePinChassis> subjectPinChassis,
        Option<PinModelWithLocalMeta> subjectPin,
        Option<MapUserController> mapUserControl,
        Option<IMapCamRig> cam
    )
    {
        (SubjectCharacter, PinInstanceId, InteractorPin, SubjectPinChassis, SubjectPin, MapUserControl, Cam) = (
            subjectCharacter,
            pinInstanceId,
            interactorPin,
            subjectPinChassis,
            subjectPin,
            mapUserControl,
            cam
        );
        var chassis = subjectPinChassis.ValOr(null);
        SubjectPinName = chassis is null ? default : chassis.Title.CompiledTitle.Some();
        SubjectAffixes = chassis is null ? [] : [.. chassis.Title.AllAffixes];
        Challenge =
            challengeOverride.HasValOut(out var challenge) ? challenge
            : chassis is null ? -1
            : chassis.Challenge.ChallengeRating;
        RandomSeed = ResolveRandomSeed(randomSeedOverride, pinInstanceId, chassis, subjectPin);
    }

    /// <summary>The character walks up to a playable pin: no seed or challenge of its own, the local player's pin as interactor.</summary>
    public static MapInteractionContext AtPin(
        ICharacter subjectCharacter,
        Option<IPinChassis> localPlayerPin,
        IPlayablePinChassis pin,
        Option<MapUserController> mapUserControl,
        Option<IMapCamRig> cam
    ) =>
        new(
            subjectCharacter,
            pin.PinInstanceId.Some(),
            default,
            default,
            localPlayerPin.ValOr(null) is IPlayerPinChassis player ? player.Some() : default,
            pin.Some(),
            pin.PinSubject.Some(),
            mapUserControl,
            cam
        );

    public ICharacter SubjectCharacter { get; }
    public Option<PinInstanceId> PinInstanceId { get; }

    /// <summary>The player's own avatar pin, which walks up to the subject.</summary>
    public Option<IPlayerPinChassis> InteractorPin { get; }
    public Option<IPlayablePinChassis> SubjectPinChassis { get; }
    public Option<PinModelWithLocalMeta> SubjectPin { get; }

    /// <summary>The map's input, to be given back when the interaction ends.</summary>
    public Option<MapUserController> MapUserControl { get; }
    public Option<IMapCamRig> Cam { get; }
    public Option<string> SubjectPinName { get; }
    public LocalizedAffix[] SubjectAffixes { get; }
    public string RandomSeed { get; }

    /// <summary>The pin's challenge rating, or -1 when there is no pin.</summary>
    public int Challenge { get; }

    private static string ResolveRandomSeed(
        Option<string> randomSeedOverride,
        Option<PinInstanceId> pinInstanceId,
        IPlayablePinChassis? chassis,
        Option<PinModelWithLocalMeta> subjectPin
    )
    {
        if (randomSeedOverride.HasValOut(out var seed))
            return seed;
        if (pinInstanceId.HasValOut(out var id))
            return id.ToString();
        if (chassis is not null)
            return chassis.PinInstanceId.ToString();
        if (subjectPin.HasValOut(out var pin))
            return pin.InstanceId.ToString();
        Log.Error("MapInteractionContext failed to resolve RandomSeed");
        return "default";
    }
}
