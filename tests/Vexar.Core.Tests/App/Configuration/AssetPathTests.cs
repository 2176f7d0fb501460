/*
 * Checks how AssetPath turns a resource's type and name, or a property, into a folder and key. The
 * tests go from the folder of each type, through the table of kinds behind TypeMetas, to keys
 * derived from properties and the failure for an unknown type. They run under a HeadlessHost,
 * whose recorded errors the last test reads.
 */
using Vexar.Core.App;
using Vexar.Engine;

namespace Vexar.Core.Tests;

public sealed class AssetPathTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own host, disposed of
    /// when it ends.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<Type, string> Folders =>
        new()
        {
            { typeof(Canvas), "Prefabs" },
            { typeof(SceneObject), "Prefabs" },
            { typeof(Mixer), "ScriptableObjects" },
            { typeof(Texture), "Sprites" },
            { typeof(Sprite), "Sprites" },
            { typeof(AudioClip), "SoundsSfx" },
            { typeof(Material), "Materials" },
        };

    // A texture and a sprite of one name share a key, so either can be loaded from the sprites folder.
    [Theory]
    [MemberData(nameof(Folders))]
    public void EachKindOfResourceIsKeptInItsOwnFolder(Type type, string folder)
    {
        Assert.Equal(folder.Some(), AssetPath.GetFolderPath(type));
        Assert.Equal($"{folder}/moon", AssetPath.GetPath(type, "moon", Option<string>.None));
    }

    [Fact]
    public void EachKindIsFiledWithItsExtensionAndFolderInOpenFields()
    {
        // The comparison is ordered, so the kinds must also be listed in this sequence.
        Assert.Equal(
            [
                (typeof(IPrefabKind), "prefab", "Prefabs"),
                (typeof(ITextureKind), "png", "Sprites"),
                (typeof(ISpriteKind), "png", "Sprites"),
                (typeof(ISoundKind), "wav", "SoundsSfx"),
                (typeof(IMaterialKind), "mat", "Materials"),
            ],
            AssetPath.TypeMetas.Select(pair => (pair.Key, pair.Value.Extension, pair.Value.Folder))
        );
        // Each entry repeats its key as its Type, and the two must agree.
        Assert.All(AssetPath.TypeMetas, pair => Assert.Equal(pair.Key, pair.Value.Type));
        Assert.Equal([("Type", true), ("Extension", true), ("Folder", true)], OpenFields.Of(typeof(TypeAssetPathInfo)));
    }

    [Fact]
    public void APropertyIsKeyedBySnakeCaseInItsTypesFolderUnlessAFolderIsGiven()
    {
        var property = typeof(Icons).GetProperty(nameof(Icons.EmblemFlee))!;

        Assert.Equal("emblem_flee", AssetPath.GetAssetNameFromPropertyInfo(property));
        Assert.Equal("Sprites/emblem_flee", AssetPath.GetPath(property, Option<string>.None));
        // A given folder replaces the type's own, Sprites, while the name is still derived from
        // the property.
        Assert.Equal("Widgets/emblem_flee", AssetPath.GetPath(property, "Widgets".Some()));
    }

    [Fact]
    public void ATypeWithNoFolderIsLoggedAndGivesNoneButAGivenFolderIsTakenUnasked()
    {
        Assert.Equal("Widgets/moon", AssetPath.GetPath(typeof(string), "moon", "Widgets".Some()));
        Assert.Equal(Option<string>.None, AssetPath.GetFolderPath(typeof(string)));
        // Single also shows that the first call, with its folder given, logged nothing; only the
        // folder lookup did.
        Assert.Equal("AssetPath encountered unhandled resource type String!", Assert.Single(_host.Errors).Message);
    }

    /// <summary>
    /// Serves only as a source of a property to reflect on; no instance is made.
    /// </summary>
    private sealed class Icons
    {
        public Sprite? EmblemFlee { get; init; }
    }
}
