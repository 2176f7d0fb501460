namespace Vexar.Core.Tests;

public sealed class ItemPresentationRecordsTests
{
    [Fact]
    public void AFrameOfOnlyColoursShinesInItsShineColourAndPlaysNothing()
    {
        var frame = Json.Read<ItemFrame>(
            """{"shine_color": {"r": 1, "g": 0, "b": 0, "a": 1}, "slot_color": {"r": 0, "g": 1, "b": 0, "a": 1}, "background_color": {"r": 0, "g": 0, "b": 1, "a": 1}}"""
        );

        Assert.Equal(new Color(1, 0, 0, 1), frame.Style.Color);
        Assert.Equal(new Color(0, 1, 0, 1), frame.Style.SecondaryColor);
        Assert.Equal(new Color(0, 0, 1, 1), frame.Style.DarkColor);
        Assert.Equal(MissingAssetKind.ImpulseFx, frame.RewardSpawnFxiId);
        Assert.Equal(MissingAssetKind.SustainedFx, frame.EquipLoopFxsId);
        // The record holds its effects by kind; named as the game's effects, they are the game's missing placeholders.
        Assert.Equal(
            (MissingAssetId.ImpulseFx, MissingAssetId.SustainedFx),
            (frame.SelectFxiId.As<ImpulseFx>(), frame.RewardLoopFxsId.As<SustainedFx>())
        );
        Assert.False(frame.SelectAudio.IsValid || frame.EquipSuccessAudio.IsValid);
        // A record that the content leaves unnamed has no name at all, not one that reads "none".
        Assert.All(
            new IContentModel[] { frame, Json.Read<ItemDiscovery>("{}"), Json.Read<ItemMaterialArchetype>("{}") },
            record => Assert.Null(record.KestrumName)
        );

        Assert.Equal(-1, ItemFrame.Default.Id.Value);
        Assert.True(ItemFrame.Default.Id.IsValid);
        Assert.Equal(AppConsts.DefaultItemFrameId, ItemFrame.Default.Id);
        Assert.Equal(
            (
                "default",
                "missing_localization",
                new HexStyle(
                    Palette.DefaultFrameShineColor,
                    Palette.DefaultFrameSlotColor,
                    Palette.DefaultFrameBackgroundColor
                )
            ),
            (ItemFrame.Default.KestrumName, ItemFrame.Default.Title.Code, ItemFrame.Default.Style)
        );
        Assert.Equal(MissingAssetKind.SustainedFx, ItemFrame.Default.RewardLoopFxsId);
        Assert.Equal(
            (0, AudioIdSet.Empty, MissingAssetKind.ImpulseFx),
            (ItemFrame.Default.RarityRanking, ItemFrame.Default.EquipSuccessAudio, ItemFrame.Default.EquipFailureFxiId)
        );
    }

    [Fact]
    public void ADiscoveryWithoutAStyleShakesSoftlyUpAndNamesOnlyItself()
    {
        var discovery = Json.Read<ItemDiscovery>("""{"admin_console_display_name": "dig"}""");

        Assert.Equal(
            (1f, ItemDiscoveryHarvestForceStyle.SoftUp),
            (discovery.HarvestForce, discovery.HarvestForceStyle)
        );
        Assert.False(discovery.StartFxiId.IsValid || discovery.LoopFxsId.IsValid);
        Assert.Equal($"dig @ {discovery.Id}", discovery.ToString());
    }

    [Fact]
    public void ADiscoveryAndAMaterialNameTheirSetSoundsFirstAndThenTheirSetEffects()
    {
        AudioIdSet Set(params string[] clips) => new([.. clips.Select(c => new AssetId<ISoundKind>(c, "sfx".Some()))]);
        var discovery = new ItemDiscovery
        {
            Id = new(4),
            KestrumName = "dig",
            LoopAudioId = Set("hum"),
            FailureAudioId = Set("thud", "clank"),
            StartFxiId = new("spark", "fx".Some()),
            SuccessFxiId = new("burst", "fx".Some()),
        };
        var material = new ItemMaterialArchetype
        {
            Id = new(2),
            KestrumName = "iron",
            ImpactAudio = Set("clink", "clunk"),
            PickUpFxiId = new("glint", "fx".Some()),
        };

        Assert.Equal(
            $"dig @ {discovery.Id}, LoopAudioId: 'sfx/hum', FailureAudioId: 'sfx/thud, sfx/clank'"
                + ", StartFxiId: 'fx/spark', SuccessFxiId: 'fx/burst'",
            discovery.ToString()
        );
        Assert.Equal(
            $"iron @ {material.Id}, ImpactAudio: 'sfx/clink, sfx/clunk', PickUpFxiId: 'fx/glint'",
            material.ToString()
        );

        // With every cue set, each is named once, in its own place.
        var dressedDiscovery = new ItemDiscovery
        {
            Id = new(5),
            KestrumName = "dig",
            StartAudioId = Set("a"),
            LoopAudioId = Set("b"),
            SuccessAudioId = Set("c"),
            FailureAudioId = Set("d"),
            StartFxiId = new("e", "fx".Some()),
            LoopFxsId = new("f", "fx".Some()),
            SuccessFxiId = new("g", "fx".Some()),
            FailureFxiId = new("h", "fx".Some()),
        };
        var dressedMaterial = new ItemMaterialArchetype
        {
            Id = new(3),
            KestrumName = "gold",
            PickUpAudio = Set("a"),
            ImpactAudio = Set("b"),
            PickUpFxiId = new("c", "fx".Some()),
            ImpactFxiId = new("d", "fx".Some()),
        };
        Assert.Equal(
            $"dig @ {dressedDiscovery.Id}, StartAudioId: 'sfx/a', LoopAudioId: 'sfx/b', SuccessAudioId: 'sfx/c'"
                + ", FailureAudioId: 'sfx/d', StartFxiId: 'fx/e', LoopFxsId: 'fx/f', SuccessFxiId: 'fx/g'"
                + ", FailureFxiId: 'fx/h'",
            dressedDiscovery.ToString()
        );
        Assert.Equal(
            $"gold @ {dressedMaterial.Id}, PickUpAudio: 'sfx/a', ImpactAudio: 'sfx/b', PickUpFxiId: 'fx/c'"
                + ", ImpactFxiId: 'fx/d'",
            dressedMaterial.ToString()
        );
        Assert.Equal(
            (MissingAssetKind.ImpulseFx, MissingAssetKind.ImpulseFx, false),
            (
                new ItemMaterialArchetype().PickUpFxiId,
                new ItemMaterialArchetype().ImpactFxiId,
                new ItemMaterialArchetype().PickUpAudio.IsValid
            )
        );
    }

    [Fact]
    public void AFrameBuiltFromAStyleTakesItsColoursAndKeepsTheSilentSelection()
    {
        AudioIdSet Set(string clip) => new([new AssetId<ISoundKind>(clip, "sfx".Some())]);
        AssetId<IImpulseFxKind> Fxi(string name) => new(name, "fx".Some());
        AssetId<ISustainedFxKind> Fxs(string name) => new(name, "fx".Some());
        var style = new HexStyle(new Color(1, 0, 0, 1), new Color(0, 1, 0, 1), new Color(0, 0, 1, 1));

        var frame = new ItemFrame(
            new(3),
            "rare",
            new LocId("rarity_rare"),
            style,
            Set("spawn"),
            Set("loop"),
            Set("collect"),
            Fxi("spawn"),
            Fxs("loop"),
            Fxi("collect"),
            Set("pick"),
            Set("hold"),
            Set("yes"),
            Set("no"),
            Fxi("pick"),
            Fxs("hold"),
            Fxi("yes"),
            Fxi("no")
        );

        Assert.Equal(
            (style.Color, style.SecondaryColor, style.DarkColor),
            (frame.ShineColor, frame.SlotColor, frame.BackgroundColor)
        );
        Assert.Equal(style, frame.Style);
        var written = Json.Write(frame);
        Assert.DoesNotContain("\"style\"", written);
        Assert.Equal(style, Json.Read<ItemFrame>(written).Style);
        Assert.Equal(
            new[] { "sfx/spawn", "sfx/loop", "sfx/collect", "sfx/pick", "sfx/hold", "sfx/yes", "sfx/no" },
            new[]
            {
                frame.RewardSpawnAudio,
                frame.RewardLoopAudio,
                frame.RewardCollectAudio,
                frame.EquipPickUpAudio,
                frame.EquipLoopAudio,
                frame.EquipSuccessAudio,
                frame.EquipFailureAudio,
            }.Select(s => s.ToString())
        );
        Assert.Equal(
            new[] { "fx/spawn", "fx/loop", "fx/collect", "fx/pick", "fx/hold", "fx/yes", "fx/no" },
            new IAssetId[]
            {
                frame.RewardSpawnFxiId,
                frame.RewardLoopFxsId,
                frame.RewardCollectFxiId,
                frame.EquipPickUpFxiId,
                frame.EquipLoopFxsId,
                frame.EquipSuccessFxiId,
                frame.EquipFailureFxiId,
            }.Select(f => f.ToString())
        );
        Assert.Equal((AudioIdSet.Empty, MissingAssetKind.ImpulseFx), (frame.SelectAudio, frame.SelectFxiId));
        Assert.Equal(("rare", new LocId("rarity_rare"), 3), (frame.KestrumName, frame.Title, frame.Id.Value));
    }
}
