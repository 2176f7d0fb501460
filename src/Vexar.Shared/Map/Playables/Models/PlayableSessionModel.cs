/*
 * Ties a session id to its playable and gathers outcome bundles in the order they are added, which
 * GetDetailsStr then writes out as text.
 */
namespace Vexar.Core.Map;

/// <summary>A session as the game server hands it out.</summary>
public sealed class PlayableSessionModel : IPlayableSession
{
    public OId<PlayableSessionModel> SessionId { get; set; }

    [JsonRequired]
    public IPlayable Playable { get; set; } = null!;
    public List<OutcomeBundle> ResolvedBundles { get; set; } = [];

    public void AddResolvedBundle(OutcomeBundle bundle) => ResolvedBundles.Add(bundle);

    /// <summary>
    /// Bundles are numbered from zero up to the last index, so two of them are headed 0/1 and 1/1.
    /// With none, only the id and the local flag are written.
    /// </summary>
    public string GetDetailsStr(ILocRepo locRepo, IContentRepo contentRepo) =>
        string.Join(
            '\n',
            [
                $"pid: {SessionId}",
                $"is_local_playable: {Playable.IsLocalPlayable}",
                .. ResolvedBundles.SelectMany(
                    (bundle, i) =>
                        bundle
                            .GetDetails(locRepo, contentRepo)
                            .Prepend($"resolved outcome bundle {i}/{ResolvedBundles.Count - 1}")
                ),
            ]
        );

    public override string ToString() => $"playable: {Playable} @ session {SessionId}";
}
