using System.Reflection;

namespace Vexar.Utilities;

/// <summary>A marker whose filling, validity and readout all follow from one search.</summary>
public abstract class SearchingMarker : AutoResolveBaseAttribute
{
    private protected static readonly Finding NotInScene = Finding.Missing(
        "invalid non-EngineBehaviour",
        "not in a scene"
    );

    public override bool IsValid(object? subject, SceneObject? subjectObject, FieldInfo field) =>
        Search(subject, subjectObject, field).Problem is null;

    public override string GetInspectorReadout(object? subject, SceneObject? subjectObject, FieldInfo field)
    {
        var finding = Search(subject, subjectObject, field);
        return BuildReadoutString(field, finding.ColorHex, finding.Readout);
    }

    public override void Resolve(object subject, SceneObject? subjectObject, FieldInfo field)
    {
        var finding = Search(subject, subjectObject, field);
        if (finding.Problem is not null)
            LogResolveError(field, subject, subjectObject, finding.Problem);
        if (!finding.KeepsField)
            field.SetValue(subject, finding.Value);
    }

    private protected abstract Finding Search(object? subject, SceneObject? subjectObject, FieldInfo field);

    /// <summary>The outcome of a search: the value for the field, or the problem to report.</summary>
    private protected readonly record struct Finding(
        object? Value,
        string? Problem,
        string Readout,
        string ColorHex,
        bool KeepsField
    )
    {
        public static Finding Found(object value, string readout) => new(value, null, readout, GoodColorHex, false);

        /// <summary>A failure that empties the field.</summary>
        public static Finding Missing(string problem, string readout) =>
            new(null, problem, readout, BadColorHex, false);

        /// <summary>A failure that leaves the field as it was.</summary>
        public static Finding Refused(string problem, string readout) => new(null, problem, readout, BadColorHex, true);
    }
}
