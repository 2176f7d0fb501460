using Vexar.Core.Encounter;
using Vexar.Core.Presentation;

namespace Vexar.Workbench;

/// <summary>
/// Follows the battle camera frame by frame while the board views show: the camera stands where their stack put it,
/// the stack stands where its shown view says, the player and the target stay in the picture, and nothing jumps.
/// Each frame it looks at the pose that the camera was given in the frame before.
/// </summary>
internal sealed class BattleCameraWatch : Behaviour
{
    // Faster than the quickest fade between two views, slower than any cut.
    private const float MostUnitsPerSecond = 60;
    private const float MostDegreesPerSecond = 360;

    private (Vector3 Position, Quaternion Rotation, int Frame)? _last;

    public Func<IEnumerable<IPawnChassis>> InView { get; set; } = () => [];
    public int Watched { get; private set; }
    public int Held { get; private set; }
    public List<string> Faults { get; } = [];

    protected override void OnStep()
    {
        var stack = Scenes.FindAll<EncounterCamLayerStack>().FirstOrDefault(each => each.Layers.Count > 0);
        var camera = Camera.Main;
        var brain = camera?.SceneObject.Get<CameraBrain>();
        if (stack is null || camera is null || brain?.Current != stack.Vcam || brain.IsBlending)
        {
            _last = null;
            return;
        }

        Watched++;
        var (vcam, shown, info) = (stack.Vcam.Transform, stack.Shown, stack.Info!);
        if (Quaternion.Angle(vcam.Rotation, camera.Transform.Rotation) > 0.5f)
            Fault($"the camera to turn as the board views do, not {camera.Transform.Rotation} for {vcam.Rotation}");
        // A shake moves the camera off the stack's pose, but never this far.
        if (Vector3.Distance(vcam.Position, camera.Transform.Position) > 1)
            Fault($"the camera at {camera.Transform.Position} to stand where the board views put it, {vcam.Position}");

        // With one view shown in full the others add nothing, and the aim of a cast eases the camera from that view's
        // home towards its own.
        var aim = stack.Layers.OfType<HexAimCamLayer>().Single();
        if (shown is { LayerScale: 1, LayerScaleLerp.HasLerp: false })
        {
            Held++;
            var (home, wobble) = shown switch
            {
                BoardCloseCamLayer close => (close.Home, info.Wobble),
                BoardFromTopCamLayer top => (top.Home, info.Wobble),
                BoardFromBackCamLayer back => (back.Home, Vector3.Zero),
                BoardOutcomeCamLayer outcome => (outcome.Home, Vector3.Zero),
                _ => throw new InvalidOperationException($"{shown} is not a view of the board"),
            };
            var expected = Vector3.Mix(home + wobble, aim.AimPos, aim.AimScale);
            if (Vector3.Distance(expected, vcam.Position) > 0.01f)
                Fault($"the camera at {vcam.Position} to stand where {shown.Label} and the aim put it, {expected}");
        }

        foreach (var pawn in InView())
            if (pawn.IsValid && !IsInPicture(camera, pawn.Anatomy.CenterOfMass.Position))
                Fault($"{pawn} at {pawn.Position} to be in the picture");

        if (_last is var (position, rotation, frame) && frame == FrameTime.Frame - 1)
        {
            if (Vector3.Distance(position, vcam.Position) > MostUnitsPerSecond * FrameTime.Delta)
                Fault($"the camera not to jump from {position} to {vcam.Position}");
            if (Quaternion.Angle(rotation, vcam.Rotation) > MostDegreesPerSecond * FrameTime.Delta)
                Fault($"the camera not to swing from {rotation} to {vcam.Rotation}");
        }
        _last = (vcam.Position, vcam.Rotation, FrameTime.Frame);
    }

    private static bool IsInPicture(Camera camera, Vector3 point)
    {
        var pixel = camera.WorldToScreen(point);
        return pixel.Z > 0 && pixel.X >= 0 && pixel.Y >= 0 && pixel.X <= Display.Width && pixel.Y <= Display.Height;
    }

    private void Fault(string what)
    {
        // One line for each kind of fault is enough to read; the first of them is the one that counts.
        if (Faults.Count < 20)
            Faults.Add($"frame {FrameTime.Frame}: {what}");
    }
}
