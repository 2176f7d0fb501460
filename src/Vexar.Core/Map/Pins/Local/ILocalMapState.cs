namespace Vexar.Core.Map;

/// <summary>Makes the pins that the server never sends: waystones, the pins of quests, and those that content hands over.</summary>
[ResolvableAsStatic]
public interface ILocalMapState
{
    /// <summary>Answers at once, with no pin or with the tile's waystone.</summary>
    void GetLocalPinsForTile(
        ICharacter character,
        MapTileTransform tileT,
        IRequest<IEnumerable<PinModelWithLocalMeta>> request
    );

    /// <summary>The pins of every standard quest that cannot be claimed yet.</summary>
    void GetLocalPins(
        ICharacter character,
        Coordinate characterLocation,
        int mapZoom,
        IRequest<IEnumerable<PinModelWithLocalMeta>> request
    );

    void GetLocalPinsForQuest(
        QuestInstanceAndModel q,
        ICharacter character,
        Coordinate characterLocation,
        int mapZoom,
        IRequest<IEnumerable<PinModelWithLocalMeta>> request
    );

    void AddLocalPin(
        string pinId,
        LocalMapStatePin pin,
        ICharacter character,
        Coordinate characterLocation,
        int mapZoom,
        IFailableRequest<PinModelWithLocalMeta> request
    );
}
