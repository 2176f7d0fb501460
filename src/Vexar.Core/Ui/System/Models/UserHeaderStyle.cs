/*
 * Three independent switches, fixed at construction; a default value has them all off, which
 * equals Minimal.
 */
namespace Vexar.Core.Ui;

/// <summary>Which parts of the user header are shown.</summary>
public readonly struct UserHeaderStyle
{
    public bool ShowBuffs { get; }
    public bool ShowFrame { get; }
    public bool ShowQuestTracker { get; }

    public UserHeaderStyle(bool showBuffs, bool showFrame, bool showQuestTracker) =>
        (ShowBuffs, ShowFrame, ShowQuestTracker) = (showBuffs, showFrame, showQuestTracker);

    /// <summary>
    /// HeaderLayout builds both its Minimal and Screen layouts from this, so a change here alters
    /// both.
    /// </summary>
    public static readonly UserHeaderStyle Minimal = new(false, false, false);
    public static readonly UserHeaderStyle ShowAll = new(true, true, true);
}
