namespace Vexar.Core.Map;

/// <summary>Plays one kind of map-space playable. It answers its request exactly once, with the playable's conclusion.</summary>
public interface IMapspacePlayableHandler
{
    void Handle(IPlayableSession subject, MapInteractionContext context, Request<PlayableConclusion> r);
}

/// <summary>The base of the handlers: a session of another kind of playable is concluded at once, with nothing to follow.</summary>
public abstract class MapspacePlayableHandler<T> : IMapspacePlayableHandler
    where T : IPlayable
{
    public void Handle(IPlayableSession subject, MapInteractionContext context, Request<PlayableConclusion> r)
    {
        if (subject.Playable is T playable)
            Handle(playable, subject, context, r);
        else
            r.Respond(PlayableConclusion.End);
    }

    public abstract void Handle(
        T subject,
        IPlayableSession session,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    );
}
