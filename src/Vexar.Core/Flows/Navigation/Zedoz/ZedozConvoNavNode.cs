namespace Vexar.Core.Flows;

/// <summary>
/// A call that has been put through: the device's wallpaper behind the whole-screen conversation with whoever
/// answered, or with the automated voice. It stands on the app navigator in place of the device.
/// </summary>
public sealed class ZedozConvoNavNode(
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
    public readonly record struct Model : INavModel
    {
        public Model(
            ScreenPos dir,
            ZedozDialAttempt dial,
            Option<ICharacter> characterO,
            Option<INpc> npcO,
            Action? onBack
        ) =>
            (Dir, CanGoBack, Dial, CharacterO, NpcO, OnBack) = (
                dir,
                onBack is not null,
                dial,
                characterO,
                npcO,
                onBack ?? NoBack
            );

        public ScreenPos Dir { get; }
        public bool CanGoBack { get; }
        public ZedozDialAttempt Dial { get; }
        public Option<ICharacter> CharacterO { get; }
        public Option<INpc> NpcO { get; }

        /// <summary>Run when the conversation is over.</summary>
        public Action OnBack { get; }

        public override string ToString() => $"{Dial}, npc: {NpcO}, dir: {Dir}";
    }

    /// <summary>The wallpaper and the conversation, ended together.</summary>
    public sealed class Session(IUiToken uiToken) : INavSession
    {
        public IUiToken UiToken => uiToken;
    }
}
