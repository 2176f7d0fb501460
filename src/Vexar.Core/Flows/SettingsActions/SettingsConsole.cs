namespace Vexar.Core.Flows;

/// <summary>The settings' developer reports: a text in the console over everything.</summary>
internal static class SettingsConsole
{
    /// <summary>
    /// Its exit answers the console's own request, then the request of the row that asked for it and closes the
    /// console, or, where <paramref name="closesFirst"/>, closes the console before it answers the row.
    /// </summary>
    public static void ShowConsole(
        this IUi ui,
        IAppResourceRepo resources,
        string title,
        string body,
        IRequest asked,
        bool closesFirst = false
    ) =>
        ui.Do(
            resources.Views.DevConsole,
            token => new DevConsoleViewController.Model(
                title,
                body,
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    goBack =>
                    {
                        goBack.Respond();
                        if (closesFirst)
                            token.End();
                        asked.Respond();
                        if (!closesFirst)
                            token.End();
                    }
                )
            ),
            UiSortLayer.PopUp
        );
}
