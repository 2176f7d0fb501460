namespace Vexar.Utilities;

// What lies under the pointer or along a ray.
public static partial class EngineMore
{
    private const int UiMask = 1 << LayerTable.Ui;
    private const float DrawnRaySeconds = 0.1f;

    public static bool IsHoveringOverUi() =>
        UiInput.IsPointerOverUi || IsLayerTouchedScreenSpace(Input.PointerPosition, UiMask);

    /// <summary>
    /// Over the interface, "me" is whichever control was last pressed. While the interface takes no input, nothing
    /// under the pointer can be told from the interface, so it counts as someone else's.
    /// </summary>
    public static bool IsHoveringOverUiThatIsntMe(SceneObject? me) =>
        !UiInput.IsEnabled
        || (
            UiInput.IsPointerOverUi
                ? UiInput.Selected?.SceneObject.IfExists() != me.IfExists()
                : IsLayerTouchedScreenSpace(Input.PointerPosition, UiMask)
        );

    public static bool IsLayerTouchedScreenSpace(Vector2 touchLocation, int mask) =>
        HitTest.All(touchLocation).Exists(graphic => LayerTable.InMask(graphic.SceneObject.Layer, mask));

    public static bool IsLayerTouchedWorldSpace(Ray ray, int mask) => Physics.CastRay(ray, out _, mask: mask);

    /// <summary>
    /// Calls one of the two callbacks before it returns, with the nearest hit if there is one; a callback left empty is
    /// skipped.
    /// </summary>
    public static void TryCast(
        this Ray ray,
        float length,
        int layer,
        bool drawRay,
        Option<Action<RayHit>> onHit,
        Option<Action> onNoHit
    )
    {
        if (drawRay)
            DebugMore.DrawRay(ray, length, Color.Cyan, DrawnRaySeconds);
        if (Physics.CastRay(ray, out var hit, length, layer))
        {
            if (onHit.HasValOut(out var answer))
                answer(hit);
        }
        else if (onNoHit.HasValOut(out var miss))
            miss();
    }
}
