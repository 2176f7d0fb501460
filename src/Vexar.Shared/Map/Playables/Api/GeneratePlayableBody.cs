namespace Vexar.Core.Map;

/// <summary>Asks for a new session of a playable, which lasts for a number of seconds.</summary>
public sealed record GeneratePlayableBody(
    OId<CharacterModel> CharacterId,
    ServerContentId<IPlayable> ModelId,
    float LifeTime
);
