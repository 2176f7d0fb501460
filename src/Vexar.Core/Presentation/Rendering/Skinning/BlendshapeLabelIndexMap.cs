namespace Vexar.Core.Presentation;

/// <summary>The name of one blend shape.</summary>
public sealed class BlendshapeLabel : DataAsset
{
    public string LabelStr = "shape";
}

/// <summary>The names of a mesh's blend shapes, in the mesh's order.</summary>
public sealed class BlendshapeLabelIndexMap : DataAsset
{
    public BlendshapeLabel[] Content = [];

    public Option<int> TryGetIndexForLabel(string label)
    {
        var index = Array.FindIndex(Content, entry => entry.LabelStr == label);
        return index.SomeIf(index >= 0);
    }
}
