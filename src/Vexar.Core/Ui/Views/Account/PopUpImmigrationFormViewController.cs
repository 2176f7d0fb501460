namespace Vexar.Core.Ui;

/// <summary>The card on which the player names the character. Whether a name is allowed is for the server to say.</summary>
public sealed class PopUpImmigrationFormViewController : ViewController<PopUpImmigrationFormViewController.Model>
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
    internal VexarButton _dismissButton = null!;
    internal SceneObject _dismissButtonGo = null!;

    public enum Phase
    {
        Origin,
        Travel,
        WaitingForUser,
    }

    public Phase CurrentPhase { get; private set; }

    /// <summary>Seconds since the last step of the stamping.</summary>
    public float TimeSinceLast { get; private set; }

    public override void Set(Model m)
    {
        base.Set(m);
        _originValueText.TextLerp.Set(OriginText);
        _travelValueText.TextLerp.Set(TravelText);
        _originValueLerper.Set(0);
        _travelValueLerper.Set(0);
        _stampScaleLerper.Set(0);
        (_nameInputField.Text, _nameInputField.IsInteractable) = ("", true);
        _acceptButton.SetIsInteractable(false, AnimProtocol.Skip);
        SetFeedbackShown(false);
        (CurrentPhase, TimeSinceLast) = (Phase.Origin, 0);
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
        _nameInputField.Changed += OnNameChanged;
        _acceptButton.OnClicked.Subscribe(OnAcceptClicked);
        // Enter in the field signs the card, as the button would. A name the card will not take keeps the keys, to be
        // mended where the caret was, under the line that says why.
        _nameInputField.Submitted += OnNameSubmitted;
        _privacyPolicyButton.OnClicked.Subscribe(OnPrivacyPolicyClicked);
        _termsOfServiceButton.OnClicked.Subscribe(OnTermsOfServiceClicked);
        _dismissButton.OnClicked.Subscribe(OnDismissClicked);
    }

    private void OnNameSubmitted(string _)
    {
        if (_acceptButton.IsInteractable)
            OnAcceptClicked();
        else
            _nameInputField.Resume();
    }

    private void OnNameChanged(string name)
    {
        if (!HasM)
            return;
        // Markup in a name would restyle every label that shows it, other players' screens among them, so the card
        // says at once that it will not take it.
        var isMarkup = HoldsMarkup(name);
        _acceptButton.SetIsInteractable(
            !string.IsNullOrWhiteSpace(name) && name.Length <= MaxNameLength && !isMarkup,
            AnimProtocol.Do
        );
        SetFeedbackShown(isMarkup);
        if (isMarkup)
            _nameFeedbackText.TextLerp.Set(MarkupComplaint);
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
        if (!HasM || (TimeSinceLast += FrameTime.Delta) <= Timing.NormalTime)
            return;
        DoForPhase();
        TimeSinceLast = 0;
    }

    private void DoForPhase()
    {
        switch (CurrentPhase)
        {
            case Phase.Origin:
                Stamp(_originValueLerper, Phase.Travel);
                break;
            case Phase.Travel:
                Stamp(_travelValueLerper, Phase.WaitingForUser);
                // Once the card is stamped it waits for a name, so the keys go to its field unless the player has put
                // them elsewhere. Not sooner: a space still meant for the talk before the card would land in the name.
                if (UiInput.Selected is null)
                    _nameInputField.Focus();
                break;
            case Phase.WaitingForUser:
                break;
            default:
                throw new UnhandledCaseException<Phase>(CurrentPhase);
        }
    }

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
        SetStamped(true);
        _audio.DoUi(_appResourceRepo.Audio.UiStampBigGeneric);
        SetFeedbackShown(false);
        var name = _nameInputField.Text;
        M.OnNameChanged(
            name,
            new FailableRequest(
                () =>
                {
                    if (HasM)
                        M.OnFinished();
                },
                failure =>
                {
                    SetFeedbackShown(true);
                    _nameFeedbackText.TextLerp.Set(Explain(failure, name));
                    SetStamped(false);
                    // The name takes the keys again, its caret where it was, to be mended under the line that says
                    // why: they had gone with the Enter or the press that sent it, and the next letters went nowhere.
                    if (HasM && UiInput.Selected is null)
                        _nameInputField.Resume();
                }
            )
        );
    }

    private void SetStamped(bool isStamped)
    {
        _nameInputField.IsInteractable = !isStamped;
        _stampScaleLerper.Set(isStamped ? 1 : 0, Timing.NearInstantEase);
    }

    private const string MarkupComplaint = "A name cannot hold angle brackets.";

    public static bool HoldsMarkup(string name) => name.Any(letter => char.IsControl(letter) || letter is '<' or '>');

    private static string Explain(VexarException failure, string name) =>
        failure switch
        {
            VexarHttpException { StatusCodeO.HasVal: false } => "Failed to contact server.",
            VexarHttpException { StatusCodeO.Val: 422 } =>
                $"'{name}' is a name deemed by the DOZUR Tourism Association to be too vulgar! For shame.",
            VexarHttpException { StatusCodeO.Val: 409 } =>
                $"'{name}' is a name already registered with the DOZUR Tourism Association. To help with paperwork: please enter a unique name.",
            // A reply with a success status that could not be read would otherwise be explained by its status, "OK".
            VexarHttpException { StatusCodeO.Val: >= 200 and < 300 } =>
                "The server's answer could not be read. Please try again.",
            _ => failure.Message,
        };

    /// <summary>Each of the first three actions has its button only when it is given.</summary>
    public readonly record struct Model : IFlowModel
    {
        public Model(
            Action? OnTermsOfService,
            Action? OnPrivacyPolicy,
            Action? OnBack,
            Action<string, IFailableRequest> OnNameChanged,
            Action OnFinished
        )
        {
            this.OnTermsOfService = OnTermsOfService.SomeNotNull();
            this.OnPrivacyPolicy = OnPrivacyPolicy.SomeNotNull();
            this.OnBack = OnBack.SomeNotNull();
            this.OnNameChanged = OnNameChanged;
            this.OnFinished = OnFinished;
        }

        public Option<Action> OnTermsOfService { get; }
        public Option<Action> OnPrivacyPolicy { get; }
        public Option<Action> OnBack { get; }
        public Action<string, IFailableRequest> OnNameChanged { get; }
        public Action OnFinished { get; }
    }
}
