namespace Vexar.Core.Flows;

/// <summary>
/// A call that has been put through: the device's wallpaper behind the whole-screen conversation with whoever
/// answered, or with the automated voice. It stands on the app navigator in place of the device.
/// </summary>
public class ZedozConvoNavNode(
    string name,
    Func<ZedozConvoNavNode.Model, NavContext, ZedozConvoNavNode.Session> navTo,
    Action<ZedozConvoNavNode.Model, NavContext, ZedozConvoNavNode.Session> navFrom,
    Option<ZedozConvoNavNode.Model> lastStartM,
    Option<ZedozConvoNavNode.Model> lastEndM,
    Option<ZedozConvoNavNode.Model> m
)
    : SubNavigatorNavNode<ZedozConvoNavNode.Model, ZedozConvoNavNode.Session>(
        name,
        navTo,
        navFrom,
        lastStartM,
        lastEndM,
        m
    )
{
    private static readonly Action NoBack = () => { };

    public override INavNode GetCopy() => new ZedozConvoNavNode(Name, NavTo, NavFrom, LastStartModel, LastEndModel, M);

    /// <summary>The dial that got through, and who is on the other end. It keeps its side through the pipes.</summary>
    public readonly struct Model : INavModel
    {
        public Model(
            ScreenPos dir,
            ZedozDialAttempt dial,
            Option<ICharacter> characterO,
            Option<INpc> npcO,
            Option<Action> onBack
        ) =>
            (Dir, CanGoBack, Dial, CharacterO, NpcO, OnBack) = (
                dir,
                onBack.HasVal,
                dial,
                characterO,
                npcO,
                onBack | NoBack
            );

        public readonly ScreenPos Dir;
        public readonly bool CanGoBack;
        public readonly ZedozDialAttempt Dial;
        public readonly Option<ICharacter> CharacterO;
        public readonly Option<INpc> NpcO;

        /// <summary>Run when the conversation is over.</summary>
        public readonly Action OnBack;

        public override string ToString() => GetType().FullName!;
    }

    /// <summary>The wallpaper and the conversation, ended together.</summary>
    public class Session(IUiToken uiToken) : INavSession
    {
        public readonly IUiToken UiToken = uiToken;
    }
}
