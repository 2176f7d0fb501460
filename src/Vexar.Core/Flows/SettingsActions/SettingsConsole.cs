namespace Vexar.Core.Flows;

/// <summary>The settings' developer reports: a text in the console over everything.</summary>
internal static class SettingsConsole
{
    /// <summary>Its exit closes the console and then answers the request of the row that asked for it.</summary>
    public static void ShowConsole(
        this IUi ui,
        IAppResourceRepo resources,
        string title,
        string body,
        IRequest asked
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
                        asked.Respond();
                        token.End();
                    }
                )
            ),
            UiSortLayer.PopUp
        );
}
