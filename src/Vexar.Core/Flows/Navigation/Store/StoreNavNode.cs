namespace Vexar.Core.Flows;

/// <summary>The store as a screen of the app: one store deployment, with the shop music and the header.</summary>
public sealed class StoreNavNode(
    string name,
    Func<StoreNavNode.Model, NavContext, StoreNavNode.Session> navTo,
    Action<StoreNavNode.Model, NavContext, StoreNavNode.Session> navFrom
) : AdHocNavNode<StoreNavNode.Model, StoreNavNode.Session>(name, navTo, navFrom)
{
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
    public readonly record struct Session(IUiToken UiT, MusicToken MusicT) : INavSession;
}
