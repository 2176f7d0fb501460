namespace Vexar.Core.Ui;

/// <summary>The steps every settings row takes alike, whichever class the row is.</summary>
internal static class SettingsRow
{
    /// <summary>A row shown at once stands at its full height; any other grows in from nothing.</summary>
    public static void GrowIn(FloatLerper? heightLerper, bool startExpanded)
    {
        if (heightLerper is null)
            return;
        if (startExpanded)
            heightLerper.Set(1, null, AnimProtocol.Skip);
        else
            heightLerper.Set(0, 1, Timing.ShortEase, AnimProtocol.Do);
    }

    public static void ShowTitle(UiTextLerper? titleText, ILocRepo locRepo, LocId title) =>
        titleText?.TextLerp.Set(locRepo.Get(title, []));

    /// <summary>The click of a pressed row, heard where the row stands on the screen.</summary>
    public static void Click(IAudio audio, IAppResourceRepo appResourceRepo, ICamMaster camMaster, Component row) =>
        audio.DoUi(appResourceRepo.Audio.UiClickGeneric, camMaster, row);

    /// <summary>The height the row's template asks for.</summary>
    public static float HeightOf(LayoutSize layout) => MathF.Max(layout.PreferredHeight, layout.MinHeight);
}
