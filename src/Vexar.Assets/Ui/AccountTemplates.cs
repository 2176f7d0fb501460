/*
 * Lays out the account screens in code and hands their live parts to the view controllers.
 * Register pairs each view's name with a builder; a builder takes the controller, adds widgets
 * beneath it and stores in its fields those that it works with. The forms for a new account and a
 * forgotten password go through Form, which makes each field with Checked and so gets an ErrorLine
 * under it. The login screen and the immigration card have layouts of their own. No state is kept
 * between builders, and none of them attaches what a button does.
 */
namespace Vexar.Assets;

/// <summary>The login screen, its two forms, and the card on which a character is named.</summary>
internal sealed class AccountTemplates : IAssetSource
{
    /// <summary>
    /// Shared by the login form and the busy mark beneath it, so that the two keep to one column.
    /// </summary>
    private const float FormWidth = 880;

    /// <summary>
    /// These three colours belong to the immigration card alone. PrintInk is for what the card
    /// itself says, StampInk for what is entered, complained of or stamped on it.
    /// </summary>
    private static readonly Color Paper = Color.FromRgb(0xF4E9CF);
    private static readonly Color PrintInk = Color.FromRgb(0x4A3F73);
    private static readonly Color StampInk = Color.FromRgb(0xB3283F);

    /// <summary>
    /// The names come from nameof, so renaming a member of IAppViewRepo also renames the view
    /// registered for it.
    /// </summary>
    public void Register(AssetRegistrar assets)
    {
        assets.View<IntroLoginViewController>(nameof(IAppViewRepo.IntroLogin), Login, ViewMotion.Fade);
        assets.View<IntroCreateAccountCredentialsViewController>(
            nameof(IAppViewRepo.IntroCreateAccountCredentials),
            CreateAccount
        );
        // The empty callback at the end adds no fields, which leaves the e-mail address as the one
        // thing to fill in.
        assets.View<IntroForgotPasswordViewController>(
            nameof(IAppViewRepo.IntroForgotPassword),
            view =>
                (view._isBusyImage, view._emailField, view._emailErrorText, view._confirmAction, view._back) = Form(
                    view,
                    "emblem_unauthorized",
                    "Forgot your password?",
                    // It promises nothing that the game's own server cannot keep: that server sends no e-mail, so the
                    // page says what the player can do instead, with the game's own program, and offers nothing to send.
                    "No e-mail is sent from here. To choose a new password, close the game and run, in a terminal:\n<b>vexar account EMAIL --set-password</b>\n(with --data DIR too if you start the game with it)",
                    _ => { }
                )
        );
        assets.View<PopUpImmigrationFormViewController>(nameof(IAppViewRepo.PopUpImmigrationForm), ImmigrationForm);
    }

    /// <summary>It has no ground of its own, as it stands on the shared wallpaper.</summary>
    private static void Login(IntroLoginViewController view)
    {
        // The logo is drawn a little smaller than its art, so that the busy mark finds its own room under the form: the
        // form stays in sight while a login waits, its fields and buttons merely out of use.
        var logo = view.Box("logo").At(Alignment.Top, 0, 0, y: -290);
        // Scales the offsets inside the box as well as the sizes: the 420 emblem shows at 315, and
        // the tagline, 500 below the centre, ends up 375 below it. That is about 665 from the top,
        // just clear of the form at 720.
        logo.LocalScale = new(0.75f);
        Logo(view, logo);

        var form = view.Column(24).Named("form").At(Alignment.Top, FormWidth, 0, y: -720).Hugging();
        var card = form.Card();
        // Covers the fields, the error line and the hint, but not the buttons, which hang from the
        // form. Switching this object off therefore leaves them in place.
        view._emailLoginGo = card.SceneObject;
        view._usernameField = card.Field("Email");
        view._passwordField = card.Field("Password", isPassword: true);
        (view._errorLayoutLerper, view._errorText) = LoginErrorLine(card);
        // The form has no login button, so this line has to tell the player how to send it.
        card.Label("Type both, then press <b><color=#4AE5A2>Enter</color></b> to log in.", 36).Centered();
        view._createNorvaleAccountButton = form.MainButton("Create account", "sparkles");
        view._createNorvaleAccountGo = view._createNorvaleAccountButton.SceneObject;
        // Gives the controller's spacer field a real object that has no size of its own. The other
        // spacers in these views are made the same way.
        view._createAccountSpacerGo = form.Box("create_account_spacer").Sized(0, 0).SceneObject;
        var others = form.Row();
        view._forgotPasswordButton = others.Button("Forgot password", "key");
        view._forgotPasswordGo = view._forgotPasswordButton.SceneObject;
        view._appleLoginSpacerGo = others.Box("apple_login_spacer").Sized(0, 0).SceneObject;
        view._appleLoginButton = others.IconButton("logo_apple");
        view._appleLoginGo = view._appleLoginButton.SceneObject;
        view._googleLoginSpacerGo = others.Box("google_login_spacer").Sized(0, 0).SceneObject;
        view._googleLoginButton = others.IconButton("logo_google");
        view._googleLoginGo = view._googleLoginButton.SceneObject;
        // Placed at a fixed height, while the form grows down from 720. That leaves the form 730
        // units before it runs into the mark, so check this number when adding a row.
        view._busy = view.Busy().At(Alignment.Top, FormWidth, 320, y: -1450);

        view._settingsButton = view.IconButton("settings")
            .At(Alignment.TopRight, Theme.Touch, Theme.Touch, -Theme.Margin, -Theme.Margin);
        // A see-through picture with no image, which gives the version text and the Crier one
        // shared area of 760 by 180.
        var version = view.Picture(null, Color.Clear)
            .Named("version")
            .At(Alignment.BottomLeft, 760, 180, Theme.Margin, Theme.Pad);
        view._versionText = version.Note().Aligned(Alignment.BottomLeft).Outlined().Lerped();
        view._versionSelectCrier = version.Crier();
        view._serverTargetLogicText = view.Note()
            .Aligned(Alignment.BottomRight)
            .Outlined()
            .OneLine()
            .At(Alignment.BottomRight, 460, 48, -Theme.Margin, Theme.Pad)
            .Lerped();
    }

    /// <summary>
    /// Stacks three groups on one centre: the resting layers, the glows, and the emblem with its
    /// wordmark. Sizes and offsets are in the units of the box, before Login shrinks it.
    /// </summary>
    private static void Logo(IntroLoginViewController view, UiTransform centre)
    {
        // Kept in an array because these layers get their faders together further down, and reach
        // the controller as one list.
        Image[] resting =
        [
            centre.Icon("rays", 1700, Theme.Edge with { A = 0.2f }).Spinning(3),
            centre.Icon("glow", 1100, Theme.Magic with { A = 0.45f }),
            centre.Icon("sigil", 620, Theme.Edge with { A = 0.55f }).Spinning(-5),
        ];
        // Despite the field names, the four glows are driven by faders; the emblem and the
        // wordmark below get an Exposer instead.
        view._logoSunRaysGlowExposureLerper = centre
            .Icon("rays", 2200, Theme.Magic with { A = 0.7f })
            .Spinning(-12)
            .Fader();
        view._logoGlowExposureLerper = centre.Icon("glow", 1300, Theme.Accent).Fader();
        view._logoPortalGlowExposureLerper = centre.Icon("sigil", 760, Theme.Accent).Spinning(8).Fader();
        view._wordmarkGlowExposureLerper = centre
            .Picture("glow", Theme.Accent)
            .At(Alignment.Center, 1200, 400, y: -380)
            .Fader();
        view._logoExposureLerper = centre.Icon("logo_vexar", 420).Exposer();
        view._wordmarkExposureLerper = centre
            .Picture("wordmark_vexar")
            .At(Alignment.Center, 720, 180, y: -380)
            .Exposer();
        // Holds the rays, the glow and the sigil, in that order. The coloured glows are left out
        // because each has a field of its own, and the tagline has no lerper at all.
        view._logoAlphaLerpers = [.. resting.Select(layer => layer.Fader())];
        centre
            .Label("The other world is just around the corner.", 36)
            .Centered()
            .Outlined()
            .At(Alignment.Center, 1000, 56, y: -500);
    }

    // The login's line is opened by a lerper of its own, apart from its text.
    private static (FloatLerper, UiTextLerper) LoginErrorLine(Component parent)
    {
        // Used for the box, for the opener's limit and for the text. The three must agree, or a
        // fully open line would cut its text or leave a gap.
        const float Height = 56;
        var line = parent.Box("error").Tall(Height).Clipping();
        // A layout never goes below the minimum height, so with any other value the opener, which
        // drives the preferred height, could not close the line completely.
        var wish = line.Require<LayoutSize>().With(wish => wish.MinHeight = 0);
        var opener = line.Add<LayoutHeightPercentageLerper>(lerper =>
            (lerper._target, lerper._lerperMode, lerper._maxHeight) = (
                wish,
                LayoutHeightPercentageLerper.LayoutLerperMode.Preferred,
                Height
            )
        );
        // Pinned to the top at its full height, so that the text is uncovered by the clipping box
        // as the line opens, not squeezed.
        var text = line.Note()
            .Colored(Color.Mix(Theme.Danger, Theme.Text, 0.25f))
            .Centered()
            .OneLine()
            .Across(Alignment.Top, Height);
        return (opener, text.Lerped());
    }

    /// <summary>
    /// The callback runs inside Form, between the e-mail field and the confirm action, which is why
    /// the password fields land there. They are stored in the view directly, while the five shared
    /// parts come back as the result.
    /// </summary>
    private static void CreateAccount(IntroCreateAccountCredentialsViewController view) =>
        (view._isBusyImage, view._emailField, view._emailErrorText, view._confirmAction, view._back) = Form(
            view,
            "logo_vexar",
            "New account",
            "Crossing over takes an email and a password.",
            card =>
            {
                (view._passwordField, view._passwordErrorText) = Checked(card, "Password", isPassword: true);
                (view._passwordConfirmField, view._passwordConfirmErrorText) = Checked(
                    card,
                    "Repeat password",
                    isPassword: true
                );
            }
        );

    // The parts that both forms share: the busy sigil, the address and its line, the confirm action and the way back.
    private static (
        FloatLerper BusyImage,
        TextField EmailField,
        UiTextAndLayoutLerper EmailErrorText,
        ActionWidget ConfirmAction,
        BackWidget Back
    ) Form(Component view, string emblem, string title, string lead, Action<Component> addFields)
    {
        // Unlike the login screen, a form brings its own ground. It is added before the card so
        // that the card lies over it.
        view.Picture(null).Named("wallpaper").Solid().Material = Materials.Wallpaper;

        // Hung from the top, so that a complaint that opens moves only what lies below it.
        var card = view.Dialog().At(Alignment.Top, 920, 0, y: -240);
        var head = card.Box("head").Tall(260);
        // What is returned is the scaler and not the image: the sigil is set spinning here, and
        // the controller shows or hides it by its size. At 330 it is wider than the 240 emblem, so
        // it shows around the edge.
        var busyImage = head.Icon("sigil", 330, Theme.Accent).Spinning().Scaler();
        head.Icon(emblem, 240);
        card.Title(title);
        card.Note(lead).Centered();
        // A column of its own, so that whatever addFields appends stays above the confirm action
        // and keeps the same spacing.
        var fields = card.Column(24);
        var (emailField, emailErrorText) = Checked(fields, "Email");
        addFields(fields);
        var confirmAction = card.Action();
        return (busyImage, emailField, emailErrorText, confirmAction, view.Back());
    }

    // A field and the line under it that says what is wrong with it.
    private static (TextField, UiTextAndLayoutLerper) Checked(
        Component parent,
        string placeholder,
        bool isPassword = false
    )
    {
        // No gap between a field and its error line, so a closed line takes up no room. Put
        // straight into the outer column, each closed line would still cost that column's spacing
        // of 24.
        var entry = parent.Column(0);
        return (entry.Field(placeholder, isPassword), ErrorLine(entry));
    }

    /// <summary>
    /// Built like LoginErrorLine, except that a single lerper drives both the text and the height,
    /// as these controllers take one object for the two.
    /// </summary>
    private static UiTextAndLayoutLerper ErrorLine(Component parent)
    {
        const float Height = 56;
        var line = parent.Box("error").Tall(Height).Clipping();
        var wish = line.Require<LayoutSize>().With(wish => wish.MinHeight = 0);
        var text = line.Note()
            .Colored(Color.Mix(Theme.Danger, Theme.Text, 0.25f))
            .Centered()
            .OneLine()
            .Across(Alignment.Top, Height);
        // The height goes to the preferred size, which can shrink to nothing only because the
        // minimum was set to 0 above.
        return text.Add<TmpUiTextAndLayoutLerper>(lerper =>
            (lerper.Tmp, lerper.Layout, lerper._layoutContextHeight, lerper._layoutLerpMode) = (
                text,
                wish,
                Height,
                LayoutLerpMode.Preferred
            )
        );
    }

    /// <summary>
    /// The card and the buttons under it share one column that fits its contents. The stamp and the
    /// close button are placed by hand and do not move with the rows.
    /// </summary>
    private static void ImmigrationForm(PopUpImmigrationFormViewController view)
    {
        var column = view.Column(Theme.Pad).At(Alignment.Center, 920, 0, y: 60).Hugging();
        var card = column.Plate(Paper).Named("card").Solid().AsColumn(24, new(Theme.Margin));
        card.Picture("rim", PrintInk).Covering(14);
        // At 8 per cent opacity it serves as a watermark behind the card's text.
        card.Icon("sigil", 640, PrintInk with { A = 0.08f }).At(Alignment.Center, 640, 640);
        card.Icon("logo_vexar", 170);
        card.Note("DOZUR TOURISM ASSOCIATION").Bold().Centered().Colored(PrintInk);
        card.Title("Immigration Card").Colored(Theme.Night);
        card.Divider().Colored(PrintInk);
        (view._originValueText, view._originValueLerper) = Printed(card, "Place of origin", tilt: 3);
        (view._travelValueText, view._travelValueLerper) = Printed(card, "Means of travel", tilt: -2);
        card.Label("Name of traveller").Colored(PrintInk);
        view._nameInputField = card.Field("Your name");

        // It quotes what the player typed.
        view._nameFeedbackText = card.Note().Bold().Colored(StampInk).With(label => label.ReadsTags = false).Lerped();
        view._nameFeedbackGo = view._nameFeedbackText.SceneObject;
        view._nameFeedbackSpacerGo = card.Box("name_feedback_spacer").Sized(0, 0).SceneObject;
        view._acceptButton = column.MainButton("Accept", "check");
        var links = column.Row();
        view._termsOfServiceButton = links.Button("Terms of Service");
        view._termsOfServiceGo = view._termsOfServiceButton.SceneObject;
        // Both spacers stand between the two links, the one for the terms first, so each is next
        // to the button it belongs to.
        view._termsOfServiceSpacerGo = links.Box("terms_of_service_spacer").Sized(0, 0).SceneObject;
        view._privacyPolicySpacerGo = links.Box("privacy_policy_spacer").Sized(0, 0).SceneObject;
        view._privacyPolicyButton = links.Button("Privacy Policy");
        view._privacyPolicyGo = view._privacyPolicyButton.SceneObject;

        // Added after the card's rows so that it lies across them, and slightly see-through so
        // that they still show beneath it.
        var stamp = card.Plate(Paper with { A = 0.85f }).Named("stamp").At(Alignment.Center, 680, 200);
        // Turns the whole plate by 14 degrees, with its rims and its word.
        stamp.Transform.LocalEuler = new(0, 0, 14);
        stamp.Rim(StampInk);
        stamp.Picture("rim", StampInk).Covering(12);
        stamp.Label("SUBMITTED", 96).Bold().Centered().Colored(StampInk);
        // Sits on the plate, so the rims and the word grow and shrink as one.
        view._stampScaleLerper = stamp.Scaler();
        // The card's way out is a plain button, with none of the sound and flash of the game's own; Tab still reaches it.
        var close = view.Icon(Kit.RoundFace, 144, Theme.Edge).Named("close").At(Alignment.Bottom, 144, 144, y: 76);
        // The cross takes 0.56 of the button's width, about 81 of 144 units, which keeps it inside
        // the round face.
        close.Icon("close", 144 * 0.56f, Theme.Text);
        view._dismissButton = close.KeyStopped(close.Clickable());
        view._dismissButtonGo = close.SceneObject;
    }

    /// <summary>
    /// Makes one row of the card: a caption that takes the spare width, and a value pushed to the
    /// right in a box of fixed size. The value starts without text; the controller writes it
    /// through the first lerper and fades it through the second.
    /// </summary>
    private static (UiTextLerper, FloatLerper) Printed(Image card, string caption, float tilt)
    {
        var row = card.Row().Tall(88);
        row.Label(caption).Colored(PrintInk).Growing();
        var value = row.Label(size: 56).Terminal().Colored(StampInk).Centered().Sized(440, 88);
        // Only the value is tilted, as if stamped by hand, while its caption stays level. At 3
        // degrees, the ends of the 440 wide box move by about 11.5 units up or down.
        value.Transform.LocalEuler = new(0, 0, tilt);
        return (value.Lerped(), value.Fader());
    }
}
