namespace Vexar.Core.Presentation;

/// <summary>
/// Shows what a virtual camera sees through the real one while a scene is authored, and puts the real camera back when
/// it is switched off. A preview starts only from the authoring tools; in play it only ends one that runs.
/// </summary>
public sealed class VirtualCameraPreviewer : Behaviour
{
    internal Camera? _cam;
    internal Transform? _camT;
    internal bool _previewSelectedVcam = true;

    [ShowOnly]
    internal bool _isCurrentlyPreviewingVcam;

    [ShowOnly]
    internal float _previousCamFov;

    [ShowOnly]
    internal Vector3 _previousCamPos;

    [ShowOnly]
    internal Quaternion _previousCamRot = Quaternion.Identity;

    [ShowOnly]
    internal Vector3 _previousCamScale = Vector3.One;

    [ShowOnly]
    internal VirtualCamera? _currentVcam;

    [ShowOnly]
    internal int _lastVcamPriority;

    /// <summary>Keeps the real camera's lens and pose, to be put back when a preview ends.</summary>
    [CallFromInspector]
    public void CacheCamera()
    {
        if (_cam.IsMissing() || _camT.IsMissing())
            return;
        _previousCamFov = _cam.FieldOfView;
        (_previousCamPos, _previousCamRot, _previousCamScale) = (
            _camT.LocalPosition,
            _camT.LocalRotation,
            _camT.LocalScale
        );
    }

    protected override void OnDisable()
    {
        if (_isCurrentlyPreviewingVcam)
            EndPreview();
        Log.Info($"{GetType().Name}::OnDisable");
    }

    private void EndPreview()
    {
        _isCurrentlyPreviewingVcam = false;
        if (!_currentVcam.IsMissing())
            _currentVcam.Priority = _lastVcamPriority;
        _currentVcam = null;
        if (!_cam.IsMissing())
            _cam.FieldOfView = _previousCamFov;
        if (!_camT.IsMissing())
            (_camT.LocalPosition, _camT.LocalRotation, _camT.LocalScale) = (
                _previousCamPos,
                _previousCamRot,
                _previousCamScale
            );
    }
}
