namespace Vexar.Core.Ui;

/// <summary>A form that starts with an email address, can be sent once every field has passed, and is locked while it waits.</summary>
public abstract class AccountFormViewController<T> : ViewController<T>
    where T : struct, IAccountFormModel
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal TextField _emailField = null!;
    internal UiTextAndLayoutLerper _emailErrorText = null!;
    internal FloatLerper _isBusyImage = null!;
    internal ActionWidget _confirmAction = null!;
    internal BackWidget _back = null!;

    [field: NotCopied]
    internal CheckedField Email => field ??= Checked(_emailField, _emailErrorText);

    public bool IsBusy { get; private set; }
    public bool HasValidEmail => Email.IsValid;
    public bool HasValidCredentials => Fields.All(each => each.IsValid);

    /// <summary>The form's fields, each with its line and its verdict.</summary>
    internal virtual CheckedField[] Fields => [Email];

    protected CheckedField Checked(TextField input, UiTextAndLayoutLerper errorText) => new(input, errorText, _locRepo);

    public override void Set(T m)
    {
        base.Set(m);
        foreach (var field in Fields)
            field.Clear();
        _confirmAction.Set(ActionWidget.Model.Confirm(false, OnConfirmClicked));
        _back.Set(new(m.GoBack, ShowBg: true));
        RefreshUiForBusyState(false, AnimProtocol.Skip);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Email.Input.EditEnded += OnEmailEndEdit;
        foreach (var field in Fields)
            field.Input.Submitted += TrySend;
    }

    // The form was opened to be typed in, so the keys start in its first field rather than nowhere.
    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        if (_emailField.SceneObject.IsActiveInHierarchy)
            Email.Input.Focus();
    }

    /// <summary>Judges every field at once, so that a form sent by Enter too early says what it still lacks.</summary>
    protected virtual void JudgeAll() => OnEmailEndEdit(Email.Text);

    // Enter in any field sends the form, as the button would. A form that cannot be sent yet hands the keys to the
    // first field that holds it back, whose line now says why, rather than to nothing.
    private void TrySend(string _)
    {
        if (!HasM || IsBusy)
            return;
        JudgeAll();
        if (HasValidCredentials)
            OnConfirmClicked(new Request(() => { }));
        else
            Array.Find(Fields, field => !field.IsValid)?.Input.Resume();
    }

    protected override void DisposeM()
    {
        _confirmAction.End();
        _back.End();
        base.DisposeM();
    }

    protected abstract void Send(IFailableRequest request);

    protected virtual void OnFailed(VexarException failure) { }

    /// <summary>
    /// Hands the keys to the address once a refusal has been read and closed, all of it selected to be typed over: it is
    /// what the server refuses, and otherwise the keys went nowhere until a click.
    /// </summary>
    protected void TakeTheKeysBack()
    {
        if (HasM && !IsBusy && UiInput.Selected is null && _emailField.SceneObject.IsActiveInHierarchy)
            Email.Input.Focus();
    }

    protected virtual void OnEmailEndEdit(string _) =>
        Judge(Email, Email.Text.IsEmail() ? null : AppLocKey.CreateAccount_EmailInvalid);

    protected void Judge(CheckedField field, string? complaint)
    {
        if (!HasM)
            return;
        field.Judge(complaint);
        RefreshUiForCredentialStateChange(AnimProtocol.Do);
    }

    /// <summary>Whether the confirm button may be pressed, as the fields stand now.</summary>
    protected abstract bool IsConfirmable { get; }

    public void RefreshUiForCredentialStateChange(AnimProtocol protocol) =>
        _confirmAction.SetInteractable(IsConfirmable, protocol);

    // An ended form has nobody to send to, but the button's own request is answered all the same, so that the button
    // is not left waiting.
    private void OnConfirmClicked(Request press)
    {
        if (NoM)
        {
            press.Respond();
            return;
        }
        RefreshUiForBusyState(true, AnimProtocol.Do);
        var onFinished = M.OnFinished;
        Send(
            new FailableRequest(
                () =>
                {
                    press.Respond();
                    onFinished();
                },
                failure =>
                {
                    press.Respond();
                    RefreshUiForBusyState(false, AnimProtocol.Do);
                    OnFailed(failure);
                }
            )
        );
    }

    protected virtual void RefreshUiForBusyState(bool isBusy, AnimProtocol protocol)
    {
        IsBusy = isBusy;
        foreach (var field in Fields)
            field.Input.IsInteractable = !isBusy;
        _back.SetIsContextBusy(isBusy, Timing.ShortEase, protocol);
        _isBusyImage.Set(isBusy ? 1 : 0, Timing.ShortEase, protocol);
    }
}

/// <summary>The two ways out of an account form.</summary>
public interface IAccountFormModel : IFlowModel
{
    /// <summary>Called once the form's request has succeeded.</summary>
    Action OnFinished { get; }
    UiGoBack GoBack { get; }
}
