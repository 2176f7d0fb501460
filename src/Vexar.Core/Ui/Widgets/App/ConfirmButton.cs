namespace Vexar.Core.Ui;

/// <summary>The green button that ends a form, as the forms and pop-ups set their action widget.</summary>
internal static class ConfirmButton
{
    public static ActionWidget.Model Model(bool isInteractable, Action<Request> onSelect) =>
        new(
            AppLocKey.Common_Confirm.ToEngineLocKey(),
            default,
            Palette.White,
            Palette.HappyGreen,
            Palette.ScaryRed,
            isInteractable,
            onSelect
        );
}
