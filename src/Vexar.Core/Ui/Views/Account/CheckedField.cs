namespace Vexar.Core.Ui;

/// <summary>A field of a form, with a line below it that opens to say what is wrong.</summary>
public sealed class CheckedField : BakedBehaviour
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal TextField _field = null!;
    internal UiTextAndLayoutLerper _errorText = null!;

    public TextField Input => _field;
    public string Text => _field.Text;

    /// <summary>False until it has been judged.</summary>
    public bool IsValid { get; private set; }

    /// <summary>Whether its line says what is wrong.</summary>
    public bool IsComplaining { get; private set; }

    public void Clear()
    {
        IsValid = IsComplaining = false;
        _field.SetQuietly("");
        _errorText.TextLerp.Set("");
        _errorText.HeightLerp.Set(0);
    }

    /// <param name="complaint">The key of what is wrong with the text, or null to pass it.</param>
    public void Judge(string? complaint)
    {
        IsValid = complaint is null;
        IsComplaining = !IsValid;
        // A complaint that has been answered goes at once: blended away letter by letter, it left its last letters
        // standing in the closing line under a field typed right.
        if (IsValid)
            _errorText.TextLerp.Set("");
        else
            _errorText.TextLerp.Set(_locRepo.GetAsEngineKey(complaint!), Timing.NormalEase);
        _errorText.HeightLerp.Set(IsValid ? 0 : 1, Timing.ShortEase);
    }
}
