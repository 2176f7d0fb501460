namespace Vexar.Core.Tests;

public sealed class AppResourceValueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static AudioClip Clip(string name) => new(name, AudioClip.SampleRate, 1, () => new short[8]);

    // The empty records name no asset, in their kind's folder, and say so when logged; a destroyed sound counts as none.
    [Fact]
    public void AnEmptyOrDestroyedResourceHasNoValue()
    {
        Assert.Equal((false, null, "", "SoundsSfx", false), Of(AppAudio.Empty));
        Assert.Equal("Missing Val @ id: 'SoundsSfx/'", AppAudio.Empty.ToString());
        Assert.Equal("Prefabs", AppMono<ImpulseFx>.Empty.Id.FolderName);
        Assert.Equal("Prefabs", AppMono<SustainedFx>.Empty.Id.FolderName);

        var clip = Clip("bell");
        var held = new AppAudio(new("bell"), clip);
        Assert.True(held.HasVal);
        Assert.Equal("'bell' @ id: 'SoundsSfx/bell'", held.ToString());
        clip.DestroyNow();
        Assert.False(new AppAudio(new("bell"), clip).HasVal);

        static (bool, AudioClip?, string?, string?, bool) Of(AppAudio audio) =>
            (audio.HasVal, audio.Val, audio.Id.ResourceName, audio.Id.FolderName, audio.Id.IsValid);
    }

    // Every single kind tells a live asset from a destroyed one by the engine's test, not by the reference alone.
    [Fact]
    public void EachSingleKindCountsADestroyedAssetAsNone()
    {
        var texture = new PixelTexture(4, 4, "grain");
        Check(new AppSprite(new("dot"), new Sprite(texture) { Name = "dot" }), "'dot' @ id: 'Sprites/dot'");
        Check(new AppMaterial(new("sky"), new Material(Shader.Flat, "sky")), "'sky' @ id: 'Materials/sky'");
        Check(new AppTexture(new("grain", Folders.Texture.Some()), texture), "'grain' @ id: 'Textures/grain'");
        var spark = new SceneObject("spark").Add<ImpulseFx>();
        Check(new AppMono<ImpulseFx>(new("spark", Folders.Prefab.Some()), spark), "'spark' @ id: 'Prefabs/spark'");

        static void Check<T>(IAppResource<T> held, string text)
            where T : EngineObject
        {
            Assert.True(held.HasVal, text);
            Assert.Equal(text, held.ToString());
            held.Val.DestroyNow();
            var again = (IAppResource<T>)Activator.CreateInstance(held.GetType(), held.Id, held.Val)!;
            Assert.False(again.HasVal, text);
        }
    }

    // A list that was never installed is absent, one installed with nothing in it is present; neither gives a pick, and
    // a list of one always gives that one.
    [Fact]
    public void AListGivesAPickOnlyWhenItHoldsSomething()
    {
        var never = AppAudioArray.Empty;
        var bare = new AppAudioArray([], []);
        var bell = Clip("bell");
        var one = new AppAudioArray([new("bell")], [bell]);

        Assert.Equal((false, true, true), (never.HasVal, bare.HasVal, one.HasVal));
        Assert.Null(never.Val);
        var ids = typeof(AssetId<AudioClip>[]).ToString();
        Assert.Equal($"Missing Val @ id: '{ids}'", never.ToString());
        Assert.Equal($"'bell' @ id: '{ids}'", one.ToString());
        foreach (var list in new[] { never, bare })
        {
            Assert.False(list.TryGetRandomVal(out var nothing));
            Assert.Null(nothing);
            Assert.True(list.TryGetRandomVal().IsNone);
        }
        for (var i = 0; i < 5; i++)
        {
            Assert.True(one.TryGetRandomVal(out var picked) && picked == bell);
            Assert.Equal(bell.Some(), one.TryGetRandomVal());
        }
        // A missing element still counts as drawn, though it is none as an option.
        var gap = new AppAudioArray([new("gap")], [null!]);
        Assert.True(gap.TryGetRandomVal(out _));
        Assert.True(gap.TryGetRandomVal().IsNone);

        var templates = AppMonoArray<ImpulseFx>.Empty;
        Assert.True(templates.TryGetRandomId().IsNone);
        Assert.False(templates.TryGetRandomId(out var id));
        Assert.Equal(default, id);
        AssetId<ImpulseFx> spark = new("spark");
        var lone = new AppMonoArray<ImpulseFx>([spark], []);
        Assert.True(lone.TryGetRandomId(out var only) && only == spark);
        Assert.Equal(spark.Some(), lone.TryGetRandomId());
    }

    // Every kind of list counts one installed with nothing in it as present.
    [Fact]
    public void EachKindOfListIsPresentOnceInstalledThoughEmpty()
    {
        Assert.True(new AppAudioArray([], []).HasVal);
        Assert.True(new AppSpriteArray([], []).HasVal);
        Assert.True(new AppMonoArray<ImpulseFx>([], []).HasVal);
        Assert.False(AppSpriteArray.Empty.HasVal || AppMonoArray<ImpulseFx>.Empty.HasVal);
    }

    // Each record's empty value is one that is made once and kept.
    [Theory]
    [InlineData(typeof(AppMono<ImpulseFx>))]
    [InlineData(typeof(AppAudio))]
    [InlineData(typeof(AppSprite))]
    [InlineData(typeof(AppMaterial))]
    [InlineData(typeof(AppTexture))]
    [InlineData(typeof(AppMonoArray<ImpulseFx>))]
    [InlineData(typeof(AppAudioArray))]
    [InlineData(typeof(AppSpriteArray))]
    public void EachRecordKeepsItsEmptyValueInAReadOnlyField(Type record)
    {
        var empty = record.GetField("Empty");
        Assert.True(empty is { IsStatic: true, IsInitOnly: true } && empty.FieldType == record, record.Name);
    }
}
