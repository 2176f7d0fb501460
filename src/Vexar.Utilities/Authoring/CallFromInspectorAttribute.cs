namespace Vexar.Utilities;

/// <summary>Marks a method that is meant for authoring and diagnosis rather than for the running game.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class CallFromInspectorAttribute(string? inspectorLabel, InspectorCallProtocol protocols) : Attribute
{
    public CallFromInspectorAttribute()
        : this(null, InspectorCallProtocol.None) { }

    public CallFromInspectorAttribute(InspectorCallProtocol protocols)
        : this(null, protocols) { }

    /// <summary>The button's label; none when the marker names none.</summary>
    public readonly Option<string> InspectorLabel = new(inspectorLabel);

    public readonly InspectorCallProtocol Protocols = protocols;
}

/// <summary>What calling an authoring method entails.</summary>
public enum InspectorCallProtocol
{
    None,

    /// <summary>The call changes the authored object.</summary>
    MarkSceneObjectAsDirty,
}
