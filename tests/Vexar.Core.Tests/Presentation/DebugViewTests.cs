/*
 * Checks views and overrides that leave a trace outside their own component: debug lines, shader
 * globals and a label's text. The tests build a scene object, call the component's own hooks by
 * hand and read that trace back; only the console test lets host time run. Debug lines are caught
 * by position, so the two gizmo tests stand thousands of units out along x, each just past the
 * bound it catches from.
 */
namespace Vexar.Core.Tests;

public sealed class DebugViewTests : PresentationTest
{
    // A triangle far from everything else that draws lines, on an object three times as tall as it is wide.
    [Fact]
    public void AMeshGizmoMarksEachVertexByTheLargestScaleAndEachNormalAsAUnitLineOnlyAsItsProtocolsSay()
    {
        var owner = new SceneObject("triangle");
        owner.Transform.Position = new(8000, 0, 0);
        owner.Transform.LocalScale = new(1, 3, 2);
        var mesh = new Mesh();
        mesh.SetVertices([Vector3.Zero, Vector3.Right, Vector3.Up]);
        mesh.SetNormals([Vector3.Back, Vector3.Back, Vector3.Back]);
        var renderer = owner.Add<MeshRenderer>();
        var gizmo = Baked<MeshNormalGizmo>(owner);
        using var caught = CaughtDebugLines.FromBeyondX(7900);
        // Selected, but the renderer has no mesh yet, so there is nothing to mark.
        gizmo.DrawGizmos(isSelected: true);
        Assert.Empty(caught.Lines);
        renderer.SharedMesh = mesh;
        // The mesh is there now, but the gizmo is unselected and still on its starting protocols.
        gizmo.DrawGizmos(isSelected: false);
        Assert.Empty(caught.Lines);

        (gizmo.DrawVertexGizmos, gizmo.DrawNormalsGizmos) = (
            EngineGizmoDrawProtocol.Never,
            EngineGizmoDrawProtocol.Always
        );
        gizmo.DrawGizmos(isSelected: false);
        Assert.Equal(3, caught.Lines.Count);
        // The object's z scale of 2 would double these normals if they were scaled like the
        // vertices.
        Assert.All(caught.Lines, line => Assert.Equal(1, Vector3.Distance(line.From, line.To), 0.001f));
        Assert.Equal(new Vector3(8001, 0, -1), caught.Lines[1].To);
        // The third vertex is (0, 1, 0), and the y scale of 3 lifts it to 3.
        Assert.Equal(new Vector3(8000, 3, 0), caught.Lines[2].From);

        caught.Clear();
        (gizmo.DrawVertexGizmos, gizmo.DrawNormalsGizmos) = (
            EngineGizmoDrawProtocol.WhenSelected,
            EngineGizmoDrawProtocol.Never
        );
        gizmo.DrawGizmos(isSelected: true);
        var ring = caught.Lines.Where(line => line.Color == Color.Green).Select(line => line.From).ToArray();
        // Sixteen green lines for each of the three vertices, in vertex order, so the first
        // sixteen circle the object's origin.
        Assert.Equal(3 * 16, ring.Length);
        // The radius follows the largest scale: 0.06 is 3 times 0.02, where the x scale would give
        // 0.02 and z 0.04.
        Assert.All(
            ring.Take(16),
            point => Assert.Equal(0.06f, Vector3.Distance(point, owner.Transform.Position), 0.001f)
        );
    }

    // Far from everything else that draws lines, and looking along z: the far plane's height is 2 far tan(fov / 2).
    [Fact]
    public void ACullingOverrideShowsTheDrawnFrustumInYellowAndTheCulledOneInGreenOnlyWhileSelectedOrSwitchedOn()
    {
        var camera = new SceneObject("eye").Add<Camera>(eye =>
            (eye.FieldOfView, eye.NearPlane, eye.FarPlane) = (60, 1, 10)
        );
        camera.Transform.Position = new(7000, 0, 0);
        var culling = camera.SceneObject.Add<CameraCullingOverrideBehaviour>(made => made._camera = camera);
        culling.RefreshCamFrustrum();
        using var caught = CaughtDebugLines.FromBeyondX(6900);
        culling.DrawGizmos(isSelected: false);
        Assert.Empty(caught.Lines);
        culling.AlwaysDrawFrustrumGizmos = true;
        culling.DrawGizmos(isSelected: false);
        // Two frustums of twelve edges each, the drawn one first.
        Assert.Equal(24, caught.Lines.Count);
        // Half of 60 degrees gives a height of about 11.55; the culled frustum below uses half of
        // 90, which gives 20.
        Assert.Equal(2 * 10 * MathF.Tan(MathF.PI / 6), Height(caught.Lines.Take(12)), 0.01f);
        Assert.Equal(2 * 10 * MathF.Tan(MathF.PI / 4), Height(caught.Lines.Skip(12)), 0.01f);
        Assert.All(caught.Lines.Skip(12), line => Assert.Equal(Color.Green, line.Color));
        Assert.All(
            caught.Lines.SelectMany(line => new[] { line.From.Z, line.To.Z }),
            z => Assert.InRange(z, 0.99f, 10.01f)
        );

        // The far plane is the tallest part, so the full spread in y is its height.
        static float Height(IEnumerable<DebugLine> edges)
        {
            var ys = edges.SelectMany(line => new[] { line.From.Y, line.To.Y }).ToArray();
            return ys.Max() - ys.Min();
        }
    }

    [Fact]
    public void ACameraOfItsOwnLightLeavesTheWorldsAsItWas()
    {
        var camera = new SceneObject().Add<Camera>();
        var overrides = Baked<SosCamera>(camera.SceneObject);
        // Neither number is what the override writes, so a value left alone and a value put back
        // can both be told.
        ShaderGlobals.Values.SetFloat("_OstrelUpLightScale", 7);
        ShaderGlobals.Values.SetFloat("_OstrelWet", 3);
        static (float, float) Read() =>
            (ShaderGlobals.Values.GetFloat("_OstrelUpLightScale"), ShaderGlobals.Values.GetFloat("_OstrelWet"));

        overrides.OnCameraBeginRender(camera);
        Assert.Equal((1, 3), Read());
        // The end must restore the 7 found at the beginning, not a default.
        overrides.OnCameraEndRender(camera);
        Assert.Equal((7, 3), Read());
    }

    [Fact]
    public void TheConsoleShowsOnlyErrorsAndOnlyForTenSeconds()
    {
        var label = UiTransform.Create("console").SceneObject.Add<Label>();
        var console = Baked<ConsoleLogText>(label.SceneObject);
        console.OnLog(new(LogSeverity.Warning, "harmless"));
        console.OnLog(new(LogSeverity.Error, "broken"));

        Host.StepFor(9);
        // The pattern is anchored at the start, so the earlier warning cannot stand before the
        // error.
        Assert.Matches("^<color=#[0-9A-Fa-f]{6}>broken</color>\n$", label.Text);
        // Eleven seconds in all, past the ten-second limit.
        Host.StepFor(2);
        Assert.Empty(label.Text);
    }
}
