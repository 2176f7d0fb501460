namespace Vexar.Core.Flows;

/// <summary>The credits as a screen of the app's navigation. Nothing is ever opened on its own navigator.</summary>
public class CreditsNavNode(
    string name,
    Func<CreditsNavNode.Model, NavContext, CreditsNavNode.Session> navTo,
    Action<CreditsNavNode.Model, NavContext, CreditsNavNode.Session> navFrom,
    Option<CreditsNavNode.Model> lastStartM,
    Option<CreditsNavNode.Model> lastEndM,
    Option<CreditsNavNode.Model> m
) : SubNavigatorNavNode<CreditsNavNode.Model, CreditsNavNode.Session>(name, navTo, navFrom, lastStartM, lastEndM, m)
{
    public override INavNode GetCopy() => new CreditsNavNode(Name, NavTo, NavFrom, LastStartModel, LastEndModel, M);

    /// <summary>The side it comes from and leaves to, and the way back. It keeps its side through the pipes.</summary>
    public readonly struct Model : INavModel
    {
        private static readonly Action NoBack = () => { };

        public readonly ScreenPos Dir;
        public readonly bool CanGoBack;

        /// <summary>The caller's way back, or one that does nothing.</summary>
        public readonly Action OnBack;

        public Model(ScreenPos from, Option<Action> onBack) =>
            (Dir, CanGoBack, OnBack) = (from, onBack.HasVal, onBack | NoBack);
    }

    /// <summary>The view and its music.</summary>
    public class Session(IUiToken uiT, MusicToken musicT) : INavSession
    {
        public readonly IUiToken UiT = uiT;
        public readonly MusicToken MusicT = musicT;
    }
}
