/*
 * Checks three kinds of instance block by the values that reach their renderer. The object stays
 * inactive until its values are authored, then wakes; the tests set or glide values through the
 * block's handlers, let the host run frames and read the outcome with Properties. The kinds differ
 * in ways callers depend on: ZazInstanceBlock keeps its handlers when enabled again,
 * SdpInstanceBlock makes fresh ones and shows glides but not jumps, and SdSkinInstanceBlock has
 * dye handlers but no channel for its skin.
 */
namespace Vexar.Core.Tests;

// How a renderer's instance block bakes, shows, glides, resets and logs its material values.
public sealed class InstanceBlockTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets a host of its own, and
    /// Dispose ends it whether the test passed or failed.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABlockShowsItsMaterialsValuesThenJumpsAndResets()
    {
        var (_, renderer, block) = Block(made => (made.HasSkin, made.SkinChannel) = (true, DyeColorTarget.GChannel));
        Assert.Equal(1, Shown().GetFloat("_AnimAlpha"));

        block.AnimWetLerp.Set(0.5f);
        block.SkinColorLerp.Set(Color.White);
        // Black goes to the dye of the very channel the skin uses. The assertion below still reads
        // white there, so a plain jump of that dye does not replace the skin, even when it comes
        // later.
        block.DyeGColorLerp.Set(Color.Black);
        Assert.Equal((0.5f, Color.White), (Shown().GetFloat("_WetScale"), Shown().GetColor("_DyeGColor")));

        // This glide would last five seconds. The reset has to end it, or the wetness read
        // afterwards would lie a little above zero.
        block.AnimWetLerp.Set(1, new LinLerp(5).Some<ILerp>());
        block.ResetToDefault();
        Assert.Equal(0, Shown().GetFloat("_WetScale"));

        // Runs a frame before reading, because the values are compared as they stand on the
        // renderer and not in the handlers.
        PropertyBlock Shown()
        {
            _host.Step();
            return Properties(renderer);
        }
    }

    [Fact]
    public void TheSkinChannelsOwnDyeStartsClearAndOnlyItsGlidesShow()
    {
        var (_, renderer, block) = Block(made => (made.HasSkin, made.SkinChannel) = (true, DyeColorTarget.GChannel));
        block.SkinColorLerp.Set(Color.White);
        _host.Step();
        Assert.Equal(Color.Clear, block.DyeGColorLerp.Default);

        // Over a hundred seconds, one frame moves the alpha just off zero. An alpha of 1 would
        // mean that the skin's white still showed, and exactly zero that the glide did not.
        block.DyeGColorLerp.Set(Color.Clear, Color.Black, new LinLerp(100).Some<ILerp>());
        _host.Step();
        var gliding = Properties(renderer).GetColor("_DyeGColor");
        Assert.True(gliding.A is > 0 and < 0.1f, $"Expected a glide from clear, got {gliding}.");

        // A thing without skin has an idle skin handler that is never ticked.
        var (_, bare, plain) = Block();
        // The two seconds below are twice what this glide needs, so a ticked handler would have
        // ended in black.
        plain.SkinColorLerp.Set(Color.Clear, Color.Black, new LinLerp(1).Some<ILerp>());
        _host.StepFor(2);
        Assert.Equal(-1, plain.SkinColorId);
        Assert.NotEqual(Color.Black, Properties(bare).GetColor("_DyeGColor"));
    }

    // The skin channel's dye and the skin both glide on one property: the skin, ticked after the dyes, shows.
    [Fact]
    public void WhileTheSkinAndItsChannelsDyeGlideTogetherTheSkinShowsWhicheverBeganFirst()
    {
        // Both orders are tried, because a result that hung on which handler started last would
        // pass in one of them.
        foreach (var skinFirst in new[] { true, false })
        {
            var (_, renderer, block) = Block(made =>
                (made.HasSkin, made.SkinChannel) = (true, DyeColorTarget.GChannel)
            );
            Action skin = () => block.SkinColorLerp.Set(Color.Black, Color.White, new LinLerp(100).Some<ILerp>());
            Action dye = () =>
                block.DyeGColorLerp.Set(Color.Clear, new Color(1, 0, 0, 1), new LinLerp(100).Some<ILerp>());
            (skinFirst ? skin : dye)();
            (skinFirst ? dye : skin)();
            _host.Step();
            // A grey on its way from black to white is the skin's; the dye's would be a faint red.
            var shown = Properties(renderer).GetColor("_DyeGColor");
            Assert.True(shown.A == 1 && shown.G > 0 && shown.G == shown.R, $"Expected the skin's grey, got {shown}.");
        }
    }

    [Fact]
    public void ABlockThatComesBackShowsItsAuthoredValuesWithTheHandlersItHadAndMakesNoneAnew()
    {
        var (root, renderer, block) = Block();
        var wet = block.AnimWetLerp;
        wet.Set(1, new LinLerp(5).Some<ILerp>());
        // A further value, which the authored ones do not name, comes back to its default as well.
        SightFade.Set(block, true);
        // One second into the five-second glide leaves the wetness near 0.2, so the zero asserted
        // at the end shows that waking drops both the value and the running glide.
        _host.StepFor(1);
        root.SceneObject.SetActive(false);
        root.SceneObject.SetActive(true);
        root.SceneObject.SetActive(false);

        // The first off-and-on round lies outside the measured stretch, so what is allocated just
        // once does not count against the 256 bytes. The counter covers the current thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        root.SceneObject.SetActive(true);
        // Making the handlers of its thirty-odd values anew takes kilobytes; waking the object alone takes a few bytes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256);
        Assert.Same(wet, block.AnimWetLerp);
        _host.StepFor(1);
        var values = Properties(renderer);
        Assert.Equal((0f, 1f), (values.GetFloat("_WetScale"), values.GetFloat("_SightAlpha")));
    }

    [Fact]
    public void ABlockThatLogsItsChangesTellsEachStepArrivalAndHandOver()
    {
        List<string> heard = [];
        // The object's name in the prefix keeps out the entries of other blocks, and the lock
        // keeps the list whole if entries arrive from several threads.
        void Hear(LogEntry entry)
        {
            if (entry.Message.StartsWith("ZazInstanceBlock logged "))
                lock (heard)
                    heard.Add(entry.Message);
        }
        Log.Written += Hear;
        try
        {
            var (_, _, block) = Block(made => made._doLogChanges = true, "logged");
            block.AnimWetLerp.Set(0.5f);
            // So short a glide is over within the two frames below, which is why a tick reports
            // the goal of 1.
            block.AnimWetLerp.Set(1, new LinLerp(0.02f).Some<ILerp>());
            _host.Step(2);
        }
        finally
        {
            // Hear comes off even when a step throws; otherwise the event would hold on to it and
            // go on calling it after the test.
            Log.Written -= Hear;
        }
        var wet = SdSkinInstanceBlock.AnimWetId;
        Assert.Contains("ZazInstanceBlock logged Awake", heard);
        Assert.Contains($"ZazInstanceBlock logged float {wet} finished = 0.5", heard);
        Assert.Contains($"ZazInstanceBlock logged ticking {wet} = 1", heard);
        Assert.Contains("ZazInstanceBlock logged setting property block", heard);
    }

    [Fact]
    public void A_glide_shows_frame_by_frame_can_chain_and_a_handler_from_before_a_reset_shows_nothing()
    {
        var (_, renderer, block) = Block();
        var wet = block.AnimWetLerp;

        // The first glide ends at one second, and its callback starts another on the same handler,
        // from 1 down to 0.25. The readings at 0.5 and 2.5 seconds fall inside the first and after
        // the second.
        wet.Set(
            0,
            1,
            new LinLerp(1).Some<ILerp>(),
            onFinished: new Option<Action>(() => wet.Set(0.25f, new LinLerp(1).Some<ILerp>()))
        );
        Assert.Equal(0.5f, WetAfter(0.5f), 0.05f);
        Assert.Equal(0.25f, WetAfter(2), 0.001f);

        block.ResetToDefault();
        // This handler was taken before the reset, which has cut it off from the renderer. Its
        // glide is over by the time of the reading and would show 1 if it were still attached.
        // Code that keeps a handler must fetch it again after a reset.
        wet.Set(1, new LinLerp(0.5f).Some<ILerp>());
        Assert.Equal(0, WetAfter(1));

        float WetAfter(float seconds)
        {
            _host.StepFor(seconds);
            return Properties(renderer).GetFloat("_WetScale");
        }
    }

    [Fact]
    public void AReducedBlockShowsOnlyItsGlidesAndKeepsWhereTheyEnded()
    {
        var root = new SceneObject("reduced").Transform.Inactive();
        var renderer = root.Add<MeshRenderer>(mesh => mesh.SharedMaterial = new(WorldShaders.Standard));
        var block = root.Add<SdpInstanceBlock>(made =>
            (made.Renderer, made.AnimAlpha, made.HitFlashScale) = (renderer, 0.2f, 0.3f)
        );
        root.SceneObject.SetActive(true);
        var alpha = SdSkinInstanceBlock.AnimAlphaId;

        // A jump moves the handler to 0.5 without writing the property, so the renderer has no
        // entry for it. The glide that follows starts from that 0.5, and halfway to 1 it shows
        // 0.75.
        block.AnimAlphaLerp.Set(0.5f);
        _host.Step();
        Assert.False(Properties(renderer).Has(alpha));

        block.AnimAlphaLerp.Set(1, new LinLerp(0.5f).Some<ILerp>());
        _host.StepFor(0.25f);
        Assert.Equal(0.75f, Properties(renderer).GetFloat(alpha), 0.05f);
        _host.StepFor(0.5f);
        Assert.Equal(1, Properties(renderer).GetFloat(alpha));

        // The 1 where the glide ended outlives the reset on the renderer. SetDefault then takes
        // the handlers back to the authored 0.2 and 0.3, which has to be read from Current, as
        // jumps do not show.
        block.ResetToDefault();
        _host.Step();
        Assert.Equal(1, Properties(renderer).GetFloat(alpha));
        block.AnimAlphaLerp.Set(0);
        block.AnimAlphaLerp.SetDefault();
        block.HitFlashScaleLerp.SetDefault();
        Assert.Equal((0.2f, 0.3f), (Now(block.AnimAlphaLerp), Now(block.HitFlashScaleLerp)));
        static float Now(ILerpHandler<float> handler) => ((LerpHandler<float>)handler).Current;

        // Marks where the log stands, so that entries written before this bake are not searched.
        var logged = _host.Logged.Count;
        new SceneObject("bare").Transform.Inactive().Add<SdpInstanceBlock>().Bake();
        // Only the shared bake says that it found no renderer; the block itself says nothing.
        Assert.DoesNotContain(_host.Logged.Skip(logged), entry => entry.Message.StartsWith(nameof(SdpInstanceBlock)));
    }

    // The standard block keeps no dye colours, yet has the dye and skin handlers: they start clear, only their
    // glides show, and its skin stays without a channel.
    [Fact]
    public void TheStandardBlocksDyesStartClearAndOnlyTheirGlidesShow()
    {
        var root = new SceneObject("standard").Transform.Inactive();
        var renderer = root.Add<MeshRenderer>(mesh => mesh.SharedMaterial = new(WorldShaders.Standard));
        var block = root.Add<SdSkinInstanceBlock>(made =>
            (made.Renderer, made.HasSkin, made.SkinChannel) = (renderer, true, DyeColorTarget.RChannel)
        );
        root.SceneObject.SetActive(true);
        Assert.Equal(-1, block.SkinColorId);
        Assert.Equal(Color.Clear, block.DyeRColorLerp.Default);

        block.DyeRColorLerp.Set(Color.Black);
        // This glide ends within the two seconds, but a skin without a channel has no property to
        // write to, and the red dye merely jumped. Neither may leave an entry under the red dye's
        // property.
        block.SkinColorLerp.Set(Color.Clear, Color.White, new LinLerp(1).Some<ILerp>());
        _host.StepFor(2);
        Assert.False(Properties(renderer).Has(ZazInstanceBlock.DyeRColorId));

        // One frame of a hundred-second glide gives an alpha just above zero, enough to tell a
        // shown glide from a jump to black.
        block.DyeAColorLerp.Set(Color.Clear, Color.Black, new LinLerp(100).Some<ILerp>());
        _host.Step();
        Assert.True(Properties(renderer).GetColor("_DyeAColor").A is > 0 and < 0.1f);
        block.ResetToDefault();
        Assert.Equal(Color.Clear, block.DyeAColorLerp.Default);
    }

    // The reduced block keeps no further numbers and no pool restart: enabling makes its handlers afresh.
    [Fact]
    public void AReducedBlockMakesFreshHandlersEachTimeItIsEnabledAndKeepsNoFurtherNumbers()
    {
        var root = new SceneObject("reduced").Transform.Inactive();
        var renderer = root.Add<MeshRenderer>(mesh => mesh.SharedMaterial = new(WorldShaders.Standard));
        var block = root.Add<SdpInstanceBlock>(made => (made.Renderer, made.AnimAlpha) = (renderer, 0.2f));
        root.SceneObject.SetActive(true);
        var first = block.AnimAlphaLerp;
        first.Set(0.9f);

        root.SceneObject.SetActive(false);
        // Enabling builds the handlers again from the authored values, so the one held from
        // before, standing at 0.9, is stale, and the new one starts at 0.2.
        root.SceneObject.SetActive(true);
        Assert.NotSame(first, block.AnimAlphaLerp);
        Assert.Equal(0.2f, ((LerpHandler<float>)block.AnimAlphaLerp).Current);
        // Reflection pins the shape of the class: it derives straight from Behaviour, and
        // GetMethod, which looks at public methods, finds no GetLerp.
        Assert.Equal(typeof(Behaviour), typeof(SdpInstanceBlock).BaseType);
        Assert.Null(typeof(SdpInstanceBlock).GetMethod("GetLerp"));
    }

    // The bake says which dyes it keeps, stops with nothing copied when the material index is out of bounds, and
    // otherwise takes the material's values, each dye it takes being told, with the map's range always on.
    [Fact]
    public void TheBlocksBakeTellsItsDyesAndTakesTheMaterialsValuesOnlyWithinBounds()
    {
        var material = new Material(WorldShaders.Standard);
        material.SetFloat(SdSkinInstanceBlock.AnimSpawnId, 0.25f);
        material.SetFloat(SdSkinInstanceBlock.MapIsOutOfRangeId, 1);
        material.SetColor(ZazInstanceBlock.DyeRColorId, Color.Black);
        var root = new SceneObject("prop").Transform.Inactive();
        // Two materials allow the indices 0 and 1, so the 2 set below is one past the end. That
        // bake logs the summary of dyes and the complaint, and AnimSpawn stays 1 instead of taking
        // the material's 0.25.
        var renderer = root.Add<MeshRenderer>(mesh => mesh.SharedMaterials = [material, material]);
        var block = root.Add<ZazInstanceBlock>(b =>
            (b.Renderer, b.TargetMatIndex, b.UseBlockDyeGAsDefault) = (renderer, 2, true)
        );
        var head = "ZazInstanceBlock::Bake @ 'prop'";

        block.Bake();
        var said = _host.Logged.Select(entry => entry.Message).ToList();
        Assert.Contains(
            $"{head} UseBlockDyeRAsDefault: False, UseBlockDyeGAsDefault: True, UseBlockDyeBAsDefault: False, UseBlockDyeAAsDefault: False",
            said
        );
        Assert.Contains(
            said,
            line =>
                line.StartsWith(head)
                && line.EndsWith(" TargetMatIndex out of renderer sharedMaterials bounds (value must be 0 - 1)")
        );
        Assert.Equal((1f, 1f), (block.AnimSpawn, block.MapUseAutoRange));
        Assert.DoesNotContain($"{head} UseBlockDyeRAsDefault: False", said);

        // Index 1 is the last valid one. Zero and red are put in first to see what the bake
        // overrules: the automatic range goes back to 1, while red stays because
        // UseBlockDyeGAsDefault is set.
        block.TargetMatIndex = 1;
        (block.MapUseAutoRange, block.DyeGColor) = (0, Color.Red);
        block.Bake();
        said = _host.Logged.Select(entry => entry.Message).ToList();
        // The summary line also ends in "AsDefault: False", so lines with a comma are left out.
        // Green has no line of its own, as its colour is kept and not taken from the material.
        Assert.Equal(
            [
                $"{head} UseBlockDyeRAsDefault: False",
                $"{head} UseBlockDyeBAsDefault: False",
                $"{head} UseBlockDyeAAsDefault: False",
            ],
            said.Where(line => line.StartsWith(head) && !line.Contains(", ") && line.EndsWith("AsDefault: False"))
        );
        // The spawn value comes from the material, but its 1 for MapIsOutOfRange does not: the
        // block has zero there, in keeping with the automatic range.
        Assert.Equal((0.25f, 0f, 1f), (block.AnimSpawn, block.MapIsOutOfRange, block.MapUseAutoRange));
        Assert.Equal((Color.Black, Color.Red), (block.DyeRColor, block.DyeGColor));
    }

    // A block on a mesh of the world's standard shader, baked and awake.
    private static (Transform Root, MeshRenderer Renderer, ZazInstanceBlock Block) Block(
        Action<ZazInstanceBlock>? author = null,
        string name = "block"
    )
    {
        var root = new SceneObject(name).Transform.Inactive();
        var renderer = root.Add<MeshRenderer>(mesh => mesh.SharedMaterial = new(WorldShaders.Standard));
        var block = root.Add(author);
        // Baking and waking come last, so that both find the renderer, its material and the
        // authored values in place.
        root.Bake().SceneObject.SetActive(true);
        return (root, renderer, block);
    }

    /// <summary>
    /// Reads what the renderer itself holds, so a value that a handler has but did not pass on is
    /// not mistaken for one that shows.
    /// </summary>
    private static PropertyBlock Properties(MeshRenderer renderer)
    {
        var values = new PropertyBlock();
        renderer.GetProperties(values);
        return values;
    }
}
