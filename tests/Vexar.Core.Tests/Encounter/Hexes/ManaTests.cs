/*
 * Sends impulses to a caster's mana pool and compares its crystals, written as a string of
 * letters, and its charge, which is counted apart from them. Other tests follow mana over time:
 * charge that returns after a cast, crystals that are ordered by ticks and collected by a step,
 * and the marker that draws lines from a crystal. Each test calls Enter before it touches the
 * pool.
 */
namespace Vexar.Core.Tests;

public sealed class ManaTests : CasterTest
{
    /// <summary>
    /// Each row holds an impulse, then the crystals and charge it leaves, starting from PFM and 3.
    /// Spending moves crystals from the left end to the right: two spent give MPF and 1, while five
    /// stop at the 3 there are and give PFM and 0. Destroying keeps the charge at 3. FromFront
    /// counts from the right end of the string, so two gone leave P; the second argument skips
    /// crystals, so FromBack with 1 skipped takes the F.
    /// </summary>
    public static TheoryData<IEncounterImpulse, string, float> PoolChanges =>
        new()
        {
            { new SpendManaImpulse(2), "MPF", 1 },
            { new SpendManaImpulse(5), "PFM", 0 },
            { new CollectManaCrystalImpulse(Moon, false), "MPFM", 4 },
            { new DestroyManaImpulse(1, 1, ManaPoolDirection.FromBack), "PM", 3 },
            { new DestroyManaImpulse(2, 0, ManaPoolDirection.FromFront), "P", 3 },
            {
                new TransformManaInPoolImpulse
                {
                    NewManaId = Moon,
                    Direction = ManaPoolDirection.FromFront,
                    Protocol = TransformManaProtocol.StaticQuality,
                    StaticManaQuantity = 1,
                },
                "MMM",
                3
            },
            {
                new TransformManaInPoolImpulse
                {
                    NewManaId = Plain,
                    Direction = ManaPoolDirection.FromBack,
                    Protocol = TransformManaProtocol.StaticQuality,
                    StaticManaQuantity = 1,
                },
                "PPP",
                3
            },
            {
                new TransformManaInPoolImpulse
                {
                    // SpentMana leaves PFM as it was, with no mana spent beforehand, while the
                    // StaticQuality rows turn the whole pool.
                    NewManaId = Moon,
                    Direction = ManaPoolDirection.FromFront,
                    Protocol = TransformManaProtocol.SpentMana,
                    StaticManaQuantity = 1,
                },
                "PFM",
                3
            },
        };

    /// <summary>
    /// Letters follow the order of Pool.Collected. An identifier that is neither Plain nor Fire
    /// becomes M, so an unexpected crystal would read as a Moon.
    /// </summary>
    private string Crystals =>
        string.Concat(
            Pool.Collected.Select(id =>
                id == Plain ? 'P'
                : id == Fire ? 'F'
                : 'M'
            )
        );

    [Theory]
    [MemberData(nameof(PoolChanges), DisableDiscoveryEnumeration = true)]
    public void Impulses_rearrange_the_pool_and_its_ring(IEncounterImpulse impulse, string crystals, float charge)
    {
        Enter([]);
        Send(impulse);

        Assert.Equal((crystals, charge), (Crystals, Pool.CurrentCharge));
        var pips = Player.Mandala.Rings.OfType<MandalaPipRing>().Single().Pips.Now;
        Assert.Equal((4, crystals.Length), (pips.Length, pips.Count(pip => pip.IsCollected)));
    }

    [Fact]
    public void A_full_pool_swaps_its_front_and_an_empty_one_has_nothing_to_lose()
    {
        Enter([]);
        Send(new CollectManaCrystalImpulse(Moon, false));
        // The Moon has filled the pool to four, MPFM; the Fire takes the place of that leftmost M
        // instead of making a fifth.
        Send(new CollectManaCrystalImpulse(Fire, false));
        Assert.Equal("FPFM", Crystals);

        Send(new DestroyManaImpulse(9, 0, ManaPoolDirection.FromBack));
        Send(DestroyManaImpulse.Default);
        Send(
            new TransformManaInPoolImpulse
            {
                NewManaId = Moon,
                Direction = ManaPoolDirection.FromBack,
                Protocol = TransformManaProtocol.StaticQuality,
                StaticManaQuantity = 1,
            }
        );
        Assert.Equal("", Crystals);
        // Has to come before the unknown direction is sent, because that send logs the single
        // error expected below.
        Assert.Empty(Host.Errors);

        // Even with nothing to take, a direction the pool does not know is told of.
        Send(new DestroyManaImpulse(1, 0, (ManaPoolDirection)9));
        Assert.Contains("could not handle ManaPoolDirection '9'", Assert.Single(Host.Errors).Message);
    }

    [Fact]
    public void What_a_spent_crystal_does_to_the_pool_is_kept()
    {
        Stage.Content.Get(Plain).OnSpendPayload = [new CollectManaCrystalImpulse(Fire, false)];
        Enter([]);
        Send(new SpendManaImpulse(1));

        // PFM with its P moved to the right end reads FMP, and the Fire from the payload joins at
        // the left.
        Assert.Equal("FFMP", Crystals);
    }

    // A crystal speaks as it is collected, again for every crystal once the pool has more to spend, and as it is
    // destroyed.
    [Fact]
    public void A_crystal_sends_its_payloads_as_it_is_collected_charged_and_destroyed()
    {
        var moon = Stage.Content.Get(Moon);
        (moon.OnCollectPayload, moon.OnRegenPayload, moon.OnDestroyPayload) = (
            [FlatHeal(1)],
            [FlatHeal(2)],
            [FlatHeal(3)]
        );
        Enter([]);

        Send(new CollectManaCrystalImpulse(Moon, false));
        Assert.Equal("MPFM", Crystals);
        // The 1 is the new Moon's collect payload. The charge also rises from 3 to 4, and both
        // Moons in MPFM send their regen payload, hence two 2s.
        Assert.Equal([1, 2, 2], Heals);

        // FromBack starts at the left end, so the newly collected Moon goes and the older one
        // stays.
        Send(new DestroyManaImpulse(1, 0, ManaPoolDirection.FromBack));
        Assert.Equal("PFM", Crystals);
        Assert.Equal([1, 2, 2, 3], Heals);
    }

    [Fact]
    public void Mana_comes_back_after_a_pause()
    {
        Enter([Innate(Mend(castTime: 0))]);
        Cast();
        Host.StepFor(0.95f);
        // Exactly 1, with no tolerance, shows that nothing has come back yet; three seconds after
        // the cast the charge is about 2.
        Assert.Equal(1, Pool.CurrentCharge);

        Host.StepFor(2.05f);
        Assert.Equal(2, Pool.CurrentCharge, 0.03f);
    }

    [Fact]
    public void One_crystal_waits_on_the_board_until_it_is_stepped_on()
    {
        Stage.Content.GetTheOnly<GameConstantsManifest>().ManaSpawnBaseClockTickFrequency = 10;
        List<Vector3> ordered = [];
        Stage.Rerariri.RegisterApply<CreateManaCrystalImpulse>(
            ImpulsePriority.FinalUse,
            "test",
            default,
            default,
            (_, handle) => ordered.Add(handle.Context.OriginTref.Position)
        );
        Enter([], new CanCollectManaRuleModel());
        var start = new BoardTransformStatValue(Stage.Chunk.Id, new(0, -3), BoardRowFace.Positive);
        Player.Stats.Create(CommonStat.BoardTransform, start);
        var spawner = new CreatesManaRule(Player, new());

        Tick(11);
        Assert.Empty(ordered);
        Tick(30);
        var cell = Stage.Chunk.RoundToBs(Assert.Single(ordered));

        var crystal = Stage.Spawn(
            Stage.Content.Get(Stage.Content.Get(Fire).PawnDef),
            new() { Team = EncounterTeam.Neutral, BsPos = cell }
        );
        Stage.Chunk.Pawns.Add(crystal, cell);
        // The collector is handed the crystal while it still holds its mana; only then is it emptied.
        var fullWhenHanded = false;
        Stage.Rerariri.RegisterApply<CollectManaCrystalImpulse>(
            ImpulsePriority.FinalUse,
            "test",
            default,
            default,
            (_, _) => fullWhenHanded = crystal.Stats.Get(RuntimeStat.ContainsManaCrystal).Val.HasMana
        );
        // Setting the position stat is the step onto the cell. Collection happens within this
        // call, as the checks follow without a host step.
        Player.Stats.Set(CommonStat.BoardTransform, start with { Pos = cell });
        Assert.True(fullWhenHanded);
        Assert.Equal("FPFM", Crystals);
        Assert.Equal([Player], Stage.World.Pawns.GetAll());

        // The crystal is gone, but the pool is full at four and 30 ticks bring no new order; once
        // mana is destroyed, 12 ticks are enough for the second.
        Tick(30);
        Assert.Single(ordered);
        Send(DestroyManaImpulse.Default);
        Tick(12);
        Assert.Equal(2, ordered.Count);
        Assert.Empty(Host.Errors);

        void Tick(int times)
        {
            for (var i = 0; i < times; i++)
                spawner.ClockTick();
        }
    }

    // A crystal's marker stands on the crystal's floor, takes the crystal's colours, and runs a line from there to the
    // chunk's edge along each row and lane, lifted a little and trembling only across itself. Past its grow time the
    // points crowd toward the crystal and the rest wait on the edge.
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(3, 3)]
    public void AManaMarkerRunsALineFromItsCrystalToEachEdgeOfItsChunk(float timeElapsed, float span)
    {
        Enter([]);
        var cell = new BoardPos(Stage.Chunk.LaneMin + 1, Stage.Chunk.RowMin + 1);
        var crystal = Stage.Spawn(
            Stage.Content.Get(Stage.Content.Get(Fire).PawnDef),
            new() { Team = EncounterTeam.Neutral, BsPos = cell }
        );
        var marker = Stage.Assets.Resources.Prefabs.ManaMarker.Val!.Instantiate(Stage.Assets.World);
        marker.TimeElapsed = timeElapsed;
        marker.Set(new(Stage.Chunk, crystal));
        Host.Step();

        var floor = crystal.Anatomy.Floor.Position;
        Assert.Equal(floor, marker.Transform.Position);
        var chunk = Stage.Chunk;
        foreach (
            var (line, edge, across) in new[]
            {
                (marker._lineForward, cell with { Row = chunk.RowMax }, chunk.RightWs),
                (marker._lineRight, cell with { Lane = chunk.LaneMax }, chunk.ForwardWs),
                (marker._lineBackward, cell with { Row = chunk.RowMin }, chunk.RightWs),
                (marker._lineLeft, cell with { Lane = chunk.LaneMin }, chunk.ForwardWs),
            }
        )
        {
            var points = line.Points.ToArray();
            Assert.Equal(10, points.Length);
            for (var i = 0; i < points.Length; i++)
            {
                // The ten points are spaced by ninths of the way. With a span of 1 the last one
                // reaches the edge; with 3, point 3 gives 3 * 3 / 9 = 1, so it and the six after
                // it sit on the edge.
                var along =
                    Vector3.Mix(floor, chunk.ToWs(edge), MathF.Min(1, span * i / 9f)) + new Vector3(0, 0.05f, 0);
                var off = points[i] - along;
                Assert.True(off.Length() <= marker.Shake + 1e-4f, $"{line.Name} {i}: {points[i]} strays from {along}");
                // Taking away the part of the offset that lies across the line leaves what strays
                // along it or upward, which must be near zero.
                Assert.True(
                    (off - across * Vector3.Dot(off, across)).Length() < 1e-4f,
                    $"{line.Name} {i}: {points[i]} leaves its line other than across it"
                );
            }
        }
        Assert.NotEqual(
            Color.White,
            marker._lineForward.Require<InstancedPropBlock>().GetColor(ShaderProperty.Id("_Color"))
        );
    }
}
