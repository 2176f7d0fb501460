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
        (model, context, session) => Close(navFrom(model, context), session)
    )
    where TModel : struct, IScreenDirNavModel
{
    // The view goes first; the music fades along the view's own curve, or stops at once with it.
    private static void Close(Option<Transition> t, UiNavSession session)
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

/// <summary>A screen whose model is only its side.</summary>
public class UiAdHocNavNode(
    string name,
    Func<IScreenDirNavModel, NavContext, UiNavSession> navigateTo,
    Func<IScreenDirNavModel, NavContext, Option<Transition>> resolveEndTransition
)
    : UiAdHocNavNode<ScreenDirNavNavModel>(
        name,
        (model, context) => navigateTo(model, context),
        (model, context) => resolveEndTransition(model, context)
    );
