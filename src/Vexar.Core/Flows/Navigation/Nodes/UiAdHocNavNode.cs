namespace Vexar.Core.Flows;

/// <summary>A screen that closes its own view and music, with the transition that <paramref name="navFrom"/> names.</summary>
public class UiAdHocNavNode<TModel>(
    string name,
    Func<TModel, NavContext, UiNavSession> navTo,
    Func<TModel, NavContext, Transition?> navFrom
)
    : AdHocNavNode<TModel, UiNavSession>(
        name,
        navTo,
        (model, context, session) => Close(navFrom(model, context), session)
    )
    where TModel : struct, IScreenDirNavModel
{
    // The view goes first; the music fades along the view's own curve, or stops at once with it.
    private static void Close(Transition? t, UiNavSession session)
    {
        session.UiT.End(t);
        if (t is not null)
            session.MusicT.End(t.Lerp, AnimProtocol.Do);
        else
            session.MusicT.End(null, AnimProtocol.Skip);
    }
}

/// <summary>A screen whose model is only its side.</summary>
public sealed class UiAdHocNavNode(
    string name,
    Func<IScreenDirNavModel, NavContext, UiNavSession> navigateTo,
    Func<IScreenDirNavModel, NavContext, Transition?> resolveEndTransition
)
    : UiAdHocNavNode<ScreenDirNavNavModel>(
        name,
        (model, context) => navigateTo(model, context),
        (model, context) => resolveEndTransition(model, context)
    );
