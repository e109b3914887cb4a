/*
 * Packs one in-memory bundle with a linker asset and the files it names, then checks how the
 * linker finds assets by section and name, walks subsections, filters a folder and reads sound
 * settings with their clips. xUnit makes a new instance for each test, so the constructor loads a
 * fresh linker and the lookups remembered in one test don't reach the next. The last two tests
 * need no bundle: they cover the link name map and the storage type per platform.
 */
using System.Text;
using Vexo.Content.Audio;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Bundles;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Resources;
using Vexo.Engine.Tests;

namespace Vexo.Tests.Content.Bundles;

public sealed class RemoteAssetLinkerTests : IDisposable
{
    /// <summary>
    /// Windows mixes one good item with a null, a path that has no file and a bare folder, and
    /// GetAllObject must skip those three. The good item finds its packed file despite the
    /// different case and is named RateUsWindow as written here.
    /// </summary>
    private const string Linker = """
        {
          "type": "RemoteAssetLinker",
          "CollectionLinks": [
            { "Section": "Windows", "Path": "ui/Windows", "Items": ["ui/windows/RateUsWindow.txt", null, "ui/windows/Gone.txt", "ui/windows/"] },
            { "Section": "Audio", "Path": "audio", "IsRecursive": true, "Items": ["audio/a.txt"],
              "SubLinkKeys": [
                { "Section": "AudioGui", "Path": "audio/gui", "Items": ["audio/gui/b.txt"] },
                { "Section": "AudioMap", "Path": "audio/map", "Items": ["audio/map/c.txt"] } ] },
            { "Section": "Maps", "Path": "maps", "Filter": ".png", "TypeName": "Texture" },
            { "Section": "Sounds", "Path": "sounds", "Filter": ".asset" }
          ]
        }
        """;

    /// <summary>
    /// Both clip entries name one file, so the test can tell a shared clip from two copies.
    /// MinVolume is left out and must read as 1.
    /// </summary>
    private const string Sound = """
        { "type": "SoundSettings", "AudioClip": "clips/tone.wav", "AudioType": "Music", "Loop": true, "MaxVolume": 0.5,
          "AudioClips": [ { "AudioClip": "clips/tone.wav", "Possibility": 3 } ] }
        """;

    /// <summary>
    /// Field initializers run before the constructor body, so the host and the log capture exist
    /// before the bundle is loaded.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _logs = new();
    private readonly RemoteAssetLinker _linker;

    public RemoteAssetLinkerTests()
    {
        var bundle = AssetBundle.LoadFromMemory(BundleWorld.Pack("links.x", [
            ("remoteassetlinker/links.asset", Encoding.UTF8.GetBytes(Linker)),
            ("ui/windows/rateuswindow.txt", "rate"u8.ToArray()),
            ("audio/a.txt", "a"u8.ToArray()),
            ("audio/gui/b.txt", "b"u8.ToArray()),
            ("audio/map/c.txt", "c"u8.ToArray()),
            ("maps/map0.png", TestPng.Encode(2, 2, (_, _) => (255, 0, 0, 255))),
            ("maps/readme.txt", "not a picture"u8.ToArray()),
            ("sounds/map_bg.asset", Encoding.UTF8.GetBytes(Sound)),
            ("sounds/broken.asset", "{ nope"u8.ToArray()),
            ("clips/tone.wav", TestWav.Pcm16(1, 8000, new short[800])),
        ]))!;
        _linker = BundleAssets.Load<RemoteAssetLinker>(bundle, "remoteassetlinker/links.asset")!;
    }

    public void Dispose()
    {
        _logs.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Asset names match in any case, section names only exactly. A name may carry the end of its
    /// path: Map/c finds audio/map/c.txt. Audio reaches c through its subsections, but AudioGui
    /// finds neither its parent's a nor its sibling's c.
    /// </summary>
    [Theory]
    [InlineData("Windows", "rateuswindow", "RateUsWindow")]
    [InlineData("Windows", "Windows/RateUsWindow", "RateUsWindow")]
    [InlineData("windows", "RateUsWindow", null)]
    [InlineData("Windows", "", null)]
    [InlineData("Windows", "Gone", null)]
    [InlineData("AudioGui", "b", "b")]
    [InlineData("AudioGui", "a", null)]
    [InlineData("AudioGui", "c", null)]
    [InlineData("Audio", "a", "a")]
    [InlineData("Audio", "c", "c")]
    [InlineData("AudioMap", "Map/c", "c")]
    public void GetObject_FindsByNameOrPathTail_InTheSectionAndTheSubSectionsItReaches(string section, string name, string? expected) =>
        Assert.Equal(expected, _linker.GetObject<TextAsset>(section, name)?.Name);

    /// <summary>
    /// Order counts: the section's own item comes first, then the subsections as listed.
    /// </summary>
    [Theory]
    [InlineData("Audio", "a b c")]
    [InlineData("AudioGui", "b")]
    [InlineData("Windows", "RateUsWindow")]
    public void GetAllObject_WalksTheSameWay(string section, string expected) =>
        Assert.Equal(expected.Split(' '), _linker.GetAllObject<TextAsset>(section)!.Select(t => t.Name));

    [Fact]
    public void GetAllObject_WithNoAssetOfTheType_GivesNull() => Assert.Null(_linker.GetAllObject<SoundSettings>("Windows"));

    [Fact]
    public void MissingName_IsSearchedOnce_AndAFoundOneIsTheAnswerForEveryType()
    {
        var windows = _linker.CollectionLinks[0];
        Assert.Null(_linker.GetObject<TextAsset>("Windows", "Later"));
        // The miss above is remembered, so an item added afterwards under that name stays unfound.
        windows.Items.Add(new AssetReference("Later", new TextAsset("Later", [])));

        Assert.Null(_linker.GetObject<TextAsset>("Windows", "Later"));
        // A text asset answers to this name, so asking for a Sprite gives null, and that must not
        // spoil the TextAsset lookup that follows.
        Assert.Null(_linker.GetObject<Sprite>("Windows", "RateUsWindow"));
        Assert.NotNull(_linker.GetObject<TextAsset>("Windows", "RateUsWindow"));
    }

    [Fact]
    public void FolderSection_TakesTheFilesOfItsFolderWithItsFilter_AsItsTypeName()
    {
        var texture = _linker.GetObject<Texture>("Maps", "map0");

        Assert.NotNull(texture);
        // Asking for object rules out nothing by type, so a single result shows that the .png
        // filter dropped maps/readme.txt.
        Assert.Single(_linker.GetAllObject<object>("Maps")!);
    }

    [Fact]
    public void SoundSettings_AreReadWithTheirClipsFromTheBundle_AndABrokenAssetIsLoggedAndLeftOut()
    {
        var sound = _linker.GetObject<SoundSettings>("Sounds", "map_bg")!;

        Assert.Equal((AudioType.Music, true, 0.5f, 1f), (sound.AudioType, sound.Loop, sound.MaxVolume, sound.MinVolume));
        // 800 samples at 8000 a second last 0.1 seconds.
        Assert.Equal(0.1f, sound.AudioClip!.Length, 3);
        Assert.Same(sound.AudioClip, Assert.Single(sound.AudioClips).AudioClip);
        Assert.Equal(3, sound.AudioClips[0].Possibility);
        Assert.Same(sound, _linker.GetObject<SoundSettings>("Sounds", "map_bg"));

        Assert.Null(_linker.GetObject<SoundSettings>("Sounds", "broken"));
        Assert.True(_logs.Contains(LogLevel.Error, "[Bundle] The asset 'sounds/broken.asset' of the bundle 'links.x' is broken"));
    }

    [Fact]
    public void BundleSettings_MapALinkNameExactly()
    {
        // With no collection to start from, the lookup must give null and AddLinker must still
        // work.
        var settings = new AssetBundleSettings { AssetLinkers = null };
        Assert.Null(settings.GetBundleName("AudioGui"));

        settings.AddLinker("AudioGui", "audio");

        Assert.Equal("audio", settings.GetBundleName("AudioGui"));
        Assert.Null(settings.GetBundleName("audiogui"));
    }

    [Fact]
    public void StorageType_IsThePlatformsOverrideElseTheDefault()
    {
        var linker = new RemoteAssetLinker
        {
            AssetLinkerType = RALType.MainAssetBundle,
            OverrideRALTypes = [new TypeOverride(OptionPlatform.Android, RALType.DeferredAssetBundle)],
        };

        // Android has an override; iOS has none and falls back to AssetLinkerType.
        Assert.Equal((RALType.DeferredAssetBundle, RALType.MainAssetBundle),
            (linker.GetTypeByPlatform(OptionPlatform.Android), linker.GetTypeByPlatform(OptionPlatform.iOS)));
    }
}
