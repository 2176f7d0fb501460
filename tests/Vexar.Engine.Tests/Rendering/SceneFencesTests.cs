using Vexar.Engine.Sdl;

namespace Vexar.Engine.Tests;

public sealed class SceneFencesTests
{
    private const string Llvmpipe = "llvmpipe (LLVM 15.0.6, 256 bits), OpenGL 4.5 (Core Profile) Mesa 22.3.6 by Mesa";

    [Theory]
    [InlineData(Llvmpipe, null, true)]
    [InlineData(Llvmpipe, "4", true)]
    [InlineData(Llvmpipe, "1", true)]
    // The driver reads a setting with no digits as unset, and so keeps its threads.
    [InlineData(Llvmpipe, "", true)]
    [InlineData(Llvmpipe, "some", true)]
    // No rasterizing threads: nothing else signals a fence.
    [InlineData(Llvmpipe, "0", false)]
    [InlineData(Llvmpipe, " 0 ", false)]
    [InlineData("softpipe, OpenGL 3.3 (Core Profile) Mesa 22.3.6 by Mesa", null, false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2, OpenGL 4.6.0 by NVIDIA Corporation", null, false)]
    public void FencesAreKeptForTheThreadedSoftwareDriverUnlessThePlayerTurnedItsThreadsOff(
        string renderer,
        string? threads,
        bool expected
    ) => Assert.Equal(expected, SceneFences.AreNeeded(renderer, threads));
}
