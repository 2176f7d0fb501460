namespace Vexar.Core.Character;

/// <summary>Plays rewarded videos in two steps: load one, then play it. Each step is answered exactly once.</summary>
[ResolvableAsStatic]
public interface IAdVideoPlayer
{
    void Load(IFailableRequest<AdLoadResult> loadRequest);
    void Play(IFailableRequest<AdShowResult> playRequest);
}

/// <summary>A video that is ready to play.</summary>
public readonly record struct AdLoadResult(string AdPlacementId, bool DidAdLoad);

/// <summary>A video that has ended. Only one watched to its end earns the reward.</summary>
public readonly record struct AdShowResult(string AdPlacementId, bool DidAdFinish)
{
    public override string ToString() => (DidAdFinish ? "finished ad id '" : "cancelled ad id '") + AdPlacementId + "'";
}
