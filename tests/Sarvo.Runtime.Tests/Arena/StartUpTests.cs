using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Arena;

public sealed class StartUpTests
{
    [Fact]
    public void FreshInstallStartsWithDefaults()
    {
        var rig = new ArenaRig().Started();
        var a = rig.Arena;

        Assert.Null(a.preferences.HighScore);
        Assert.False(a.preferences.Muted);
        Assert.False(a.guideSeen);
        Assert.False(a.practiceSeen);
        Assert.True(a.WantsPractice);
        Assert.Equal(0, a.album.Count);
        Assert.Equal(0, a.expeditions.CompletedStops);
        Assert.Equal(0, a.rodShop.Coins);
        Assert.Equal(RodId.Classic, a.rodShop.Equipped);
        Assert.Equal(0, a.equippedBoat);
        Assert.Equal((Language)0, a.text.Language);
        Assert.Empty(rig.Log.Warnings);
        Assert.False(rig.Input.TouchToMouse);
    }

    [Fact]
    public void StoredSettingsAreRestored()
    {
        var reefAndWreck = ExpeditionProgress.Id(RoundMode.Reef) + "|" + ExpeditionProgress.Id(RoundMode.Wreck);
        var rig = new ArenaRig();
        rig.Store.Seed(SarvoArena.BestKey, 42);
        rig.Store.Seed(SarvoArena.MutedKey, 1);
        rig.Store.Seed(SarvoArena.GuideKey, 1);
        rig.Store.Seed(SarvoArena.AlbumKey, SarvoCatalog.Id(0) + "|" + SarvoCatalog.Id(12));
        rig.Store.Seed(SarvoArena.ExpeditionsKey, reefAndWreck);
        rig.Store.Seed(SarvoArena.RodShopKey, "1|30|1|1\n1");
        rig.Store.Seed(SarvoArena.BoatKey, "2");
        rig.Store.Seed(SarvoArena.PracticeSeenKey, 1);
        rig.Store.Seed(SarvoArena.LanguageKey, "3");
        rig.Host.Start();
        var a = rig.Arena;

        Assert.Equal(42, a.preferences.HighScore);
        Assert.True(a.preferences.Muted);
        Assert.True(a.guideSeen);
        Assert.Equal(2, a.album.Count);
        Assert.Equal(2, a.expeditions.CompletedStops);
        Assert.Equal(30, a.rodShop.Coins);
        Assert.Equal(RodId.Range, a.rodShop.Equipped);
        Assert.Equal(2, a.equippedBoat);
        Assert.True(a.practiceSeen);
        Assert.Equal((Language)3, a.text.Language);
        Assert.Equal(Copy.Localized["hooked"][(int)Copy.German - 1], a.text.T("hooked"));
        Assert.Empty(rig.Log.Warnings);
    }

    [Fact]
    public void KeysAreReadInTheirFixedOrder()
    {
        var store = new FailingStore();
        new ArenaRig(store: store).Started();

        Assert.Equal(
            [
                SarvoArena.BestKey, SarvoArena.MutedKey, SarvoArena.GuideKey, SarvoArena.AlbumKey, SarvoArena.CatchLogKey,
                SarvoArena.ExpeditionsKey, SarvoArena.RodShopKey, SarvoArena.BoatKey, SarvoArena.PracticeSeenKey,
                SarvoArena.SurgeTipKey, SarvoArena.LanguageKey,
                .. GameSettingsStore.Keys,
            ],
            store.Reads.Distinct());
    }

    // The store breaks at one key: everything before it is restored, everything from it on keeps its default.
    [Theory]
    [InlineData(SarvoArena.BestKey, 0)]
    [InlineData(SarvoArena.GuideKey, 2)]
    [InlineData(SarvoArena.RodShopKey, 5)]
    [InlineData(SarvoArena.BoatKey, 6)]
    [InlineData(SarvoArena.LanguageKey, 8)]
    public void AFailingReadSkipsTheRestOfTheBlock(string failingKey, int restoredBefore)
    {
        var store = new FailingStore { FailAt = failingKey };
        store.Inner.Seed(SarvoArena.BestKey, 7);
        store.Inner.Seed(SarvoArena.MutedKey, 1);
        store.Inner.Seed(SarvoArena.GuideKey, 1);
        store.Inner.Seed(SarvoArena.AlbumKey, SarvoCatalog.Id(0));
        store.Inner.Seed(SarvoArena.ExpeditionsKey, ExpeditionProgress.Id(RoundMode.Reef));
        store.Inner.Seed(SarvoArena.RodShopKey, "1|9|0|0\n1");
        store.Inner.Seed(SarvoArena.BoatKey, "1");
        store.Inner.Seed(SarvoArena.PracticeSeenKey, 1);
        store.Inner.Seed(SarvoArena.LanguageKey, "2");
        var french = new ArenaRig().Started();
        french.Arena.text.Language = Copy.French;
        var rig = new ArenaRig(store: store).Started();
        var a = rig.Arena;

        bool[] restored =
        [
            a.preferences.HighScore == 7, a.preferences.Muted, a.guideSeen, a.album.Count == 1,
            a.expeditions.CompletedStops == 1, a.rodShop.Coins == 9, a.equippedBoat == 1, a.practiceSeen,
            a.text.Language == Language.Spanish,
        ];
        Assert.Equal(Enumerable.Range(0, 9).Select(i => i < restoredBefore), restored);
        Assert.Equal(["broken at " + failingKey], rig.Log.Warnings);
        // Each arena reads its own language, whatever another arena chose.
        Assert.Equal(a.text.Language == Copy.Spanish ? "¡Picó!" : "Hooked!", a.text.T("hooked"));
        Assert.Equal("Ça mord !", french.Arena.text.T("hooked"));
    }

    [Fact]
    public void AStoreThatCannotBeReadStartsWithDefaultsAndStillStartsUp()
    {
        var rig = new ArenaRig();
        rig.Store.Seed(SarvoArena.MutedKey, 1);
        rig.Store.ThrowOnRead = true;
        rig.Host.Start();

        Assert.False(rig.Arena.preferences.Muted);
        Assert.Equal((Language)0, rig.Arena.text.Language);
        Assert.Equal(["store unavailable"], rig.Log.Warnings);
        Assert.NotNull(rig.Arena.kit.cBR);
        Assert.NotNull(rig.Arena.assets.bossSound);
        Assert.All(rig.Arena.rodSources, Assert.NotNull);
    }

    [Theory]
    [InlineData("7", 4)]
    [InlineData("-2", 0)]
    [InlineData("x", 0)]
    [InlineData("", 0)]
    [InlineData("1", 1)]
    [InlineData("99999999999", 0)]
    public void StoredLanguageIsClampedOrIgnored(string stored, int expected)
    {
        var rig = new ArenaRig();
        rig.Store.Seed(SarvoArena.LanguageKey, stored);
        rig.Host.Start();

        Assert.Equal((Language)expected, rig.Arena.text.Language);
        Assert.Equal(expected == 0 ? "Resume" : Copy.Localized["resume"][expected - 1], rig.Arena.text.T("resume"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void PracticeCountsAsSeenOnlyWhenStoredAsOne(int stored, bool seen)
    {
        var rig = new ArenaRig();
        rig.Store.Seed(SarvoArena.PracticeSeenKey, stored);
        rig.Host.Start();

        Assert.Equal(seen, rig.Arena.practiceSeen);
    }

    [Theory]
    [InlineData("2", "", 0)]
    [InlineData("2", "wreck", 2)]
    [InlineData("x", "wreck", 0)]
    [InlineData("-1", "wreck", 0)]
    [InlineData("6", "wreck", 0)]
    [InlineData(" 1 ", "wreck", 1)]
    public void StoredBoatIsTakenOnlyWhenItParsesAndIsUnlocked(string stored, string cleared, int expected)
    {
        var rig = new ArenaRig();
        rig.Store.Seed(SarvoArena.BoatKey, stored);
        if (cleared == "wreck")
            rig.Store.Seed(SarvoArena.ExpeditionsKey, ExpeditionProgress.Id(RoundMode.Reef) + "|" + ExpeditionProgress.Id(RoundMode.Wreck));
        rig.Host.Start();

        Assert.Equal(expected, rig.Arena.equippedBoat);
    }

    [Fact]
    public void MalformedStoredTextFallsBackWithoutWarnings()
    {
        var rig = new ArenaRig();
        rig.Store.Seed(SarvoArena.AlbumKey, "||not-a-fish|");
        rig.Store.Seed(SarvoArena.ExpeditionsKey, "nowhere");
        rig.Store.Seed(SarvoArena.RodShopKey, "garbage\nmore garbage");
        rig.Store.Seed(SarvoArena.BoatKey, "3.5");
        rig.Host.Start();

        Assert.Equal(0, rig.Arena.album.Count);
        Assert.Equal(0, rig.Arena.expeditions.CompletedStops);
        Assert.Equal(0, rig.Arena.rodShop.Coins);
        Assert.Equal(RodId.Classic, rig.Arena.rodShop.Equipped);
        Assert.Equal(0, rig.Arena.equippedBoat);
        Assert.Empty(rig.Log.Warnings);
    }

    [Fact]
    public void NineClipsAreSynthesisedWithTheirLengths()
    {
        var rig = new ArenaRig().Started();

        var clips = rig.Headless.Audio.Clips.ToDictionary(c => c.Name, c => c.SampleCount);
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["Rod Foley / Cast"] = 5760, ["Rod Foley / Plop"] = 5280, ["Rod Foley / Bite"] = 2880,
                ["Rod Foley / Reel"] = 1560, ["Rod Foley / Drag"] = 7440, ["Rod Foley / Land"] = 11040,
                ["Rod Foley / Escape"] = 7200, ["Rod Foley / Snap"] = 4320, [SarvoArena.BossSoundName] = 13230,
            },
            clips);
        Assert.Same(rig.Arena.assets.bossSound, rig.Headless.Audio.Clips.Single(c => c.Name == SarvoArena.BossSoundName));
        Assert.Equal(24000, rig.Arena.assets.hookSound!.SampleRate);
        Assert.Equal(22050, rig.Arena.assets.bossSound!.SampleRate);
    }

    [Fact]
    public void SixQuietRodSourcesAreMade()
    {
        var rig = new ArenaRig().Started();

        Assert.Equal(6, rig.Arena.rodSources.Length);
        Assert.All(rig.Arena.rodSources, s =>
        {
            Assert.NotNull(s);
            Assert.Equal(32, s.Priority);
            Assert.False(s.IsPlaying);
        });
        Assert.Equal(6, rig.Arena.rodSources.Distinct().Count());
    }

    [Fact]
    public void MissingArtLeavesEmptySlotsAndIconSkinsWinOverPlainIcons()
    {
        var rig = new ArenaRig(before: h =>
        {
            h.Resources.AddTexture("SarvoArt/sarvo-background");
            h.Resources.AddTexture("SarvoArt/WorldUIV1/forgotten-wreck");
            h.Resources.AddTexture("SarvoArt/WorldUIV1/icon-pause");
            h.Resources.AddTexture("SarvoArt/icon-pause");
            h.Resources.AddTexture("SarvoArt/icon-mute");
            h.Resources.AddTexture("SarvoArt/fish-reef-3");
            h.Resources.AddTexture(SarvoCatalog.ResourcePath(5));
            h.Resources.AddClip("RodVoices/Plop");
        }).Started();
        var a = rig.Arena;
        var res = rig.Headless.Resources;

        Assert.Same(res.Textures["SarvoArt/sarvo-background"], a.assets.bg);
        Assert.Equal([false, true, false, false], a.assets.worlds.Select(w => w is not null));
        Assert.Same(res.Textures["SarvoArt/WorldUIV1/icon-pause"], a.assets.iconPause);
        Assert.Same(res.Textures["SarvoArt/icon-mute"], a.assets.iconMute);
        Assert.Null(a.assets.iconSound);
        Assert.True(a.assets.skins.ContainsKey("icon-sound"));
        Assert.Null(a.assets.skins["icon-sound"]);
        Assert.Equal([3], Enumerable.Range(0, 6).Where(i => a.assets.reefFish[i] is not null));
        Assert.Equal([5], Enumerable.Range(0, SarvoCatalog.Count).Where(i => a.assets.packFish[i] is not null));
        Assert.Equal(11, a.assets.rodRecordings.Count);
        Assert.Same(res.Clips["RodVoices/Plop"], a.Recording("Plop", a.assets.plopSound));
        Assert.Same(a.assets.snapSound, a.Recording("Snap", a.assets.snapSound));
        Assert.Empty(rig.Log.Warnings);
    }

    [Fact]
    public void TearDownReleasesWhatTheArenaMadeAndLoaded()
    {
        // the art it loads: backdrops, a station's waters, an ancient site's (loaded on first use), fish, icons and their skins
        string[] art = ["SarvoArt/sarvo-background", WorldPresentation.ResourcePath(1), WorldPresentation.StationPath(VoyageStation.All[0]),
            AncientWaters.Backdrop(RoundMode.FossilTrench), "SarvoArt/fish-small", "SarvoArt/boss", "SarvoArt/icon-mute", "SarvoArt/WorldUIV1/icon-mute"];
        var rig = new ArenaRig(before: h => { foreach (var path in art) h.Resources.AddTexture(path); }).Started();
        rig.Host.Frame();
        Assert.NotNull(rig.Arena.assets.AncientPlate(RoundMode.FossilTrench));
        var corners = new[] { rig.Arena.kit.cTL, rig.Arena.kit.cTR, rig.Arena.kit.cBL, rig.Arena.kit.cBR };

        rig.Host.TearDown();

        Assert.All(rig.Headless.Audio.Clips, c => Assert.True(c.IsReleased));
        Assert.All(corners, c => Assert.True(c!.IsReleased));
        Assert.All(art, path => Assert.True(rig.Headless.Resources.Textures[path].IsReleased, $"{path} was not released"));
    }

    /// <summary>A store that records the keys read and can break at one of them.</summary>
    sealed class FailingStore : IKeyValueStore
    {
        public readonly MemoryStore Inner = new();
        public readonly List<string> Reads = [];
        public string? FailAt;

        void Read(string key)
        {
            Reads.Add(key);
            if (key == FailAt)
                throw new IOException("broken at " + key);
        }

        public bool HasKey(string key)
        {
            Read(key);
            return Inner.HasKey(key);
        }

        public int GetInt(string key, int fallback = 0)
        {
            Read(key);
            return Inner.GetInt(key, fallback);
        }

        public string GetString(string key, string fallback = "")
        {
            Read(key);
            return Inner.GetString(key, fallback);
        }

        public void SetInt(string key, int value) => Inner.SetInt(key, value);

        public void SetString(string key, string value) => Inner.SetString(key, value);

        public void DeleteKey(string key) => Inner.DeleteKey(key);

        public void Save() => Inner.Save();
    }
}
