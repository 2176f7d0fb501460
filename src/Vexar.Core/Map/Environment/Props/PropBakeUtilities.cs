namespace Vexar.Core.Map;

/// <summary>What every kind of prop works out when its template is built.</summary>
public static class PropBakeUtilities
{
    /// <summary>Measures the model around its pivot into the block, and leaves it at scale one.</summary>
    public static void BakePropScale(Transform subject, ref PropScaleBlock scaleBlock)
    {
        var position = subject.Position;
        (subject.Position, subject.LocalScale) = (Vector3.Zero, Vector3.One);
        var box = subject.SceneObject.GetModelBounds();
        subject.Position = position;
        // A model of no size has no diagonal to normalise by, and would be scaled to infinity.
        scaleBlock = box.Size == Vector3.Zero ? PropScaleBlock.One : new(box);
    }

    /// <summary>Every part of one kind on and below the subject that is active.</summary>
    public static T[] BakeActiveParts<T>(this Transform subject)
        where T : Component => [.. subject.SceneObject.GetAllInChildren<T>(includeInactive: false)];

    /// <summary>Every part of one kind on and below the subject, whether it is shown or not.</summary>
    public static T[] BakeParts<T>(this Transform subject)
        where T : Component => [.. subject.SceneObject.GetAllInChildren<T>(includeInactive: true)];

    /// <summary>The nodes under each label, in node order; a node that lists a label twice is filed twice.</summary>
    public static void GetPropNodesByLabel(
        IEnumerable<IPropNode> propNodes,
        out Dictionary<string, PropNodeSet> propNodesByLabel
    )
    {
        propNodesByLabel = new(StringComparer.Ordinal);
        foreach (var node in propNodes)
        foreach (var label in node.Labels)
        {
            if (!propNodesByLabel.TryGetValue(label, out var set))
                propNodesByLabel[label] = set = new PropNodeSet();
            set.Nodes.Add(node);
        }
    }

    public static void BakePropNodes(Transform subject, out PropNode[] allPropNodes)
    {
        allPropNodes = subject.BakeParts<PropNode>();
        foreach (var node in allPropNodes)
        {
            node.Bake();
            if (node.Labels.Length == 0)
                Log.Warning("PropNode " + node.Go.Name + " has no labels");
        }
    }

    public static void BakePropColliders(Transform subject, out PropCollider[] colliders)
    {
        colliders = subject.BakeParts<PropCollider>();
        foreach (var collider in colliders)
            collider.Bake();
    }
}
