namespace Vexar.Core.Ui;

/// <summary>Whether what the player entered will do, and what to tell them about it.</summary>
public readonly record struct ValidationResult(bool IsValid, string Feedback)
{
    public static readonly ValidationResult Valid = new(true, "");

    public override string ToString() =>
        (IsValid ? "VALID" : "INVALID") + (string.IsNullOrWhiteSpace(Feedback) ? "" : $": {Feedback}");
}
