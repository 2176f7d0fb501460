/*
 * Lists widgets that the app can ask for by property, each wrapped in an AppMono of its widget
 * type. The interface offers them as getters only, while the class declares a property of the same
 * name and type for each, with a setter and an AutoInstall mark that names the widget folder. The
 * two lists have to be kept in step: a new widget needs an entry in both, and a renamed or retyped
 * one has to change in both.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<ActionWidget> Action { get; }

    /// <summary>
    /// Has the same widget type as Action, so the compiler will not notice if the two are swapped;
    /// only the property name tells them apart.
    /// </summary>
    AppMono<ActionWidget> ActionNoBg { get; }

    AppMono<BackWidget> Back { get; }

    AppMono<EmblemSpriteWidget> EmblemSprite { get; }

    AppMono<EmblemItemAnatomyWidget> EmblemItemAnatomy { get; }

    AppMono<EmblemPawnAnatomyWidget> EmblemPawnAnatomy { get; }

    AppMono<EmblemZedozContactWidget> EmblemZedozContact { get; }

    AppMono<ConversationResponseWidget> ConversationResponse { get; }

    AppMono<PopUpCheckOptionWidget> PopUpCheckOption { get; }

    AppMono<PopUpChoiceEmblemWidget> PopUpChoiceEmblem { get; }

    AppMono<PopUpCrawlTextWidget> PopUpCrawlText { get; }

    AppMono<VexarNotificationTextWidget> VexarNotificationText { get; }

    AppMono<FloatingTextWidget> FloatingText { get; }

    /// <summary>
    /// Shares its widget type with FloatingText but is an entry of its own, so code must pick
    /// between them by name.
    /// </summary>
    AppMono<FloatingTextWidget> FloatingNumber { get; }

    AppMono<VexarNotificationIconWidget> VexarNotificationIcon { get; }

    AppMono<VexarNotificationKillFeedWidget> VexarNotificationKillFeed { get; }

    AppMono<ZedozNotificationNewMessageWidget> ZedozNotificationNewMessage { get; }
}

public sealed partial class AppWidgetRepo
{
    /// <summary>
    /// The setter is on the class and not on the interface, so code that holds only the interface
    /// can read an entry but not replace it.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<ActionWidget> Action { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ActionWidget> ActionNoBg { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<BackWidget> Back { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EmblemSpriteWidget> EmblemSprite { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EmblemItemAnatomyWidget> EmblemItemAnatomy { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EmblemPawnAnatomyWidget> EmblemPawnAnatomy { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EmblemZedozContactWidget> EmblemZedozContact { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ConversationResponseWidget> ConversationResponse { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PopUpCheckOptionWidget> PopUpCheckOption { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PopUpChoiceEmblemWidget> PopUpChoiceEmblem { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PopUpCrawlTextWidget> PopUpCrawlText { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<VexarNotificationTextWidget> VexarNotificationText { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<FloatingTextWidget> FloatingText { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<FloatingTextWidget> FloatingNumber { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<VexarNotificationIconWidget> VexarNotificationIcon { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<VexarNotificationKillFeedWidget> VexarNotificationKillFeed { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ZedozNotificationNewMessageWidget> ZedozNotificationNewMessage { get; set; }
}
