namespace Vexar.Utilities;

/// <summary>Small functions on scene objects, renderers, cameras, the screen and the pointer.</summary>
public static partial class EngineMore
{
    public const string EmissionColor = "_EmissionColor";

    public static TransformTref GetTref(this Transform t) => new(t);

    public static StaticTref GetStaticTref(this Transform t) => new(t);

    public static float WithFriction(this float value, float friction, float deltaTime) =>
        value - value * friction * deltaTime;

    public static Vector2 WithFriction(this Vector2 value, float friction, float deltaTime) =>
        value - value * friction * deltaTime;

    public static Vector3 WithFriction(this Vector3 value, float friction, float deltaTime) =>
        value - value * friction * deltaTime;

    /// <summary>The renderer's own copy of a material; a template, which is still being authored, gives the shared one.</summary>
    public static Material? GetRelevantMaterial(this Renderer renderer, int index) =>
        (renderer.SceneObject.IsTemplate ? renderer.SharedMaterials : renderer.OwnMaterials)[index];

    public static Material SetRelevantMaterial(this Renderer renderer, Material sourcemat, int index)
    {
        Material?[] materials = [.. renderer.SceneObject.IsTemplate ? renderer.SharedMaterials : renderer.OwnMaterials];
        materials[index] = sourcemat;
        if (renderer.SceneObject.IsTemplate)
            renderer.SharedMaterials = materials;
        else
            renderer.OwnMaterials = materials;
        return sourcemat;
    }

    /// <summary>The renderer's own copy of its mesh; a template gives the shared one.</summary>
    public static Mesh? GetRelevantMesh(this MeshRenderer filter) =>
        filter.SceneObject.IsTemplate ? filter.SharedMesh : filter.OwnMesh;

    public static void SetRelevantMesh(this MeshRenderer filter, Mesh newMesh)
    {
        if (filter.SceneObject.IsTemplate)
            filter.SharedMesh = newMesh;
        else
            filter.OwnMesh = newMesh;
    }

    public static T? FirstNonNull<T>(T?[] values)
        where T : class => Array.Find(values, value => value is not null);

    public static string SafeName<T>(this T? value)
        where T : EngineObject => value.Exists() ? value.Name : "NULL";

    // Walked by hand rather than through a query, as every pawn and prop that comes onto the map is laid on its layer.
    public static void RecursiveSetLayer(this SceneObject subject, int layer)
    {
        subject.Layer = layer;
        var node = subject.Transform;
        for (var i = 0; i < node.ChildCount; i++)
            node.Children[i].SceneObject.RecursiveSetLayer(layer);
    }

    /// <summary>The names of at most that many ancestors, joined by slashes. A root always gives its own name.</summary>
    public static string GetScenePath(this Transform t, int heightLimit, bool includeSelfName)
    {
        if (t.Parent is null)
            return t.Name;
        List<string> names = [includeSelfName ? t.Name : ""];
        for (var above = t.Parent; above is not null && names.Count <= heightLimit; above = above.Parent)
            names.Insert(0, above.Name);
        return names.ToGroceryList(name => name, _ => "/");
    }

    /// <summary>The world box around the active meshes and the world's origin, so measure a model that stands there.</summary>
    // Boned meshes are mesh renderers too, so one search finds both kinds; a switched-off model has none that count.
    public static Bounds GetModelBounds(this SceneObject g) =>
        g.IsActive
            ? g.GetAllInChildren<MeshRenderer>()
                .Aggregate(default(Bounds), (box, renderer) => box.Including(renderer.Bounds))
            : default;

    public static string ToStringAccurate(this Vector3 v) => $"({v.X}, {v.Y}, {v.Z})";

    public static string ToStringAccurate(this Vector2 v) => $"({v.X}, {v.Y})";

    /// <summary>Raises every key of a particle curve, and flattens its slopes.</summary>
    public static ScaledCurve Add(this ScaledCurve c, float delta) =>
        c with
        {
            Curve = new((c.Curve ?? Curve.Constant(0)).Keys.Select(key => new CurveKey(key.Time, key.Value + delta))),
        };
}
