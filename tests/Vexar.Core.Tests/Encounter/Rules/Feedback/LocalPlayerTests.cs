/*
 * Covers what the local player's rule adds for the person at the controls: markers and sounds for
 * hits, cheat keys, and the wobble of the loadout slots. Enter builds the same scene for the tests
 * that need one, a player who already targets a wounded enemy. HitBaddy and Press then act on it,
 * and the results are read from the widgets and voices in the scene, or from the damage heard by
 * the enemy.
 */
namespace Vexar.Core.Tests;

public sealed class LocalPlayerTests() : BattleTest(new CamMaster(), new CamDofSystem())
{
    /// <summary>
    /// Filled by the listener that Enter attaches to the enemy, so it holds the damage sent to that
    /// pawn and not to the player.
    /// </summary>
    private readonly List<float> _damage = [];
    private PawnChassis _player = null!;
    private PawnChassis _baddy = null!;

    [Theory]
    [InlineData(25, "encounter_hit_normal_quality", 0.5f)]
    [InlineData(80, "encounter_hit_normal_quality", 1)]
    public void A_landed_hit_shows_a_red_marker_for_a_second_and_sounds_by_its_scale(
        float damage,
        string sound,
        float volume
    )
    {
        Enter(cheats: false);
        // Taken before the hit, so the marker is compared with where the body was when it was
        // struck.
        var place = _baddy.Anatomy.CenterOfMass.Position;

        HitBaddy(damage, HitConfig.DefaultHostile);
        Host.Step();
        var marker = Assert.Single(Markers());
        // The colour is read from the renderer's property block, as that is where a per-object
        // override is kept; the shared material would not show it.
        var worn = new PropertyBlock();
        marker.SceneObject.GetInChildren<SpriteRenderer>()!.GetProperties(worn);
        var red = new MatStyleMap.ShaderColorPropStyle().ColorFor(new HexStyle(Palette.ScaryRed));
        Assert.Equal((place, red), (marker.Transform.Position, worn.GetColor(ShaderProperty.Color)));
        var voice = Assert.Single(Voices(), voice => voice.Clip!.Name.StartsWith(sound));
        Assert.Equal(volume, voice.Volume, 2);

        // A little over the marker's one second, so that rounding of frames cannot leave it alive.
        Host.StepFor(1.1f);
        Assert.Empty(Markers());
    }

    [Fact]
    public void Friendly_hits_and_hits_on_itself_show_nothing()
    {
        Enter(cheats: false);
        HitBaddy(20, HitConfig.DefaultFriendly);
        // No receiver is set here, so the hit stays with the player it came from, although its
        // config is hostile.
        Stage.Rerariri.Do(
            EncounterHitContext.FromAndTo(_player, ImpulseCause.HexCast),
            new EncounterHit(HitConfig.DefaultHostile, DamageImpulse.Default with { DamageAmount = 20 })
        );
        Host.Step();

        Assert.Empty(Markers());
        Assert.DoesNotContain(Voices(), voice => voice.Clip!.Name.StartsWith("encounter_hit_"));
    }

    /// <summary>
    /// The enemy has 7 health of 10. The plain key deals 8, one more than it has left, and with Alt
    /// the damage is 20, twice its maximum.
    /// </summary>
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 20)]
    public void K_kills_the_target_and_with_alt_bursts_it(bool withAlt, float expected)
    {
        Enter(cheats: true);
        Press(Key.K, withAlt ? Key.Alt : Key.None);

        Assert.Equal([expected], _damage);
    }

    /// <summary>
    /// The crystal rule is added here so that the crystal key would have something to trigger; what
    /// holds it back is the cheats flag.
    /// </summary>
    [Fact]
    public void Without_cheats_no_key_acts_and_the_crystal_key_spawns_nothing()
    {
        Enter(cheats: false, new CreatesManaRuleModel());
        foreach (var key in new[] { Key.K, Key.H, Key.X, Key.M })
            Press(key);

        Assert.Empty(_damage);
        Host.StepFor(0.5f);
        // The two are the player and the enemy. The same wait with cheats on gives three, so half
        // a second is long enough for a crystal to appear.
        Assert.Equal(2, Stage.World.Pawns.GetAll().Count());
    }

    [Fact]
    public void With_cheats_the_crystal_key_spawns_a_crystal()
    {
        Enter(cheats: true, new CreatesManaRuleModel());
        Press(Key.X);
        Host.StepFor(0.5f);

        Assert.Equal(3, Stage.World.Pawns.GetAll().Count());
    }

    /// <summary>
    /// Slot 4 has a fixed direction. Indexes 6 and -1 have none, and as theirs is random, only the
    /// range of each axis can be checked.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0f, -1, 0 })]
    [InlineData(6, null)]
    [InlineData(-1, null)]
    public void Each_slot_wobbles_its_own_way_and_others_at_random(int index, float[]? expected)
    {
        var direction = LocalPlayerRule.GetWobbleDirectionForLoadoutIndex(index);
        if (expected is null)
            Assert.All(new[] { direction.X, direction.Y, direction.Z }, axis => Assert.InRange(axis, -0.5f, 0.5f));
        else
            Assert.Equal(new Vector3(expected[0], expected[1], expected[2]), direction);
    }

    /// <summary>
    /// Both pawns must exist before the stats are made, because the player's target is a reference
    /// to the enemy. Rules that a test passes in are added to the player after the usual two.
    /// </summary>
    private void Enter(bool cheats, params PawnRuleModel[] more)
    {
        _player = Stage.SpawnPlayer([
            new LocalPlayerRuleModel(cheats, Color.White),
            new HasTeamRuleModel { Team = EncounterTeam.Player },
            .. more,
        ]);
        _baddy = Stage.SpawnBaddy(new HasTeamRuleModel { Team = EncounterTeam.Baddy });
        _baddy.Stats.Create(CommonStat.Health, new IntWithMaxStatValue(7, 10));
        _player.Stats.Create(
            RuntimeStat.TargetAwareness,
            TargetAwarenessStatValue.Empty with
            {
                Target = _baddy.GetRefSome(),
            }
        );
        Stage.Rerariri.WhenReceived<DamageImpulse>(_baddy, damage => _damage.Add(damage.DamageAmount));
    }

    /// <summary>
    /// The origin is a snapshot of the enemy's centre of mass, which is where the marker is
    /// expected to appear.
    /// </summary>
    private void HitBaddy(float damage, HitConfig config) =>
        Stage.Rerariri.Do(
            EncounterHitContext.FromAndTo(_player, ImpulseCause.HexCast) with
            {
                OriginTref = _baddy.Anatomy.CenterOfMass.GetStaticSnapshot(),
                Receiver = _baddy.GetRefSome(),
            },
            new EncounterHit(config, DamageImpulse.Default with { DamageAmount = damage })
        );

    /// <summary>
    /// The modifier goes down with the key, so the step sees both together. The second step lets
    /// the release be noticed, which keeps one press from running into the next.
    /// </summary>
    private void Press(Key key, Key modifier = Key.None)
    {
        InputFeed.SetKey(modifier, true);
        InputFeed.SetKey(key, true);
        Host.Step();
        InputFeed.SetKey(key, false);
        InputFeed.SetKey(modifier, false);
        Host.Step();
    }

    private static EncounterHitMarkerWidget[] Markers() => Scenes.FindAll<EncounterHitMarkerWidget>();

    /// <summary>
    /// Voices that are not playing are left out, so a finished sound cannot satisfy or spoil a
    /// check.
    /// </summary>
    private static Voice[] Voices() => [.. Scenes.FindAll<Voice>().Where(voice => voice.IsPlaying)];
}
