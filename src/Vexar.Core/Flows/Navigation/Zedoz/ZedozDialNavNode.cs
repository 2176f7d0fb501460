namespace Vexar.Core.Flows;

/// <summary>The calling screen of the Zedoz, which rings for a while before the dial is put through.</summary>
public class ZedozDialNavNode(
    string name,
    Func<ZedozDialNavNode.Model, NavContext, ZedozDialNavNode.Session> navTo,
    Action<ZedozDialNavNode.Model, NavContext, ZedozDialNavNode.Session> navFrom,
    Option<ZedozDialNavNode.Model> lastStartM,
    Option<ZedozDialNavNode.Model> lastEndM,
    Option<ZedozDialNavNode.Model> m
) : SubNavigatorNavNode<ZedozDialNavNode.Model, ZedozDialNavNode.Session>(name, navTo, navFrom, lastStartM, lastEndM, m)
{
    private static readonly Action NoBack = () => { };

    public override INavNode GetCopy() => new ZedozDialNavNode(Name, NavTo, NavFrom, LastStartModel, LastEndModel, M);

    /// <summary>A dial on its way out. It keeps its side through the pipes.</summary>
    public readonly struct Model : INavModel
    {
        public Model(
            ScreenPos dir,
            ZedozNavNode.Model zedozM,
            ZedozDialAttempt dial,
            Action<ZedozDialAttempt> onDialFinished,
            Option<Action> onBack
        ) =>
            (Dir, CanGoBack, ZedozM, Dial, OnDialFinished, OnBack) = (
                dir,
                onBack.HasVal,
                zedozM,
                dial,
                onDialFinished,
                onBack | NoBack
            );

        public readonly ScreenPos Dir;
        public readonly bool CanGoBack;
        public readonly ZedozNavNode.Model ZedozM;
        public readonly ZedozDialAttempt Dial;

        /// <summary>Run once a dial of a device that overrides dials has rung.</summary>
        public readonly Action<ZedozDialAttempt> OnDialFinished;

        /// <summary>The calling screen's cancel.</summary>
        public readonly Action OnBack;

        public override string ToString() => GetType().FullName!;
    }

    /// <summary>The input blocker, the calling view and the ringing wait, ended together.</summary>
    public class Session(IUiToken uiToken) : INavSession
    {
        public readonly IUiToken UiToken = uiToken;
    }
}
