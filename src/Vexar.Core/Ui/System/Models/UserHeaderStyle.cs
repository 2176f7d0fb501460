namespace Vexar.Core.Ui;

/// <summary>Which parts of the user header are shown.</summary>
public readonly record struct UserHeaderStyle(bool ShowBuffs, bool ShowFrame, bool ShowQuestTracker)
{
    public static readonly UserHeaderStyle Minimal = new(false, false, false);
    public static readonly UserHeaderStyle ShowAll = new(true, true, true);
}
