namespace Vexar.Core.Ui;

/// <summary>A field of a form with the line below it that opens to say what is wrong, and whether it has passed.</summary>
internal sealed class CheckedField(TextField input, UiTextAndLayoutLerper errorText, ILocRepo locRepo)
{
    public TextField Input => input;
    public UiTextAndLayoutLerper ErrorText => errorText;
    public string Text => input.Text;

    /// <summary>False until it has been judged.</summary>
    public bool IsValid { get; private set; }

    /// <summary>Whether its line says what is wrong.</summary>
    public bool IsComplaining { get; private set; }

    public void Clear()
    {
        IsValid = IsComplaining = false;
        input.SetQuietly("");
        errorText.TextLerp.Set("");
        errorText.HeightLerp.Set(0);
    }

    /// <param name="complaint">The key of what is wrong with the text, or null to pass it.</param>
    public void Judge(string? complaint)
    {
        IsValid = complaint is null;
        IsComplaining = !IsValid;
        errorText.TextLerp.Set(IsValid ? "" : locRepo.GetAsEngineKey(complaint!, []), Timing.NormalEase.Some<ILerp>());
        errorText.HeightLerp.Set(IsValid ? 0 : 1, Timing.ShortEase.Some<ILerp>());
    }
}
