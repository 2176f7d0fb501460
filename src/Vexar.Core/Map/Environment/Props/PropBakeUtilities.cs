namespace Vexar.Core.Map;

/// <summary>What every kind of prop works out when its template is built.</summary>
public static class PropBakeUtilities
{
    /// <summary>Measures the model around its pivot, and leaves it at scale one.</summary>
    public static PropScaleBlock BakePropScale(Transform subject)
    {
        var position = subject.Position;
        (subject.Position, subject.LocalScale) = (Vector3.Zero, Vector3.One);
        var box = subject.SceneObject.GetModelBounds();
        subject.Position = position;
        return box.Size == Vector3.Zero ? PropScaleBlock.One : new(box);
    }

    /// <summary>Every part of one kind on and below the subject, whether it is shown or not.</summary>
    public static T[] BakeParts<T>(this Transform subject)
        where T : Component => [.. subject.SceneObject.GetAllInChildren<T>(includeInactive: true)];
}
