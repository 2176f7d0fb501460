namespace Vexar.Core.Presentation;

/// <summary>Removes a scene's own preview camera when the scene is loaded into the game.</summary>
public sealed class DestroyIfMainCameraExists : Component
{
    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    // Set once the services above are in, which the resolver fills in the order they are declared.
    [ResolveIsResolved]
    internal bool _isResolved;

    protected override void OnWake() =>
        Resolve.Auto(
            this,
            () =>
            {
                if (_camMaster?.Main is not null)
                    SceneObject.Destroy();
            }
        );
}
