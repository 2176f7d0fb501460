namespace Vexar.Core.Flows;

/// <summary>The settings screen as a node of the app's navigation. Screens that it opens go on its own navigator.</summary>
public class SettingsNavNode(
    string name,
    Func<SettingsNavNode.Model, NavContext, UiNavSession> navTo,
    Action<SettingsNavNode.Model, NavContext, UiNavSession> navFrom,
    Option<SettingsNavNode.Model> lastStartM,
    Option<SettingsNavNode.Model> lastEndM,
    Option<SettingsNavNode.Model> m
) : SubNavigatorNavNode<SettingsNavNode.Model, UiNavSession>(name, navTo, navFrom, lastStartM, lastEndM, m)
{
    public override INavNode GetCopy() => new SettingsNavNode(Name, NavTo, NavFrom, LastStartModel, LastEndModel, M);

    /// <summary>
    /// How the screen is opened: its side, what it may show, the room below it, logging out and going back. The side
    /// is the opener's: the navigation's direction pipes pass this model by.
    /// </summary>
    public readonly struct Model : INavModel
    {
        private static readonly Action NoLogOut = () => { };

        public Model(
            ScreenPos from,
            SettingsVisibility vis,
            UiMargin margin,
            Option<Action> onLogOut,
            UiGoBack goBack
        ) => (Dir, Vis, Margin, OnLogOut, GoBack) = (from, vis, margin, onLogOut.ValOr(NoLogOut)!, goBack);

        public readonly ScreenPos Dir;
        public readonly SettingsVisibility Vis;
        public readonly UiMargin Margin;

        /// <summary>Called by the log-out row and after the account is deleted; the opener does the logging out.</summary>
        public readonly Action OnLogOut;
        public readonly UiGoBack GoBack;
    }
}
