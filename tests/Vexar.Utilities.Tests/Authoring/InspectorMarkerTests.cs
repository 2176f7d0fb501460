namespace Vexar.Utilities.Tests;

public class InspectorMarkerTests
{
    // The editor reads what a marked method asks for straight off the marker's fields; a method marked without
    // arguments gets no label (none, never a null) and a plain call.
    [Fact]
    public void AMarkerKeepsItsLabelAndWhatTheCallEntailsAsFields()
    {
        (CallFromInspectorAttribute Marker, Option<string> Label, InspectorCallProtocol Protocols)[] cases =
        [
            (new(), Option<string>.None, InspectorCallProtocol.None),
            (
                new(InspectorCallProtocol.MarkSceneObjectAsDirty),
                Option<string>.None,
                InspectorCallProtocol.MarkSceneObjectAsDirty
            ),
            (
                new("Bake", InspectorCallProtocol.MarkSceneObjectAsDirty),
                new("Bake"),
                InspectorCallProtocol.MarkSceneObjectAsDirty
            ),
        ];
        foreach (var (marker, label, protocols) in cases)
            Assert.Equal((label, protocols), (marker.InspectorLabel, marker.Protocols));

        var type = typeof(CallFromInspectorAttribute);
        Assert.All(
            [nameof(CallFromInspectorAttribute.InspectorLabel), nameof(CallFromInspectorAttribute.Protocols)],
            name => Assert.True(type.GetField(name) is { IsPublic: true, IsInitOnly: true }, name)
        );
    }
}
