namespace Vexar.Core.Map;

/// <summary>How hard a pin is, as its rules declare it, and the colours of that rating.</summary>
public interface IPinChallenge
{
    bool HasChallenge { get; }
    int ChallengeRating { get; }
    HexStyle ChallengeStyle { get; }
    SubEvent<int> OnChallengeRatingChanged { get; }

    void AddChallenge(int delta);
}

/// <summary>Plays lasting effects that float above a pin, and stops them when the pin ends.</summary>
public interface IPinEmojiHandler
{
    FxsToken Do(AssetId<SustainedFx> fxId, HexStyle style, float scale, ScalingMode scalingMode);
}
