namespace Vexar.Core.Flows;

/// <summary>The store as a screen of the app: one store deployment, with the shop music and the header.</summary>
public class StoreNavNode(
    string name,
    Func<StoreNavNode.Model, NavContext, StoreNavNode.Session> navTo,
    Action<StoreNavNode.Model, NavContext, StoreNavNode.Session> navFrom
) : AdHocNavNode<StoreNavNode.Model, StoreNavNode.Session>(name, navTo, navFrom)
{
    /// <summary>Which store, under which title, and what its back button does after the store has closed.</summary>
    public readonly struct Model : IScreenDirNavModel
    {
        public Model(
            ScreenPos dir,
            Option<string> titleOverride,
            IStoreDeployment storeDeployment,
            bool showTitleBg,
            UiGoBack goBack
        ) =>
            (Dir, TitleOverride, StoreDeployment, ShowTitleBg, GoBack) = (
                dir,
                titleOverride,
                storeDeployment,
                showTitleBg,
                goBack
            );

        public readonly ScreenPos Dir;
        public readonly Option<string> TitleOverride;
        public readonly IStoreDeployment StoreDeployment;

        /// <summary>Carried along; the store's view always shows its title's background.</summary>
        public readonly bool ShowTitleBg;
        public readonly UiGoBack GoBack;

        ScreenPos IScreenDirNavModel.Dir => Dir;

        public IScreenDirNavModel GetInvertedCopy() => GetCopyWithDir(Dir.Inverse());

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) =>
            new Model(newDir, TitleOverride, StoreDeployment, ShowTitleBg, GoBack);
    }

    /// <summary>The store's view and its music while it shows.</summary>
    public readonly struct Session : INavSession
    {
        public Session(IUiToken uiT, MusicToken musicT) => (UiT, MusicT) = (uiT, musicT);

        public readonly IUiToken UiT;
        public readonly MusicToken MusicT;
    }
}
