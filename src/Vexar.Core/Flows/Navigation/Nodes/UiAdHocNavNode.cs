namespace Vexar.Core.Flows;

/// <summary>A screen that closes its own view and music, with the transition that <paramref name="navFrom"/> names.</summary>
public class UiAdHocNavNode<TModel>(
    string name,
    Func<TModel, NavContext, UiNavSession> navTo,
    Func<TModel, NavContext, Option<Transition>> navFrom
)
    : AdHocNavNode<TModel, UiNavSession>(
        name,
        navTo,
        (model, context, session) => ScreenClosing.Close(navFrom(model, context), session)
    )
    where TModel : struct, IScreenDirNavModel;

/// <summary>A screen whose model is only its side.</summary>
public class UiAdHocNavNode(
    string name,
    Func<IScreenDirNavModel, NavContext, UiNavSession> navigateTo,
    Func<IScreenDirNavModel, NavContext, Option<Transition>> resolveEndTransition
)
    : AdHocNavNode<ScreenDirNavNavModel, UiNavSession>(
        name,
        (model, context) => navigateTo(model, context),
        (model, context, session) => ScreenClosing.Close(resolveEndTransition(model, context), session)
    );

/// <summary>How a screen's node closes what it opened.</summary>
internal static class ScreenClosing
{
    // The view goes first; the music fades along the view's own curve, or stops at once with it.
    internal static void Close(Option<Transition> t, UiNavSession session)
    {
        if (t.HasValOut(out var transition))
        {
            session.UiT.End(transition);
            session.MusicT.End(transition.Lerp, AnimProtocol.Do);
        }
        else
        {
            session.UiT.End(null);
            session.MusicT.End(null, AnimProtocol.Skip);
        }
    }
}
