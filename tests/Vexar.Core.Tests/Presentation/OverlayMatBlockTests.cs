/*
 * Checks how an overlay block rewrites its renderer's material list as overlays come and go, with
 * the authored materials first or left out.
 */
namespace Vexar.Core.Tests;

public sealed class OverlayMatBlockTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OverlaysDrawAfterTheAuthoredMaterialsOrAloneAndClearingLeavesTheAuthoredOnes()
    {
        var (m1, m2, a, b, c) = (Mat(), Mat(), Mat(), Mat(), Mat());
        var renderer = new SceneObject("prop").Add<MeshRenderer>(mesh => mesh.SharedMaterials = [m1, m2]);
        var block = renderer.SceneObject.Add<OverlayMatBlock>();
        block.Bake();

        block.AddOverlayInstance(a);
        block.AddOverlayInstance(b);
        Assert.Equal([m1, m2, a, b], renderer.SharedMaterials);
        block.SetUseBaseMats(false);
        Assert.Equal([a, b], renderer.SharedMaterials);
        block.RemoveOverlayInstance(a);
        Assert.Equal([b], renderer.SharedMaterials);

        // Here b is already present, and one removal still empties the list, so adding it twice
        // does not stack.
        block.AddOverlayInstance(b);
        block.RemoveOverlayInstance(b);
        Assert.Empty(renderer.SharedMaterials);

        block.AddOverlayInstance(a);
        // Clearing also undoes SetUseBaseMats(false): the authored pair returns, and the next
        // overlay is drawn after it.
        block.Clear();
        Assert.Equal([m1, m2], renderer.SharedMaterials);
        block.AddOverlayInstance(c);
        Assert.Equal([m1, m2, c], renderer.SharedMaterials);
    }

    private static Material Mat() => new(Shader.Flat);
}
