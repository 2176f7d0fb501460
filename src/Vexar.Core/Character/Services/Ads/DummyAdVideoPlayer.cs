/*
 * Answers load requests immediately with success and play requests after half a second, without
 * any ad service. SystemInit must run before Play, because it fills in the camera and coroutine
 * fields.
 */
namespace Vexar.Core.Character;

/// <summary>Blanks the scene for a moment in place of a video, and always grants the reward.</summary>
public sealed class DummyAdVideoPlayer : IAdVideoPlayer, ISystemHasInit
{
    private const string AdPlacementId = "dummy_ad";
    private const float BlankSeconds = 0.5f;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    public void SystemInit() => Resolve.Auto(this);

    public void Load(IFailableRequest<AdLoadResult> loadRequest) =>
        loadRequest.Respond(new AdLoadResult(AdPlacementId, true));

    public void Play(IFailableRequest<AdShowResult> playRequest)
    {
        _camMaster.SetSceneCamsActive(false);
        _coroutineMount.Wait(
            BlankSeconds,
            () =>
            {
                // The cameras come back before the answer, so whoever receives the reward already
                // has a visible scene.
                _camMaster.SetSceneCamsActive(true);
                playRequest.Respond(new AdShowResult(AdPlacementId, true));
            }
        );
    }
}
