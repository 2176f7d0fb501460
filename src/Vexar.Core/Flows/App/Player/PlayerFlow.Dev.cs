using System.Text;

namespace Vexar.Core.Flows;

public partial class PlayerFlow
{
    /// <summary>Shows a developer every stat of the pawn, in the order of their keys, and every rule with its model.</summary>
    public void DevInspectPawn(IPawnChassis pawn)
    {
        var title = pawn.LocalizedTitle + " Stats";
        var body = DescribePawn(pawn);
        _screens.Ui.Do(
            _screens.Resources.Views.DevConsole,
            token => new DevConsoleViewController.Model(
                title,
                body,
                new UiGoBack(
                    UiGoBackIconStyle.GoBack,
                    request =>
                    {
                        request.Respond();
                        token.End(_screens.Transit.Hide(ScreenPos.Right));
                    }
                )
            ),
            UiSortLayer.PopUp,
            _screens.Transit.Show(ScreenPos.Right)
        );
    }

    /// <summary>The text of a developer's inspection: the stats sorted by key, an empty line, then the rules.</summary>
    internal static string DescribePawn(IPawnChassis pawn)
    {
        var text = new StringBuilder();
        foreach (var stat in pawn.Stats.GetAllStats().OrderBy(stat => stat.GetKeyString(), StringComparer.Ordinal))
            text.Append(stat.GetKeyString()).Append(": ").Append(stat.GetValueString()).Append('\n');
        text.Append('\n').Append("Rules").Append('\n');
        foreach (var rule in pawn.Rules.GetAllRules())
            text.Append(rule.GetType().Name).Append('\n').Append(rule.GetModelStr()).Append('\n').Append('\n');
        return text.ToString();
    }
}
