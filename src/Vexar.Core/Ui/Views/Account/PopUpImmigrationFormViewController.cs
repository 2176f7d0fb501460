namespace Vexar.Core.Ui;

/// <summary>The card on which the player names the character. Whether a name is allowed is for the server to say.</summary>
public sealed class PopUpImmigrationFormViewController : ViewController<PopUpImmigrationFormViewController.Model>
{
    private const string OriginText = "MUNDANE";
    private const string TravelText = "VEXAR APP";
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
    internal FloatLerper _stampScaleLerper = null!;
    internal VexarButton _acceptButton = null!;
    internal VexarButton _termsOfServiceButton = null!;
    internal VexarButton _privacyPolicyButton = null!;
    internal VexarButton _dismissButton = null!;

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
        (CurrentPhase, TimeSinceLast) = (Phase.Origin, 0);
        _originValueText.TextLerp.Set(OriginText);
        _travelValueText.TextLerp.Set(TravelText);
        _originValueLerper.Set(0);
        _travelValueLerper.Set(0);
        _stampScaleLerper.Set(0);
        (_nameInputField.Text, _nameInputField.IsInteractable) = ("", true);
        _acceptButton.SetIsInteractable(false, AnimProtocol.Skip);
        _nameFeedbackText.ShowIfAny(default);
        _termsOfServiceButton.SceneObject.SetActive(m.OnTermsOfService is not null);
        _privacyPolicyButton.SceneObject.SetActive(m.OnPrivacyPolicy is not null);
        _dismissButton.SceneObject.SetActive(m.OnBack is not null);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _nameInputField.Changed += OnNameChanged;
        _acceptButton.OnClicked.Subscribe(OnAcceptClicked);
        // Enter in the field signs the card, as the button would. A name the card will not take keeps the keys, to be
        // mended where the caret was, under the line that says why.
        _nameInputField.Submitted += _ =>
        {
            if (_acceptButton.IsInteractable)
                OnAcceptClicked();
            else
                _nameInputField.Resume();
        };
        _privacyPolicyButton.OnClicked.Subscribe(OnPrivacyPolicyClicked);
        _termsOfServiceButton.OnClicked.Subscribe(OnTermsOfServiceClicked);
        _dismissButton.OnClicked.Subscribe(OnDismissClicked);
    }

    private void OnNameChanged(string name)
    {
        if (!HasM)
            return;
        // A name begins with a letter: a space before one is most often still meant for the talk before the card,
        // pressed as the card was stamped, and is dropped rather than greying Accept.
        if (name.Length > 0 && char.IsWhiteSpace(name[0]))
        {
            _nameInputField.Text = name.TrimStart();
            return;
        }
        // What the server would refuse in any case is said as it is typed, rather than after a wait.
        var complaint = Complaint(name);
        _acceptButton.SetIsInteractable(!string.IsNullOrWhiteSpace(name) && complaint is null, AnimProtocol.Do);
        _nameFeedbackText.ShowIfAny(complaint.SomeNotNull());
    }

    private void OnTermsOfServiceClicked()
    {
        if (HasM)
            M.OnTermsOfService?.Invoke();
    }

    private void OnPrivacyPolicyClicked()
    {
        if (HasM)
            M.OnPrivacyPolicy?.Invoke();
    }

    private void OnDismissClicked()
    {
        if (HasM)
            M.OnBack?.Invoke();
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
        _nameFeedbackText.ShowIfAny(default);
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
                    _nameFeedbackText.ShowIfAny(Explain(failure, name).Some());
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

    /// <summary>Why the card would not take the name, or nothing when only the server can tell.</summary>
    public static string? Complaint(string name) =>
        name.Length > MaxNameLength ? $"A name has at most {MaxNameLength} characters."
        : name.Any(letter => char.IsControl(letter) || letter is '<' or '>') ? "A name cannot hold angle brackets."
        : null;

    private static string Explain(VexarException failure, string name) =>
        failure switch
        {
            VexarHttpException { StatusCodeO.HasVal: false } => "Failed to contact server.",
            VexarHttpException { StatusCodeO.Val: 422 } =>
                $"'{name}' is a name deemed by the DOZUR Tourism Association to be too vulgar! For shame.",
            VexarHttpException { StatusCodeO.Val: 409 } =>
                $"'{name}' is a name already registered with the DOZUR Tourism Association. To help with paperwork: please enter a unique name.",
            VexarHttpException { StatusCodeO.Val: 503 } =>
                "The server is resting for maintenance. Please try again later.",
            // An answer that could not be read, such as a network's own page, has no words a traveller could use.
            _ => AlertUiFactory.Note(failure) ?? "The server's answer could not be read. Please try again.",
        };

    /// <summary>Each of the first three actions has its button only when it is given.</summary>
    public readonly record struct Model(
        Action? OnTermsOfService,
        Action? OnPrivacyPolicy,
        Action? OnBack,
        Action<string, IFailableRequest> OnNameChanged,
        Action OnFinished
    ) : IFlowModel;
}
