namespace Vexar.Core.Tests;

public sealed class BodyTests : BattleTest
{
    [Theory]
    [InlineData("pawn_anatomy_avatar")]
    [InlineData("body_slime")]
    public void EveryCastDeliversOnceAndReturnsToRest(string body)
    {
        var (anim, animator) = Enter(body);
        var payloads = 0;
        anim.AnimEventCrier.OnPrimePayload.Subscribe(() => payloads++);
        foreach (var type in Enum.GetValues<HexAnimationType>())
        foreach (var isMaintained in new[] { false, true })
        {
            payloads = 0;
            anim.DoPrimeIntro(type, 0);
            anim.DoHitReactLight();
            Host.StepFor(0.5f);
            Assert.Equal(0, payloads);
            anim.DoPrimeOutro(isMaintained, wasCastSuccess: true);
            Host.StepFor(0.5f);
            if (isMaintained)
                anim.DoMaintainOutro(wasCastSuccess: true);
            Host.StepFor(1);
            Assert.Equal((1, "encounter_idle"), (payloads, animator.State!.Name));
        }
    }

    [Fact]
    public void AWalkBegunTwiceEndsAtOneStop()
    {
        var (anim, animator) = Enter("body_imp");
        for (var i = 0; i < 2; i++)
        {
            anim.DoMoveBegin();
            Host.StepFor(0.2f);
        }
        Assert.Equal("base_move", animator.State!.Name);
        anim.DoMoveEnd();
        Host.StepFor(0.2f);
        Assert.Equal("encounter_idle", animator.State.Name);
    }

    [Theory]
    [InlineData("pawn_anatomy_avatar", "Defeat EmoteLoop")]
    [InlineData("body_golem", "die")]
    public void TheBeatenStayDownUntilRaised(string body, string state)
    {
        var (anim, animator) = Enter(body);
        anim.DoDeath();
        Host.StepFor(5);
        Assert.Equal(state, animator.State!.Name);
        anim.DoResurrect();
        Host.StepFor(1);
        Assert.Equal(("encounter_idle", false), (animator.State.Name, anim.IsBusyInTransition));
    }

    [Fact]
    public void EveryEmoteEndsByItself()
    {
        var (anim, animator) = Enter("pawn_anatomy_avatar");
        foreach (var type in Enum.GetValues<EmoteAnimationType>())
        {
            anim.DoEmote(type, loop: false, AnimLogProtocol.Ignore);
            Host.StepFor(0.1f);
            Assert.True(anim.IsBusyInTransition);
            Host.StepFor(3);
            Assert.Equal("encounter_idle", animator.State!.Name);
        }
    }

    [Fact]
    public void AWornCostumeFollowsTheWearersBones()
    {
        var (_, animator) = Enter("pawn_anatomy_avatar");
        var avatar = Scenes.FindAll<PawnAnatomyController>().Single();
        var robe = Stage.Assets.Resources.Prefabs.DefaultPlayerCostumeTorso.Id;
        avatar.PawnEquip.EquipItemToNode(robe.Some(), PropLabel.CostumeRootTorso, 1, isTemp: false);
        Host.StepFor(0.2f);

        var bones = animator.GetAllInChildren<BoneMeshRenderer>().Select(cloth => cloth.Bones.Single()).ToArray();
        Assert.Equal(3, bones.Length);
        Assert.All(bones, bone => Assert.Contains(bone.Parent!.Name, new[] { Bones.Whole, Bones.Torso }));
        // The bone table is baked into the body's template; each copy must look up its own bones, not the template's.
        Assert.All(bones, bone => Assert.True(bone.IsWithin(avatar.Transform)));
    }

    // The callback rides on the body's first part alone, so it runs once; what the body wears fades with it.
    [Theory]
    [InlineData(AnimProtocol.Do, 0)]
    [InlineData(AnimProtocol.Skip, 1)]
    public void A_fade_calls_back_once_and_reaches_what_the_body_wears(AnimProtocol protocol, int callsAtOnce)
    {
        Enter("pawn_anatomy_avatar");
        var body = Scenes.FindAll<PawnAnatomyController>().Single();
        var robe = Stage.Assets.Resources.Prefabs.DefaultPlayerCostumeTorso.Id;
        body.PawnEquip.EquipItemToNode(robe.Some(), PropLabel.CostumeRootTorso, 1, isTemp: false);
        Host.StepFor(0.2f);
        var calls = 0;
        var worn = body.PawnEquip.EquippedZaz.First();
        var wornAlphaWhenCalled = -1f;

        body.DoAnimAlpha(
            1,
            0,
            Timing.ShortLin,
            () => (calls, wornAlphaWhenCalled) = (calls + 1, worn.AnimAlphaLerp.Tick(0)),
            protocol
        );
        Assert.Equal(callsAtOnce, calls);
        // A jump to the end calls back as the body's first part arrives, before what it wears has been set.
        if (protocol == AnimProtocol.Skip)
            Assert.Equal(1, wornAlphaWhenCalled);
        Host.StepFor(1);

        Assert.Equal(1, calls);
        ZazInstanceBlock[] blocks = [.. body.ZazStylables, .. body.PawnEquip.EquippedZaz];
        Assert.True(blocks.Length > body.ZazStylables.Length);
        Assert.All(blocks, block => Assert.Equal(0, block.AnimAlphaLerp.Tick(0)));
    }

    // A cast's glow takes the hex's colours on the body but not on what it wears, and lets go of them without losing
    // them; a hit flashes every part up and back down within a tenth of a second.
    [Fact]
    public void A_cast_colours_the_bodys_glow_and_a_hit_flashes_every_part()
    {
        Enter("pawn_anatomy_avatar");
        var body = Scenes.FindAll<PawnAnatomyController>().Single();
        var robe = Stage.Assets.Resources.Prefabs.DefaultPlayerCostumeTorso.Id;
        body.PawnEquip.EquipItemToNode(robe.Some(), PropLabel.CostumeRootTorso, 1, isTemp: false);
        Host.StepFor(0.2f);
        var (own, worn) = (body.ZazStylables[0], body.PawnEquip.EquippedZaz.First());
        var style = new HexStyle(new Color(1, 0, 0, 1), new Color(0, 1, 0, 1), new Color(0, 0, 1, 1));

        body.SetEmissionStyle(style.Some());
        Host.StepFor(1);
        Assert.Equal(
            (1f, style.Color, 0f),
            (
                own.EmissionColorOverrideLerp.Tick(0),
                own.EmissionRColorLerp.Tick(0),
                worn.EmissionColorOverrideLerp.Tick(0)
            )
        );
        body.SetEmissionStyle(default);
        Host.StepFor(1);
        Assert.Equal((0f, style.Color), (own.EmissionColorOverrideLerp.Tick(0), own.EmissionRColorLerp.Tick(0)));

        body.DoHitFlash(Color.White);
        Host.StepFor(0.04f);
        Assert.All([own, worn], block => Assert.True(block.HitFlashScaleLerp.Tick(0) > 0.5f));
        Host.StepFor(0.2f);
        Assert.All([own, worn], block => Assert.Equal(0, block.HitFlashScaleLerp.Tick(0)));
    }

    // A host holds a body still while it scales it, then lets it move, alive and standing as the host says.
    [Fact]
    public void A_host_scales_its_body_still_after_ten_frames_and_lets_it_move_after_twenty()
    {
        var anatomy = Stage
            .Assets.Resources.Prefabs.DefaultPawnAnatomy.Val!.SceneObject.Instantiate()
            .Get<PawnAnatomyController>()!;
        new SceneObject("host").Add<PawnAnatomyHost>(host =>
        {
            (host.Anatomies, host.Scale, host.IsInEncounter, host.IsInMap) = ([anatomy], 2, false, true);
        });

        Host.Step(15);
        Assert.False(anatomy.EngineAnim.Enabled);
        Host.Step(10);
        var animator = anatomy.EngineAnim;
        Assert.True(animator.Enabled);
        Assert.Equal(
            (true, false, true, 1f),
            (
                animator.GetBool(AnimParam.IsAlive.Hash),
                animator.GetBool(AnimParam.IsInEncounter.Hash),
                animator.GetBool(AnimParam.IsInMap.Hash),
                animator.GetFloat(AnimParam.CastSpeed.Hash)
            )
        );
    }

    // A host dresses a body that no pawn stands behind only once the body has settled, and only in the slots it has.
    [Fact]
    public void An_avatar_host_puts_on_only_the_items_it_has_thirty_frames_after_it_starts()
    {
        var body = GameAssets.Prefab<PawnAnatomyController>("pawn_anatomy_avatar").SceneObject.Instantiate();
        int Worn() => body.GetAllInChildren<InventoryItemAnatomy>().Count();
        var bare = Worn();
        var prefabs = Stage.Assets.Resources.Prefabs;
        new SceneObject("host").Add<AvatarPawnAnatomyHost>(host =>
        {
            host.Anatomies = [body.Get<PawnAnatomyController>()!];
            (host.WandTemplate, host.HeadTemplate) = (
                prefabs.DefaultPlayerCostumeTorso.Val,
                prefabs.DefaultPlayerCostumeHead.Val
            );
        });

        Host.Step(25);
        Assert.Equal(bare, Worn());
        Host.Step(10);
        Assert.Equal(bare + 2, Worn());
        Assert.Empty(Host.Errors);
    }

    // The queen's crown sits on her head: she is no taller than any bee, and no press above her finds her.
    [Fact]
    public void AQueenBeeIsAsTallAsABeeUnderHerCrown()
    {
        float Reach(string body)
        {
            var definition = BattleStage.Dummy();
            definition.AnatomyId = new(body);
            var anatomy = (PawnAnatomyController)Stage.Spawn(definition, new() { BsPos = new(0, 3) }).Anatomy;
            return anatomy.RawPawnColliders.First().SceneObject.Get<CapsuleCollider>()!.Height;
        }

        Assert.Equal(Reach("body_bee"), Reach("body_queen_bee"), 0.01f);
    }

    [Fact]
    public void AManaCrystalsGemTrailsAMoveAndHoldsItsWobbleWhileTheFightIsPaused()
    {
        var crystal = GameAssets.Prefab<PawnAnatomyController>("mana_crystal").SceneObject.Instantiate();
        var gem = crystal.GetInChildren<InstancedPropBlock>()!;
        var sideways = ShaderProperty.Id("_ElasticityX");
        Host.Step(3);

        // The gem only bobs and turns about its own pivot, so a sideways trail comes from the move alone.
        crystal.Transform.Position += Vector3.UnitX;
        List<float> trail = [];
        for (var i = 0; i < 3; i++)
        {
            Host.Step();
            trail.Add(gem.GetFloat(sideways));
        }
        Stage.Clock.Pause();
        Host.Step(3);
        trail.Add(gem.GetFloat(sideways));
        Stage.Clock.Play();
        Host.Step();
        trail.Add(gem.GetFloat(sideways));

        Assert.Equal([1, 0.9f, 0.81f, 0.81f, 0.729f], trail, (a, b) => MathF.Abs(a - b) < 1e-3f);
    }

    // A body held still by two holders stays still until both let go, whatever the encounter's clock does meanwhile.
    [Fact]
    public void A_held_pause_outlasts_the_encounter_s_resume_and_the_last_release_wakes_the_body()
    {
        var (anim, animator) = Enter("pawn_anatomy_avatar");
        var (first, second) = (anim.Pause(), anim.Pause());
        first.Cancel();
        first.Cancel();
        Assert.False(animator.Enabled);

        Stage.Clock.Pause();
        Stage.Clock.Play();
        Assert.False(animator.Enabled);

        second.Cancel();
        Assert.True(animator.Enabled);
        Stage.Clock.Pause();
        Assert.False(animator.Enabled);
        Stage.Clock.Play();
        Assert.True(animator.Enabled);
    }

    // A clip's events, matched by their exact names, set every body the relay knows looping the same emote until the
    // stop arrives; a name in another case is none of them.
    [Fact]
    public void AClipsEmoteEventsReachEveryBodyTheRelayKnows()
    {
        var bodies = new[] { Enter("pawn_anatomy_avatar").Item2, Enter("pawn_anatomy_avatar").Item2 };
        var relay = new SceneObject("relay").Add<RelayEmotesToPawns>(relay =>
            relay._anatomies = [.. Scenes.FindAll<PawnAnatomyController>()]
        );
        string States() => string.Join(", ", bodies.Select(body => body.State!.Name));
        List<string> seen = [];
        foreach (var name in new[] { "emote_victoryloop0", "Emote_VictoryLoop0", "", "EmoteStop", "" })
        {
            if (name != "")
                relay.OnClipEvent(new ClipEvent(0, name));
            Host.StepFor(2);
            seen.Add(States());
        }

        const string idle = "encounter_idle, encounter_idle";
        const string victory = "Victory EmoteLoop, Victory EmoteLoop";
        Assert.Equal([idle, victory, victory, idle, idle], seen);
    }

    private (IPawnAnim, Animator) Enter(string body)
    {
        var definition = BattleStage.Dummy();
        definition.AnatomyId = new(body);
        var anatomy = (PawnAnatomyController)Stage.Spawn(definition, new() { BsPos = new(0, 3) }).Anatomy;
        return (anatomy.PawnAnim, anatomy.EngineAnim);
    }
}
