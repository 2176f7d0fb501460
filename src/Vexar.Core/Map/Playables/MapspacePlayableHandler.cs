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

    /// <summary>
    /// What an applied outcome leads to: the playable that it names, made for the character and played next, or the
    /// end. A failure to make it is told, and ends.
    /// </summary>
    protected static void PlayNextOrEnd(
        OutcomeBundleApplicationResult result,
        IPlayableApi playables,
        IUserPresence user,
        IAlertUi alerts,
        Request<PlayableConclusion> r
    )
    {
        if (!result.NextPlayableId.HasValOut(out var next))
        {
            r.Respond(PlayableConclusion.End);
            return;
        }
        playables.GeneratePlayable(
            next,
            user.CharacterId,
            new FailableRequest<PlayableSessionModel>(
                made => r.Respond(new(((IPlayableSession)made).Some())),
                failure => alerts.Do(failure, () => r.Respond(PlayableConclusion.End))
            )
        );
    }
}
