namespace Vexar.Core.Flows;

/// <summary>The store as a screen of the app: one store deployment, with the shop music and the header.</summary>
public sealed class StoreNavNode : AdHocNavNode<StoreNavNode.Model, StoreNavNode.Session>
{
    private readonly Func<Model, NavContext, Session> _navTo;
    private readonly Action<Model, NavContext, Session> _navFrom;

    public StoreNavNode(
        string name,
        Func<Model, NavContext, Session> navTo,
        Action<Model, NavContext, Session> navFrom,
        Option<Model> start = default,
        Option<Model> end = default,
        Option<Model> m = default
    )
        : base(name, navTo, navFrom, start, end, m) => (_navTo, _navFrom) = (navTo, navFrom);

    public override INavNode GetCopy() => new StoreNavNode(Name, _navTo, _navFrom, LastStartModel, LastEndModel, M);

    /// <summary>Which store, under which title, and what its back button does after the store has closed.</summary>
    public readonly record struct Model(
        ScreenPos Dir,
        Option<string> TitleOverride,
        IStoreDeployment StoreDeployment,
        bool ShowTitleBg,
        UiGoBack GoBack
    ) : IScreenDirNavModel
    {
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };
    }

    /// <summary>The store's view and its music while it shows.</summary>
    public readonly record struct Session(IUiToken UiT, MusicToken MusicT) : IUiNavSession;
}
