namespace Vexar.Core.Flows;

/// <summary>The map camera before the character's own figure, which stops and looks ahead while a screen dresses it.</summary>
internal static class MannequinCamera
{
    public static void CamAtPlayer(ICamRigMount camRigMount, IMapWorld mapWorld)
    {
        if (
            !camRigMount.MapCamRig.HasValOut(out var rig)
            || !mapWorld.LocalPlayerPinO.HasValOutFree<IPlayerPinChassis>(out var pin)
        )
            return;
        pin.SetMoveOverride(pin.AsTref);
        pin.SetLookOverride(new StaticTref(pin.AsTref.Position + pin.AsTref.Forward));
        var home = new AdHocWrapTref(pin.LookFocus, p => ModMannequinCameraPos(mapWorld, p));
        var lookAt = new WrapTref(pin.LookFocus, default, PosModifier.None, new Vector3(0, -0.5f, 0), default);
        var point = new FlightLerper.FlightPoint(home, lookAt, new Vector2(0.5f, 0.85f), rig.FieldOfView);
        rig.Look(point, new LinLerp(3), null, AnimProtocol.Skip);
    }

    /// <summary>Seven units before the figure, swaying a degree each way, and three above the ground at least.</summary>
    public static Vector3 ModMannequinCameraPos(IMapWorld mapWorld, Vector3 p)
    {
        var yaw = mapWorld.LocalPlayerPinO.HasValOut(out var pin) ? pin.AsTref.Rotation.Euler.Y : 0;
        // The sway keeps time from the loading of the scene on show, as the map's other slow motions do.
        var sway = MathF.Sin(Scenes.Active.TimeSinceLoaded);
        var c = p + Quaternion.FromEuler(0, yaw + sway, 0) * new Vector3(0, 0, 7);
        var ground = mapWorld.MapO.HasVal ? mapWorld.GetWorldPosWithHeight(c).Y : c.Y;
        return new(c.X, MathF.Max(ground + 3, c.Y + 0.5f), c.Z);
    }
}
