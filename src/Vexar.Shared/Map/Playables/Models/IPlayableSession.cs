namespace Vexar.Core.Map;

/// <summary>One use of a playable, which collects the outcomes resolved during it.</summary>
public interface IPlayableSession
{
    OId<PlayableSessionModel> SessionId { get; }
    IPlayable Playable { get; }

    void AddResolvedBundle(OutcomeBundle bundle);
    string GetDetailsStr(ILocRepo locRepo, IContentRepo contentRepo);
}

/// <summary>A session whose kind of playable is known.</summary>
public interface IPlayableSession<out T> : IPlayableSession
    where T : IPlayable
{
    T PlayableT { get; }
}
