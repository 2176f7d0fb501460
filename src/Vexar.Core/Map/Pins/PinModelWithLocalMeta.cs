namespace Vexar.Core.Map;

/// <summary>A pin together with what the game itself keeps about it.</summary>
public sealed class PinModelWithLocalMeta(
    MapPinLayerKey layer,
    PinModel pinModel,
    MapTileId homeTileId,
    int homeTileZoom,
    float relevanceScore,
    Option<Vector3> positionOverride,
    Option<IPlayableSession> playableOverride
)
{
    public MapPinLayerKey Layer { get; } = layer;
    public PinModel PinModel { get; } = pinModel;
    public PinInstanceId InstanceId { get; } = new(pinModel.InstanceId);
    public MapTileId HomeTileId { get; } = homeTileId;
    public int HomeTileZoom { get; } = homeTileZoom;

    /// <summary>A world position that takes the place of the pin's location.</summary>
    public Option<Vector3> PositionOverride { get; } = positionOverride;

    /// <summary>A session to play instead of asking the server for one.</summary>
    public Option<IPlayableSession> PlayableOverride { get; } = playableOverride;
    public float RelevanceScore { get; set; } = relevanceScore;

    /// <summary>While set, the pin does not expire.</summary>
    public bool IsBeingInteractedWith { get; set; }

    public TimeSpan GetRemainingLifeTimeUtc(DateTime utcNow) => PinModel.ExpiryDate - utcNow;

    public void SetRelevanceScore(float score) => RelevanceScore = score;

    public override string ToString() =>
        $"{PinModel.SafeGetDebugName(PinModel)} @ {Layer} {HomeTileId} z{HomeTileZoom}";
}
