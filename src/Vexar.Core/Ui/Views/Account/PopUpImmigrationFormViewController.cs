/*
 * Runs the name card: two timed stamps, a length check on the typed name, and a submission whose
 * outcome comes back through a callback. Set blanks the card, then OnStep moves CurrentPhase from
 * Origin through Travel to WaitingForUser, one stamp per interval. Typing only switches the Accept
 * button; pressing it locks the field and hands the name to the model's action with a
 * FailableRequest. Success leads to M.OnFinished, while failure shows a message and unlocks the
 * field for another try. The field's IsInteractable doubles as the mark that a name is under way.
 */
namespace Vexar.Core.Ui;

/// <summary>The card on which the player names the character. Whether a name is allowed is for the server to say.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpImmigrationFormViewController : ViewController<PopUpImmigrationFormViewController.Model>
{
    public const string OriginText = "MUNDANE";
    public const string TravelText = "VEXAR APP";

    /// <summary>The longest name the card takes; one more and Accept greys.</summary>
    private const int MaxNameLength = 29;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal UiTextLerper _originValueText = null!;
    internal UiTextLerper _travelValueText = null!;
    internal FloatLerper _originValueLerper = null!;
    internal FloatLerper _travelValueLerper = null!;
    internal TextField _nameInputField = null!;
    internal UiTextLerper _nameFeedbackText = null!;
    internal SceneObject _nameFeedbackGo = null!;
    internal SceneObject _nameFeedbackSpacerGo = null!;
    internal TransformScaleLerper _stampScaleLerper = null!;
    internal VexarButton _acceptButton = null!;
    internal VexarButton _termsOfServiceButton = null!;
    internal SceneObject _termsOfServiceGo = null!;
    internal SceneObject _termsOfServiceSpacerGo = null!;
    internal VexarButton _privacyPolicyButton = null!;
    internal SceneObject _privacyPolicyGo = null!;
    internal SceneObject _privacyPolicySpacerGo = null!;
    internal Button _dismissButton = null!;
    internal SceneObject _dismissButtonGo = null!;

    /// <summary>
    /// Names the entry that the next tick will stamp, so Origin means that nothing is stamped yet.
    /// WaitingForUser is the end state.
    /// </summary>
    public enum Phase
    {
        Origin,
        Travel,
        WaitingForUser,
    }

    /// <summary>Seconds since the last step of the stamping.</summary>
    [NotCopied]
    public float TimeSinceLast;

    [NotCopied]
    public Phase CurrentPhase;

    public override void Set(Model m)
    {
        base.Set(m);
        _originValueText.TextLerp.Set(OriginText);
        _travelValueText.TextLerp.Set(TravelText);
        _originValueLerper.Set(0);
        _travelValueLerper.Set(0);
        _stampScaleLerper.Set(0);
        (_nameInputField.Text, _nameInputField.IsInteractable) = ("", true);
        // Accept starts off because the field has just been emptied, and a blank name fails the
        // check in OnNameChanged.
        _acceptButton.SetIsInteractable(false, AnimProtocol.Skip);
        SetFeedbackShown(false);
        (CurrentPhase, TimeSinceLast) = (Phase.Origin, 0);
        // Each spacer follows its button, so an action that is not given takes its spacing away
        // with it.
        _privacyPolicyGo.SetActive(m.OnPrivacyPolicy.HasVal);
        _privacyPolicySpacerGo.SetActive(m.OnPrivacyPolicy.HasVal);
        _termsOfServiceGo.SetActive(m.OnTermsOfService.HasVal);
        _termsOfServiceSpacerGo.SetActive(m.OnTermsOfService.HasVal);
        _dismissButtonGo.SetActive(m.OnBack.HasVal);
    }

    private void SetFeedbackShown(bool isShown)
    {
        _nameFeedbackGo.SetActive(isShown);
        _nameFeedbackSpacerGo.SetActive(isShown);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Subscribed here and not in Set, so giving the view another model adds no second handler.
        _nameInputField.Changed += OnNameChanged;
        _acceptButton.OnClicked.Subscribe(OnAcceptClicked);
        _privacyPolicyButton.OnClicked.Subscribe(OnPrivacyPolicyClicked);
        _termsOfServiceButton.OnClicked.Subscribe(OnTermsOfServiceClicked);
        _dismissButton.Clicked += OnDismissClicked;
    }

    /// <summary>
    /// A name of 29 chars leaves Accept on; one of 30, or one of spaces alone, turns it off. Length
    /// counts UTF-16 units, so a character outside the basic plane uses two. Nothing is trimmed
    /// here or in OnAcceptClicked, so spaces at either end count and are sent.
    /// </summary>
    private void OnNameChanged(string name)
    {
        if (!HasM)
            return;
        // Only the length is judged here: which letters a name may hold, and which words, is for the server to say.
        _acceptButton.SetIsInteractable(
            !string.IsNullOrWhiteSpace(name) && name.Length <= MaxNameLength,
            AnimProtocol.Do
        );
    }

    private void OnTermsOfServiceClicked()
    {
        if (HasM && M.OnTermsOfService.HasVal)
            M.OnTermsOfService.Val();
    }

    private void OnPrivacyPolicyClicked()
    {
        if (HasM && M.OnPrivacyPolicy.HasVal)
            M.OnPrivacyPolicy.Val();
    }

    private void OnDismissClicked()
    {
        if (HasM && M.OnBack.HasVal)
            M.OnBack.Val();
    }

    protected override void OnStep()
    {
        base.OnStep();
        // The addition comes after the HasM test, so time gathers only while there is a model. The
        // reset below drops any overshoot: one long frame gives one stamp, not two.
        if (!HasM || (TimeSinceLast += FrameTime.Delta) <= Timing.NormalTime)
            return;
        DoForPhase();
        TimeSinceLast = 0;
    }

    /// <summary>
    /// The first call stamps the origin and the second the travel entry. Later calls reach the
    /// waiting case, so the timer keeps turning without effect.
    /// </summary>
    private void DoForPhase()
    {
        switch (CurrentPhase)
        {
            case Phase.Origin:
                Stamp(_originValueLerper, Phase.Travel);
                break;
            case Phase.Travel:
                Stamp(_travelValueLerper, Phase.WaitingForUser);
                break;
            case Phase.WaitingForUser:
                break;
            default:
                throw new UnhandledCaseException<Phase>(CurrentPhase);
        }
    }

    /// <summary>
    /// Set left the entry at 0, and 1 brings it in. Moving CurrentPhase on is what keeps the next
    /// tick from stamping the same entry again.
    /// </summary>
    private void Stamp(FloatLerper entry, Phase next)
    {
        entry.Set(1);
        _audio.DoUi(_appResourceRepo.Audio.UiStampGeneric);
        CurrentPhase = next;
    }

    private void OnAcceptClicked()
    {
        // The field is locked while a name is under way: a second press must not send it again.
        if (!HasM || !_nameInputField.IsInteractable)
            return;
        // The lock comes before the request goes out, so that a failure reported at once unlocks
        // the field last and does not leave it locked.
        SetStamped(true);
        _audio.DoUi(_appResourceRepo.Audio.UiStampBigGeneric);
        // Hides the message of an earlier refusal while the new name is being judged.
        SetFeedbackShown(false);
        // Captured so that the failure text quotes the name that was sent, whatever the field
        // holds by then.
        var name = _nameInputField.Text;
        // This is the model's action, which submits the name; the private method of the same name
        // only reacts to typing.
        M.OnNameChanged(
            name,
            new FailableRequest(
                () =>
                {
                    // The answer may come when the model is gone. On success the stamp stays down
                    // and the field stays locked, since only a failure releases them.
                    if (HasM)
                        M.OnFinished();
                },
                failure =>
                {
                    SetFeedbackShown(true);
                    _nameFeedbackText.TextLerp.Set(Explain(failure, name));
                    SetStamped(false);
                }
            )
        );
    }

    /// <summary>
    /// Keeps the lock and the picture together: stamped is a locked field and a scale of 1,
    /// released is an editable field and a scale of 0.
    /// </summary>
    private void SetStamped(bool isStamped)
    {
        _nameInputField.IsInteractable = !isStamped;
        _stampScaleLerper.Set(isStamped ? 1 : 0, Timing.NearInstantEase);
    }

    /// <summary>
    /// The arms are tried from the top. An HTTP failure without a status code is caught first, so
    /// the arms after it read a code that exists. A 500 matches neither 422 nor 409 and shows the
    /// exception's own message.
    /// </summary>
    private static string Explain(VexarException failure, string name) =>
        failure switch
        {
            VexarHttpException { StatusCodeO.HasVal: false } => "Failed to contact server.",
            VexarHttpException { StatusCodeO.Val: 422 } =>
                $"'{name}' is a name deemed by the DOZUR Tourism Association to be too vulgar! For shame.",
            VexarHttpException { StatusCodeO.Val: 409 } =>
                $"'{name}' is a name already registered with the DOZUR Tourism Association. To help with paperwork: please enter a unique name.",
            _ => failure.Message,
        };

    /// <summary>Each of the first three actions has its button only when it is given.</summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            Action? OnTermsOfService,
            Action? OnPrivacyPolicy,
            Action? OnBack,
            Action<string, IFailableRequest> OnNameChanged,
            Action OnFinished
        )
        {
            // SomeNotNull turns null into an empty option, so a caller leaves an action out by
            // passing null, and the view tests HasVal.
            this.OnTermsOfService = OnTermsOfService.SomeNotNull();
            this.OnPrivacyPolicy = OnPrivacyPolicy.SomeNotNull();
            this.OnBack = OnBack.SomeNotNull();
            this.OnNameChanged = OnNameChanged;
            this.OnFinished = OnFinished;
        }

        public Option<Action> OnTermsOfService { get; }
        public Option<Action> OnPrivacyPolicy { get; }
        public Option<Action> OnBack { get; }
        /// <summary>
        /// Takes the name and the request that reports the outcome. The field stays locked until
        /// the request fails, so the receiver has to answer it.
        /// </summary>
        public Action<string, IFailableRequest> OnNameChanged { get; }
        public Action OnFinished { get; }
    }
}
