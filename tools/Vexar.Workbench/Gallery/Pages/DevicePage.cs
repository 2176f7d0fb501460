/*
 * Opens the device through the app's navigator, as a screen that replaces the current one, and
 * then drives it through a notification, an unanswered call and a message log. The notification
 * system is made here and handed to the stage, so that the page can push a message into the same
 * one the device uses. The three pictures follow on from one another: the call is dialled on the
 * keypad left by the first, and the log is laid over the device at the end.
 */
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// The Zedoz opened from the map: its home menu with the way out, a message arriving, a call that nobody takes, and a
/// conversation whose newest message is still unread.
/// </summary>
internal sealed class DevicePage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var notifications = new ZedozNotificationsSystem();
        var stage = new UiStage(
            run.Host,
            new AppFlowSystem(),
            new AppNavigatorSystem(),
            notifications,
            new SceneObject("coroutine_mount").Add<CoroutineMount>()
        );
        var content = Resolve.Find<IContentRepo>()!;
        // A language is chosen before the character and the screens are made, so that their texts
        // can be found.
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var character = new CharacterBlocks(NewCharacterDocument.Of("page"), content).AssembleMinimal(
            new UserBlock(new())
        );
        var flow = Resolve.Find<IAppFlow>()!;
        // Both ways out are given, which makes them available, but their actions are empty, so
        // using one would not leave the screen.
        Resolve
            .Find<IAppNavigator>()!
            .Replace(
                flow.Zedoz,
                new ZedozNavNode.Model(
                    ScreenPos.Right,
                    ZedozNavNode.Entry.Keypad,
                    playIntro: false,
                    character,
                    new SettingsVisibility(true, true, true, true),
                    showSettings: true,
                    overrideDial: false,
                    (_, _) => { },
                    onLogOut: new Action(() => { }).Some(),
                    onBack: new Action(() => { }).Some()
                ),
                flow.Default
            );
        run.StepFor(1.5f);
        // Sent only after the device has had 1.5 s to open, and given as long again before the
        // picture.
        notifications.Do(
            new NewMessageZedozNotification(
                new AssetRef<Texture, Texture>(stage.Presentation.Assets.Resources.Textures.JackPortraitTalk),
                "Jack",
                default,
                "Pick up. I know you are there.",
                default,
                () => { },
                () => { }
            )
        );
        run.StepFor(1.5f);
        run.Shot("from-the-map");

        // The number is keyed in from its last symbol to its first, and each key is found by its
        // symbol, not by its position. The call starts only with the separate press on the dial.
        foreach (var symbol in ZedozConsts.JackNumber.Reverse())
            run.Player.Press(Target.With<ZedozKeypadKabbalahNodeWidget>(node => node.NodeType == symbol));
        run.Player.Press("dial/hit");
        run.StepFor(3);
        run.Shot("nobody-answers");

        var gris = ContentShorthand.IdOf<ZedozContact>("brother_gris");
        character.ZedozMessageLogs.AddMessage(ContentShorthand.IdOf<ZedozMessage>("oona_aura"), gris, DateTime.UtcNow);
        // Added last, which makes this the newest message. Both go to the same contact, and the
        // Single below relies on that to find one log; a message to a second contact would need
        // another way to pick it.
        character.ZedozMessageLogs.AddMessage(ContentShorthand.IdOf<ZedozMessage>("gris_tally"), gris, DateTime.UtcNow);
        // Shown directly through the UI and not by the navigator, on the pop-up layer so that it
        // lies over the device.
        stage.Ui.Do(
            stage.Views.ZedozMessageLog,
            new ZedozMessageLogViewController.Model(
                character,
                character,
                character.ZedozMessageLogs.Logs.Single(),
                true,
                _ => { },
                _ => { },
                _ => { }
            ),
            UiSortLayer.PopUp
        );
        run.StepFor(1.5f);
        run.Shot("unread-conversation");
    }
}
