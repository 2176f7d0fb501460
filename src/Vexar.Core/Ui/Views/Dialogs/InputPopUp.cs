namespace Vexar.Core.Ui;

/// <summary>
/// What the text and the slider pop-ups do alike: their buttons, emblem, title and message, and the way the confirm
/// button and the feedback line show whether the value will do.
/// </summary>
internal static class InputPopUp
{
    public static void SetButtons(BackWidget back, ActionWidget confirm, UiGoBack goBack, Action<Request> onConfirm)
    {
        back.Set(new(goBack, ShowBg: true));
        confirm.Set(ConfirmButton.Model(false, onConfirm));
    }

    public static void SetTexts(UiTextLerper title, string titleText, UiTextLerper message, string messageText)
    {
        title.TextLerp.Set(titleText);
        message.TextLerp.Set(messageText);
    }

    public static void ShowValidity(ActionWidget confirm, UiTextLerper feedback, bool isValid, AnimProtocol p)
    {
        confirm.SetInteractable(isValid, p);
        feedback.ColorLerp.Set(isValid ? Palette.HappyGreen : Palette.ScaryRed, Timing.NormalEase.Some<ILerp>(), p);
    }

    public static void PlayClick(IAudio audio, IAppResourceRepo appResourceRepo, ICamMaster camMaster, Component at) =>
        audio.DoUi(appResourceRepo.Audio.UiClickGeneric, camMaster, at);
}
