namespace Vexar.Core.Flows;

/// <summary>The ascension tree as a screen of the app's navigation. Nothing is ever opened on its own navigator.</summary>
public class AscensionTreeNavNode(
    string name,
    Func<AscensionTreeNavNode.Model, NavContext, AscensionTreeNavNode.Session> navTo,
    Action<AscensionTreeNavNode.Model, NavContext, AscensionTreeNavNode.Session> navFrom,
    Option<AscensionTreeNavNode.Model> lastStartM,
    Option<AscensionTreeNavNode.Model> lastEndM,
    Option<AscensionTreeNavNode.Model> m
)
    : SubNavigatorNavNode<AscensionTreeNavNode.Model, AscensionTreeNavNode.Session>(
        name,
        navTo,
        navFrom,
        lastStartM,
        lastEndM,
        m
    )
{
    public override INavNode GetCopy() =>
        new AscensionTreeNavNode(Name, NavTo, NavFrom, LastStartModel, LastEndModel, M);

    /// <summary>Whose tree, seen by whom, from which of its places, and the way back. It keeps its side through the pipes.</summary>
    public readonly struct Model : INavModel
    {
        public Model(
            ScreenPos from,
            ICharacter owner,
            ICharacter viewer,
            AscensionPos playerLocation,
            UiGoBack goBack
        ) => (Dir, Owner, Viewer, PlayerLocation, GoBack) = (from, owner, viewer, playerLocation, goBack);

        /// <summary>The side that the screen's views leave toward.</summary>
        public readonly ScreenPos Dir;
        public readonly ICharacter Owner;
        public readonly ICharacter Viewer;
        public readonly AscensionPos PlayerLocation;
        public readonly UiGoBack GoBack;
    }

    /// <summary>The tree, its header and the open star's panel, and the music, which this screen leaves alone.</summary>
    public class Session(IUiToken uiT, MusicToken musicT) : INavSession
    {
        public readonly IUiToken UiT = uiT;
        public readonly MusicToken MusicT = musicT;
    }
}
