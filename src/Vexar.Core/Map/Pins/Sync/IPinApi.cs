namespace Vexar.Core.Map;

/// <summary>The pin calls of the game server. Pins themselves arrive by the push channel alone.</summary>
[ResolvableAsStatic]
public interface IPinApi
{
    /// <summary>Asks the server to push the character's pins again.</summary>
    void ForcePinRefresh(OId<CharacterModel> characterId, IFailableRequest request);
    void DevPullSpawnablePins(IFailableRequest<DevSpawnablePlayableCollection> request);

    /// <summary>The pin answered is not put on the map: like every pin, it is shown when it is pushed.</summary>
    void DevSpawnPin(
        DevSpawnablePlayable playable,
        Coordinate coord,
        int lifetimeInSeconds,
        OId<CharacterModel> characterId,
        IFailableRequest<PinModel> request
    );
}

/// <summary>Takes the pins that the server pushes and hands them on, one a frame, once a map exists.</summary>
[ResolvableAsStatic]
public interface IPinsListener
{
    SubEvent<PinModelWithZoom> OnNewPinFromBackend { get; }

    /// <summary>Asks the server for the character's pins; without a character it does nothing.</summary>
    void Refresh();
}
