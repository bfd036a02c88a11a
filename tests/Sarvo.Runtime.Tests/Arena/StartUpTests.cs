/*
 * Checks what the arena has after start-up and what it lets go at teardown. A test prepares the
 * store or the resources first, then starts the host, which restores saved progress and builds
 * sounds, sources and art, and finally reads the result from the arena. Seeding has to come before
 * the start, because that is when the values are read. Bad text is replaced by a default without a
 * warning, whereas a store that throws ends the restoring with one warning and start-up continues.
 * FailingStore supports this by recording reads and breaking at a chosen key.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Arena;

public sealed class StartUpTests
{
    /// <summary>
    /// An empty store is a normal case: each setting has its default and no warning is logged.
    /// </summary>
    [Fact]
    public void FreshInstallStartsWithDefaults()
    {
        var rig = new ArenaRig().Started();
        var a = rig.Arena;

        Assert.Null(a.Progress.Preferences.HighScore);
        Assert.False(a.Progress.Preferences.Muted);
        Assert.False(a.Progress.GuideSeen);
        Assert.False(a.Progress.PracticeSeen);
        Assert.True(a.Progress.WantsPractice);
        Assert.Equal(0, a.Progress.Album.Count);
        Assert.Equal(0, a.Progress.Expeditions.CompletedStops);
        Assert.Equal(0, a.Progress.RodShop.Coins);
        Assert.Equal(RodId.Classic, a.Progress.RodShop.Equipped);
        Assert.Equal(0, a.Progress.EquippedBoat);
        Assert.Equal((Language)0, a.Text.Language);
        Assert.Empty(rig.Log.Warnings);
        Assert.False(rig.Input.TouchToMouse);
    }

    [Fact]
    public void StoredSettingsAreRestored()
    {
        // Cleared stops are stored as ids joined by a bar, and the album uses the same form.
        var reefAndWreck = ExpeditionProgress.Id(RoundMode.Reef) + "|" + ExpeditionProgress.Id(RoundMode.Wreck);
        var rig = new ArenaRig();
        rig.Store.Seed(SaveKeys.BestKey, 42);
        rig.Store.Seed(SaveKeys.MutedKey, 1);
        rig.Store.Seed(SaveKeys.GuideKey, 1);
        rig.Store.Seed(SaveKeys.AlbumKey, SarvoCatalog.Id(0) + "|" + SarvoCatalog.Id(12));
        rig.Store.Seed(SaveKeys.ExpeditionsKey, reefAndWreck);
        // The second field holds the coins, here 30, and the text as a whole restores Range as the
        // equipped rod.
        rig.Store.Seed(SaveKeys.RodShopKey, "1|30|1|1\n1");
        // Boat 2 is accepted because the cleared stops seeded above unlock it.
        rig.Store.Seed(SaveKeys.BoatKey, "2");
        rig.Store.Seed(SaveKeys.PracticeSeenKey, 1);
        rig.Store.Seed(SaveKeys.LanguageKey, "3");
        rig.Host.Start();
        var a = rig.Arena;

        Assert.Equal(42, a.Progress.Preferences.HighScore);
        Assert.True(a.Progress.Preferences.Muted);
        Assert.True(a.Progress.GuideSeen);
        Assert.Equal(2, a.Progress.Album.Count);
        Assert.Equal(2, a.Progress.Expeditions.CompletedStops);
        Assert.Equal(30, a.Progress.RodShop.Coins);
        Assert.Equal(RodId.Range, a.Progress.RodShop.Equipped);
        Assert.Equal(2, a.Progress.EquippedBoat);
        Assert.True(a.Progress.PracticeSeen);
        Assert.Equal((Language)3, a.Text.Language);
        // The localized table has no English column, so a language's text is found at its number
        // minus one.
        Assert.Equal(Copy.Localized["hooked"][(int)Copy.German - 1], a.Text.T("hooked"));
        Assert.Empty(rig.Log.Warnings);
    }

    /// <summary>
    /// The order matters because later values depend on earlier ones, such as the boat on the
    /// cleared stops, and because a failure cuts off what follows. Distinct keeps the first
    /// appearance of a key, so reading one twice does not disturb the comparison.
    /// </summary>
    [Fact]
    public void KeysAreReadInTheirFixedOrder()
    {
        var store = new FailingStore();
        new ArenaRig(store: store).Started();

        Assert.Equal(
            [
                SaveKeys.BestKey, SaveKeys.MutedKey, SaveKeys.GuideKey, SaveKeys.AlbumKey, SaveKeys.CatchLogKey,
                SaveKeys.ExpeditionsKey, SaveKeys.RodShopKey, SaveKeys.BoatKey, SaveKeys.PracticeSeenKey,
                SaveKeys.SurgeTipKey, SaveKeys.LanguageKey,
                .. GameSettingsStore.Keys,
            ],
            store.Reads.Distinct());
    }

    // The store breaks at one key: everything before it is restored, everything from it on keeps its default.
    [Theory]
    [InlineData(SaveKeys.BestKey, 0)]
    [InlineData(SaveKeys.GuideKey, 2)]
    [InlineData(SaveKeys.RodShopKey, 5)]
    [InlineData(SaveKeys.BoatKey, 6)]
    [InlineData(SaveKeys.LanguageKey, 8)]
    public void AFailingReadSkipsTheRestOfTheBlock(string failingKey, int restoredBefore)
    {
        var store = new FailingStore { FailAt = failingKey };
        // Seeding goes to the inner store and gives each checked setting a value that differs from
        // its default, so a restored setting can be told from a skipped one.
        store.Inner.Seed(SaveKeys.BestKey, 7);
        store.Inner.Seed(SaveKeys.MutedKey, 1);
        store.Inner.Seed(SaveKeys.GuideKey, 1);
        store.Inner.Seed(SaveKeys.AlbumKey, SarvoCatalog.Id(0));
        store.Inner.Seed(SaveKeys.ExpeditionsKey, ExpeditionProgress.Id(RoundMode.Reef));
        store.Inner.Seed(SaveKeys.RodShopKey, "1|9|0|0\n1");
        // Boat 1 needs no more than the Reef clear seeded above.
        store.Inner.Seed(SaveKeys.BoatKey, "1");
        store.Inner.Seed(SaveKeys.PracticeSeenKey, 1);
        store.Inner.Seed(SaveKeys.LanguageKey, "2");
        // A second arena set to French runs beside the one under test, to show that the chosen
        // language is not shared between arenas.
        var french = new ArenaRig().Started();
        french.Arena.Text.Language = Copy.French;
        var rig = new ArenaRig(store: store).Started();
        var a = rig.Arena;

        // The flags follow the order in which the keys are read, so a failure must give a run of
        // true followed by a run of false. Breaking at the rod shop key, for example, leaves the
        // first five true and the last four false.
        bool[] restored =
        [
            a.Progress.Preferences.HighScore == 7, a.Progress.Preferences.Muted, a.Progress.GuideSeen, a.Progress.Album.Count == 1,
            a.Progress.Expeditions.CompletedStops == 1, a.Progress.RodShop.Coins == 9, a.Progress.EquippedBoat == 1, a.Progress.PracticeSeen,
            a.Text.Language == Language.Spanish,
        ];
        Assert.Equal(Enumerable.Range(0, 9).Select(i => i < restoredBefore), restored);
        // Exactly one warning means that reading stopped at the broken key and did not go on to
        // fail at later ones.
        Assert.Equal(["broken at " + failingKey], rig.Log.Warnings);
        // Each arena reads its own language, whatever another arena chose.
        Assert.Equal(a.Text.Language == Copy.Spanish ? "¡Picó!" : "Hooked!", a.Text.T("hooked"));
        Assert.Equal("Ça mord !", french.Arena.Text.T("hooked"));
    }

    /// <summary>
    /// Reading fails from the start, so even the seeded mute setting is lost. The interface
    /// corners, the boss sound and the rod sources must still be made, since they do not depend on
    /// saved data.
    /// </summary>
    [Fact]
    public void AStoreThatCannotBeReadStartsWithDefaultsAndStillStartsUp()
    {
        var rig = new ArenaRig();
        rig.Store.Seed(SaveKeys.MutedKey, 1);
        rig.Store.ThrowOnRead = true;
        rig.Host.Start();

        Assert.False(rig.Arena.Progress.Preferences.Muted);
        Assert.Equal((Language)0, rig.Arena.Text.Language);
        Assert.Equal(["store unavailable"], rig.Log.Warnings);
        Assert.NotNull(rig.Arena.Kit.cBR);
        Assert.NotNull(rig.Arena.Assets.bossSound);
        Assert.All(rig.Arena.Audio.rodSources, Assert.NotNull);
    }

    /// <summary>
    /// A number outside the range is clamped, so 7 becomes 4 and -2 becomes 0. Text that is no
    /// number is ignored, and so is 99999999999, which does not fit an int and therefore gives 0
    /// instead of the upper limit.
    /// </summary>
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
        rig.Store.Seed(SaveKeys.LanguageKey, stored);
        rig.Host.Start();

        Assert.Equal((Language)expected, rig.Arena.Text.Language);
        Assert.Equal(expected == 0 ? "Resume" : Copy.Localized["resume"][expected - 1], rig.Arena.Text.T("resume"));
    }

    /// <summary>
    /// The value is compared with 1 and not merely with zero, so 2 and -1 do not count as seen.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void PracticeCountsAsSeenOnlyWhenStoredAsOne(int stored, bool seen)
    {
        var rig = new ArenaRig();
        rig.Store.Seed(SaveKeys.PracticeSeenKey, stored);
        rig.Host.Start();

        Assert.Equal(seen, rig.Arena.Progress.PracticeSeen);
    }

    /// <summary>
    /// The number must parse and the boat must be unlocked, otherwise boat 0 is used. Thus 2 is
    /// refused with nothing cleared and accepted once Reef and Wreck are, while spaces around a 1
    /// do no harm.
    /// </summary>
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
        rig.Store.Seed(SaveKeys.BoatKey, stored);
        if (cleared == "wreck")
            rig.Store.Seed(SaveKeys.ExpeditionsKey, ExpeditionProgress.Id(RoundMode.Reef) + "|" + ExpeditionProgress.Id(RoundMode.Wreck));
        rig.Host.Start();

        Assert.Equal(expected, rig.Arena.Progress.EquippedBoat);
    }

    /// <summary>
    /// Unreadable text is handled by the parsers themselves and does not pass through the failure
    /// path, so the log stays empty.
    /// </summary>
    [Fact]
    public void MalformedStoredTextFallsBackWithoutWarnings()
    {
        var rig = new ArenaRig();
        rig.Store.Seed(SaveKeys.AlbumKey, "||not-a-fish|");
        rig.Store.Seed(SaveKeys.ExpeditionsKey, "nowhere");
        rig.Store.Seed(SaveKeys.RodShopKey, "garbage\nmore garbage");
        rig.Store.Seed(SaveKeys.BoatKey, "3.5");
        rig.Host.Start();

        Assert.Equal(0, rig.Arena.Progress.Album.Count);
        Assert.Equal(0, rig.Arena.Progress.Expeditions.CompletedStops);
        Assert.Equal(0, rig.Arena.Progress.RodShop.Coins);
        Assert.Equal(RodId.Classic, rig.Arena.Progress.RodShop.Equipped);
        Assert.Equal(0, rig.Arena.Progress.EquippedBoat);
        Assert.Empty(rig.Log.Warnings);
    }

    /// <summary>
    /// The lengths are sample counts, so they depend on the sample rate: the boss clip's 13230
    /// samples at 22050 per second last 0.6 seconds. A change of rate must change the counts as
    /// well.
    /// </summary>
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
                ["Rod Foley / Escape"] = 7200, ["Rod Foley / Snap"] = 4320, [GameAudio.BossSoundName] = 13230,
            },
            clips);
        Assert.Same(rig.Arena.Assets.bossSound, rig.Headless.Audio.Clips.Single(c => c.Name == GameAudio.BossSoundName));
        Assert.Equal(24000, rig.Arena.Assets.hookSound!.SampleRate);
        Assert.Equal(22050, rig.Arena.Assets.bossSound!.SampleRate);
    }

    [Fact]
    public void SixQuietRodSourcesAreMade()
    {
        var rig = new ArenaRig().Started();

        Assert.Equal(6, rig.Arena.Audio.rodSources.Length);
        Assert.All(rig.Arena.Audio.rodSources, s =>
        {
            Assert.NotNull(s);
            Assert.Equal(32, s.Priority);
            Assert.False(s.IsPlaying);
        });
        // The sources must be six separate objects, or one cue could cut off another.
        Assert.Equal(6, rig.Arena.Audio.rodSources.Distinct().Count());
    }

    [Fact]
    public void MissingArtLeavesEmptySlotsAndIconSkinsWinOverPlainIcons()
    {
        // The resources are added in the before hook because the arena looks them up while
        // starting.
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

        Assert.Same(res.Textures["SarvoArt/sarvo-background"], a.Assets.bg);
        Assert.Equal([false, true, false, false], a.Assets.worlds.Select(w => w is not null));
        // The pause icon exists in both folders and the skin is taken. The mute icon has no skin,
        // so the plain one is used.
        Assert.Same(res.Textures["SarvoArt/WorldUIV1/icon-pause"], a.Assets.iconPause);
        Assert.Same(res.Textures["SarvoArt/icon-mute"], a.Assets.iconMute);
        Assert.Null(a.Assets.iconSound);
        // A missing skin is kept as an entry with a null value, so code reading this table must
        // expect null even when the key is present.
        Assert.True(a.Assets.skins.ContainsKey("icon-sound"));
        Assert.Null(a.Assets.skins["icon-sound"]);
        Assert.Equal([3], Enumerable.Range(0, 6).Where(i => a.Assets.reefFish[i] is not null));
        Assert.Equal([5], Enumerable.Range(0, SarvoCatalog.Count).Where(i => a.Assets.packFish[i] is not null));
        // The table has 11 entries although one clip was supplied, so missing recordings are
        // counted too.
        Assert.Equal(11, a.Assets.rodRecordings.Count);
        // A recording is preferred when it exists. Snap has none, so the synthesised clip passed
        // as the second argument comes back.
        Assert.Same(res.Clips["RodVoices/Plop"], a.Audio.Recording("Plop", a.Assets.plopSound));
        Assert.Same(a.Assets.snapSound, a.Audio.Recording("Snap", a.Assets.snapSound));
        Assert.Empty(rig.Log.Warnings);
    }

    /// <summary>
    /// Covers both what the arena synthesised or drew itself and the textures it took from the
    /// resources; both must be released.
    /// </summary>
    [Fact]
    public void TearDownReleasesWhatTheArenaMadeAndLoaded()
    {
        // the art it loads: backdrops, a station's waters, an ancient site's (loaded on first use), fish, icons and their skins
        string[] art = ["SarvoArt/sarvo-background", WorldPresentation.ResourcePath(1), WorldPresentation.StationPath(VoyageStation.All[0]),
            AncientWaters.Backdrop(RoundMode.FossilTrench), "SarvoArt/fish-small", "SarvoArt/boss", "SarvoArt/icon-mute", "SarvoArt/WorldUIV1/icon-mute"];
        var rig = new ArenaRig(before: h => { foreach (var path in art) h.Resources.AddTexture(path); }).Started();
        rig.Host.Frame();
        // This plate is loaded on first request, so it has to be asked for here to be among the
        // things teardown must release.
        Assert.NotNull(rig.Arena.Assets.AncientPlate(RoundMode.FossilTrench));
        // The corners are collected before teardown, so the check does not depend on the kit still
        // holding them afterwards.
        var corners = new[] { rig.Arena.Kit.cTL, rig.Arena.Kit.cTR, rig.Arena.Kit.cBL, rig.Arena.Kit.cBR };

        rig.Host.TearDown();

        Assert.All(rig.Headless.Audio.Clips, c => Assert.True(c.IsReleased));
        Assert.All(corners, c => Assert.True(c!.IsReleased));
        Assert.All(art, path => Assert.True(rig.Headless.Resources.Textures[path].IsReleased, $"{path} was not released"));
    }

    /// <summary>A store that records the keys read and can break at one of them.</summary>
    sealed class FailingStore : IKeyValueStore
    {
        /// <summary>
        /// Holds the actual values. Tests seed it directly, which leaves no trace in Reads.
        /// </summary>
        public readonly MemoryStore Inner = new();
        public readonly List<string> Reads = [];
        /// <summary>
        /// With null no key matches and the store just records.
        /// </summary>
        public string? FailAt;

        /// <summary>
        /// Each reading method calls this before touching the inner store. The key is noted first,
        /// so the one that breaks is also in Reads.
        /// </summary>
        void Read(string key)
        {
            Reads.Add(key);
            if (key == FailAt)
                throw new IOException("broken at " + key);
        }

        /// <summary>
        /// Asking whether a key exists counts as a read, so the break can already happen here,
        /// before a value is requested.
        /// </summary>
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

        /// <summary>
        /// Writes, deletes and saves go straight to the inner store: they are not recorded and do
        /// not break at FailAt.
        /// </summary>
        public void SetInt(string key, int value) => Inner.SetInt(key, value);

        public void SetString(string key, string value) => Inner.SetString(key, value);

        public void DeleteKey(string key) => Inner.DeleteKey(key);

        public void Save() => Inner.Save();
    }
}
