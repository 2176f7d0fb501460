namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<ActionWidget> Action => Get<AppMono<ActionWidget>>();

    [AutoInstall]
    AppMono<ActionWidget> ActionNoBg => Get<AppMono<ActionWidget>>();

    [AutoInstall]
    AppMono<BackWidget> Back => Get<AppMono<BackWidget>>();

    [AutoInstall]
    AppMono<EmblemSpriteWidget> EmblemSprite => Get<AppMono<EmblemSpriteWidget>>();

    [AutoInstall]
    AppMono<EmblemItemAnatomyWidget> EmblemItemAnatomy => Get<AppMono<EmblemItemAnatomyWidget>>();

    [AutoInstall]
    AppMono<EmblemPawnAnatomyWidget> EmblemPawnAnatomy => Get<AppMono<EmblemPawnAnatomyWidget>>();

    [AutoInstall]
    AppMono<EmblemZedozContactWidget> EmblemZedozContact => Get<AppMono<EmblemZedozContactWidget>>();

    [AutoInstall]
    AppMono<ConversationResponseWidget> ConversationResponse => Get<AppMono<ConversationResponseWidget>>();

    [AutoInstall]
    AppMono<PopUpCheckOptionWidget> PopUpCheckOption => Get<AppMono<PopUpCheckOptionWidget>>();

    [AutoInstall]
    AppMono<PopUpChoiceEmblemWidget> PopUpChoiceEmblem => Get<AppMono<PopUpChoiceEmblemWidget>>();

    [AutoInstall]
    AppMono<PopUpCrawlTextWidget> PopUpCrawlText => Get<AppMono<PopUpCrawlTextWidget>>();

    [AutoInstall]
    AppMono<VexarNotificationTextWidget> VexarNotificationText => Get<AppMono<VexarNotificationTextWidget>>();

    [AutoInstall]
    AppMono<FloatingTextWidget> FloatingText => Get<AppMono<FloatingTextWidget>>();

    [AutoInstall]
    AppMono<FloatingTextWidget> FloatingNumber => Get<AppMono<FloatingTextWidget>>();

    [AutoInstall]
    AppMono<FloatingTextDisplay> FloatingTextDisplay => Get<AppMono<FloatingTextDisplay>>();

    [AutoInstall]
    AppMono<VexarNotificationIconWidget> VexarNotificationIcon => Get<AppMono<VexarNotificationIconWidget>>();

    [AutoInstall]
    AppMono<VexarNotificationKillFeedWidget> VexarNotificationKillFeed =>
        Get<AppMono<VexarNotificationKillFeedWidget>>();

    [AutoInstall]
    AppMono<ZedozNotificationNewMessageWidget> ZedozNotificationNewMessage =>
        Get<AppMono<ZedozNotificationNewMessageWidget>>();
}
