using System.Reflection;

namespace Vexar.Utilities;

/// <summary>The base of the markers that <see cref="Utilities.Resolve.Auto"/> acts on. A marker reports and never throws.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class AutoResolveBaseAttribute : Attribute, IAutoResolveAttribute
{
    public const string BadColorHex = "FF4C61";
    public const string GoodColorHex = "7AD162";
    public const string WarningColorHex = "F7AD4D";
    public const string UnknownColorHex = "FFD14C";

    public virtual string ReadoutTypeName => GetType().Name;

    /// <summary>Whether the marker is known to find what it looks for.</summary>
    public virtual bool IsValid(object? subject, Option<SceneObject> subjectObject, FieldInfo field) => false;

    /// <summary>One coloured line of rich text on what the marker would find.</summary>
    public virtual string GetInspectorReadout(object? subject, Option<SceneObject> subjectObject, FieldInfo field) =>
        "";

    public abstract void Resolve(object subject, Option<SceneObject> subjectObject, FieldInfo field);

    protected string BuildReadoutString(FieldInfo field, string color, string message) =>
        $"<color=#{color}>{ReadoutTypeName} {field.Name} @ {message}</color>";

    protected void LogResolveError(FieldInfo field, object subject, Option<SceneObject> subjectObject, string message)
    {
        var subjectType = subject.GetType().Name;
        var place = subjectObject.HasValOut(out var holder) ? holder.Name : $"non-engine object {subjectType}";
        Log.Warning($"{GetType().Name} {subjectType}::{field.Name} in {place}\n{message}!");
    }

    // A marker that works from one search fills its field, and reports, by what the search found.
    private protected void Fill(
        object subject,
        Option<SceneObject> subjectObject,
        FieldInfo field,
        MarkerFinding finding
    )
    {
        if (finding.Problem is not null)
            LogResolveError(field, subject, subjectObject, finding.Problem);
        if (!finding.KeepsField)
            field.SetValue(subject, finding.Value);
    }

    private protected string Readout(FieldInfo field, MarkerFinding finding) =>
        BuildReadoutString(field, finding.ColorHex, finding.Readout);
}
