namespace Vexar.Core.Flows;

/// <summary>
/// The Zedoz, the character's phone: a home menu over pages of its own, which replace one another on this node's
/// navigator. The app navigator shows copies of it, which only open and close the device.
/// </summary>
public class ZedozNavNode(
    string name,
    Func<ZedozNavNode.Model, NavContext, ZedozNavNode.Session> navTo,
    Action<ZedozNavNode.Model, NavContext, ZedozNavNode.Session> navFrom,
    Option<ZedozNavNode.Model> lastStartM,
    Option<ZedozNavNode.Model> lastEndM,
    Option<ZedozNavNode.Model> m
) : SubNavigatorNavNode<ZedozNavNode.Model, ZedozNavNode.Session>(name, navTo, navFrom, lastStartM, lastEndM, m)
{
    public override INavNode GetCopy() => new ZedozNavNode(Name, NavTo, NavFrom, LastStartModel, LastEndModel, M);

    /// <summary>The page that the device opens on.</summary>
    public enum Entry
    {
        Contacts = 0,
        Messages = 1,
        Keypad = 2,
        Settings = 3,
    }

    /// <summary>
    /// How the device is opened, and by whom. It keeps its side through the navigation's pipes, since the device
    /// always closes toward the side its opener chose.
    /// </summary>
    public readonly struct Model : INavModel
    {
        public Model(
            ScreenPos from,
            Entry entry,
            bool playIntro,
            ICharacter character,
            SettingsVisibility settingsVis,
            bool showSettings,
            bool overrideDial,
            Action<ZedozDialAttempt, Request<ZedozDialResponse>> onDial,
            Option<Action> onLogOut,
            Option<Action> onBack
        )
        {
            (Dir, Entry, PlayIntro, Character, SettingsVis) = (from, entry, playIntro, character, settingsVis);
            (ShowSettings, OverrideDial, OnDial, OnLogOut, OnBack) = (
                showSettings,
                overrideDial,
                onDial,
                onLogOut,
                onBack
            );
            (CanLogOut, CanGoBack) = (onLogOut.HasVal, onBack.HasVal);
        }

        public readonly ScreenPos Dir;
        public readonly Entry Entry;
        public readonly bool CanLogOut;

        /// <summary>Shows the Map entry, which leaves the device, and lets the header's back button work.</summary>
        public readonly bool CanGoBack;

        /// <summary>Plays the wallpaper's intro, and the symbol intro of the first keypad of this opening.</summary>
        public readonly bool PlayIntro;

        /// <summary>The character whose contacts, dial and messages the device shows.</summary>
        public readonly ICharacter Character;
        public readonly SettingsVisibility SettingsVis;

        /// <summary>A finished dial goes to <see cref="OnDial"/> instead of being put through to a call.</summary>
        public readonly bool OverrideDial;
        public readonly bool ShowSettings;
        public readonly Action<ZedozDialAttempt, Request<ZedozDialResponse>> OnDial;
        public readonly Option<Action> OnLogOut;
        public readonly Option<Action> OnBack;

        public override string ToString() => GetType().FullName!;
    }

    /// <summary>The device's own views, and its music.</summary>
    public class Session(IUiToken uiT, MusicToken musicT) : INavSession
    {
        public readonly IUiToken UiT = uiT;
        public readonly MusicToken MusicT = musicT;
    }
}
