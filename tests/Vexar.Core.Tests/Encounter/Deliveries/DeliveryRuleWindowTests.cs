namespace Vexar.Core.Tests;

/// <summary>When the lasting delivery rules act: after their delay, and for as long as their longest time allows.</summary>
public sealed class DeliveryRuleWindowTests : DeliveryTest
{
    // Each frame lasts a tenth of a second; the delivery's life time at each of them.
    private static readonly float[] Lives = [0.05f, 0.12f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f];

    // With a delay of 0.1 s and a longest time of 0.25 s, a rule that counts its own active frames acts on three of
    // them, one held to the delivery's life time on two, and the damping, which counts physics steps, on all of them.
    [Theory]
    [InlineData("force", ".###...")]
    [InlineData("dampen", ".######")]
    [InlineData("limit", ".##....")]
    [InlineData("rotate", ".###...")]
    [InlineData("sine rotate", ".###...")]
    [InlineData("sine shift", ".###...")]
    [InlineData("wobble", ".###...")]
    [InlineData("face velocity", ".###...")]
    [InlineData("orbit", ".###...")]
    [InlineData("zig-zag", ".###...")]
    [InlineData("wander", ".##....")]
    [InlineData("repel", ".###...")]
    [InlineData("floor", ".###...")]
    public void A_lasting_rule_acts_in_its_window(string kind, string acts)
    {
        Enter([]);
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), Stage.Chunk.ToWs(new(0, 0)));
        const float delay = 0.1f;
        const float longest = 0.25f;
        var rule = Make(
            kind switch
            {
                "force" => new ConstantForceRuleModel(Vector3.Up, EncounterSpace.World, delay) { MaxTime = longest },
                "dampen" => new ConstantDampenRuleModel(0.5f, delay, longest),
                "limit" => new LimitSpeedRuleModel(5, delay) { MaxTime = longest },
                "rotate" => new ConstantRotateRuleModel { Delay = delay, MaxTime = longest },
                "sine rotate" => new ConstantSineRotateRuleModel { Delay = delay, MaxTime = longest },
                "sine shift" => new ConstantSineTranslateDeliveryRuleModel { Delay = delay, MaxTime = longest },
                "wobble" => new ConstantWobbleRuleModel(5, Vector3.One, EncounterSpace.World, delay, longest),
                "face velocity" => new FaceVelocityRuleModel(delay, longest),
                "orbit" => new RotateAroundSenderRuleModel(Vector3.Zero, Vector3.Up, 1, delay, longest),
                "zig-zag" => new ZigZagRuleModel(0, 1, delay) { MaxTime = longest },
                "wander" => new MoveRandomlyOnBoardRuleModel { Delay = delay, MaxTime = longest },
                "repel" => new RepelFromFloorRuleModel(height: 1, force: 1, delay, longest),
                _ => new RespectFloorBoundaryRuleModel(height: 1, delay, longest),
            },
            body
        );

        var seen = "";
        foreach (var life in Lives)
        {
            (body.ElapsedLifeTime, body.Acts) = (life, 0);
            rule.FrameTick(0.1f);
            seen += body.Acts > 0 ? '#' : '.';
        }
        Assert.Equal(acts, seen);
    }

    // Every new edge met counts against the bounces, and a shot that has used them up flies on; it still looks for its
    // board each frame, and says so when the board is gone.
    [Fact]
    public void A_shot_that_has_used_its_bounces_flies_on_and_still_says_when_its_board_is_gone()
    {
        Enter([]);
        var chunk = Stage.Chunk;
        var body = new StillBody(chunk.Id, Player.GetRefSome(), chunk.ToWs(new(chunk.LaneMax + 1, 0)));
        var rule = Make(new BounceOffBsBoundsRuleModel { MaxBounces = 1 }, body);
        rule.FrameTick(0.1f);
        Assert.Equal(1, body.Acts);

        (body.Place, body.Acts) = (chunk.ToWs(new(0, chunk.RowMax + 1)), 0);
        rule.FrameTick(0.1f);
        Assert.Equal(0, body.Acts);

        // Between fights the world holds no board.
        Stage.World.Clear();
        rule.FrameTick(0.1f);
        Assert.Contains(
            Host.Errors,
            entry =>
                entry.Message
                == $"BounceOffBsBoundsDeliveryRule::FrameTick failed - could not get chunk @ {body.ChunkId}"
        );
    }

    // A wobble of next to nothing jitters not at all, and so leaves the game's shared generator where it was.
    [Fact]
    public void A_wobble_of_nothing_draws_nothing_from_the_shared_generator()
    {
        Enter([]);
        var body = new StillBody(Stage.Chunk.Id, Player.GetRefSome(), Vector3.Zero);
        var rule = Make(new ConstantWobbleRuleModel(0.00005f, Vector3.One, EncounterSpace.World, 0, -1), body);
        var shared = Rand.Source;
        try
        {
            Rand.Source = new Random(7);
            rule.FrameTick(0.1f);
            Assert.Equal(new Random(7).Next(), Rand.Source.Next());
        }
        finally
        {
            Rand.Source = shared;
        }
    }

    private static IFrameTickingRule Make(DeliveryRuleModel model, StillBody body) =>
        (IFrameTickingRule)StillBody.Make(model, body);
}
