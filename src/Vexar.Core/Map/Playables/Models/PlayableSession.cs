/*
 * Ties a session id to its playable, offered both as T and as plain IPlayable, and gathers the
 * outcome bundles resolved in the session, in the order they are added.
 */
namespace Vexar.Core.Map;

/// <summary>A session of a known kind of playable, built by the game.</summary>
public sealed class PlayableSession<T>(OId<PlayableSessionModel> sessionId, T playable) : IPlayableSession<T>
    where T : IPlayable
{
    public OId<PlayableSessionModel> SessionId => sessionId;
    public T PlayableT => playable;
    public IPlayable Playable => playable;
    public List<OutcomeBundle> ResolvedBundles { get; } = [];

    public void AddResolvedBundle(OutcomeBundle bundle)
    {
        Log.Info($"{GetType().Name}::AddResolvedBundle bundle: \"{bundle}\"");
        ResolvedBundles.Add(bundle);
    }

    /// <summary>
    /// Each bundle's lines follow a heading with its zero-based index, so two bundles give
    /// outcome[0] and its details, then outcome[1] and its details.
    /// </summary>
    public string GetDetailsStr(ILocRepo locRepo, IContentRepo contentRepo) =>
        string.Join(
            '\n',
            [
                $"pid: {SessionId}",
                $"is_local_playable: {Playable.IsLocalPlayable}",
                $"{ResolvedBundles.Count} resolved outcome bundles",
                .. ResolvedBundles.SelectMany(
                    (bundle, i) => bundle.GetDetails(locRepo, contentRepo).Prepend($"outcome[{i}]")
                ),
            ]
        );

    public override string ToString() => $"{Playable} @ session \"{SessionId}\"";
}
