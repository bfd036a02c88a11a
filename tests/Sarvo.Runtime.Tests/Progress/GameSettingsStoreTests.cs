/*
 * Checks that game settings survive being stored and that a bad stored value costs only its own
 * setting. Stored writes a full set of settings into a memory store, a test may seed one key with
 * damaged text, and Read loads the store into fresh defaults. Values turns both sides into arrays
 * so they can be compared item by item.
 */
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Progress;

public sealed class GameSettingsStoreTests
{
    /// <summary>Every setting away from its default.</summary>
    static GameSettings Changed() => new()
    {
        MusicVolume = 0.4f,
        EffectsVolume = 0.7f,
        Fullscreen = true,
        ToggleReel = true,
        RelaxedFight = true,
        ReducedMotion = true,
        Window = new WindowPlacement(-40, 25, 960, 1080),
        TextSize = 150,
    };

    /// <summary>
    /// The window is written by a call of its own, and the settings given must have one, since
    /// reading Value from a null window throws.
    /// </summary>
    static MemoryStore Stored(GameSettings settings)
    {
        var store = new MemoryStore();
        GameSettingsStore.Write(store, settings);
        GameSettingsStore.WriteWindow(store, settings.Window!.Value, settings.Fullscreen);
        return store;
    }

    /// <summary>
    /// Reads into a new object, so a setting that the store does not supply shows its default.
    /// </summary>
    static GameSettings Read(MemoryStore store)
    {
        var settings = new GameSettings();
        GameSettingsStore.Read(store, settings);
        return settings;
    }

    /// <summary>The settings as comparable values.</summary>
    static object[] Values(GameSettings s) =>
        [s.MusicVolume, s.EffectsVolume, s.Fullscreen, s.ToggleReel, s.RelaxedFight, s.ReducedMotion, s.Window?.ToString() ?? "none", s.TextSize];

    [Fact]
    public void EverySettingComesBackAsItWasStored()
    {
        var store = Stored(Changed());
        Assert.Equal(Values(Changed()), Values(Read(store)));
        // Volumes are stored as whole percents, so 0.4 becomes "40"; the window becomes four
        // numbers joined by commas without spaces.
        Assert.Equal("40", store.Peek(GameSettingsStore.MusicVolumeKey));
        Assert.Equal("-40,25,960,1080", store.Peek(GameSettingsStore.WindowKey));
    }

    [Fact]
    public void AnEmptyStoreGivesTheDefaultsWithEveryAssistOff()
    {
        var settings = Read(new MemoryStore());
        Assert.Equal(Values(new GameSettings()), Values(settings));
        Assert.False(settings.AnyAssist);
    }

    // A bad value of one key puts that one setting back to its default; the others keep what was stored.
    [Theory]
    [InlineData(GameSettingsStore.MusicVolumeKey, "101", 0)]
    [InlineData(GameSettingsStore.MusicVolumeKey, "-1", 0)]
    [InlineData(GameSettingsStore.MusicVolumeKey, "loud", 0)]
    [InlineData(GameSettingsStore.EffectsVolumeKey, "250", 1)]
    [InlineData(GameSettingsStore.FullscreenKey, "2", 2)]
    [InlineData(GameSettingsStore.ToggleReelKey, "-1", 3)]
    [InlineData(GameSettingsStore.RelaxedFightKey, "yes", 4)]
    [InlineData(GameSettingsStore.ReducedMotionKey, "7", 5)]
    [InlineData(GameSettingsStore.WindowKey, "10,10,100,50", 6)]
    [InlineData(GameSettingsStore.WindowKey, "0,0,99999,720", 6)]
    [InlineData(GameSettingsStore.WindowKey, "900000,0,1280,720", 6)]
    [InlineData(GameSettingsStore.WindowKey, "1,2,3", 6)]
    [InlineData(GameSettingsStore.WindowKey, "a,b,c,d", 6)]
    [InlineData(GameSettingsStore.WindowKey, "", 6)]
    [InlineData(GameSettingsStore.TextSizeKey, "130", 7)]
    [InlineData(GameSettingsStore.TextSizeKey, "huge", 7)]
    public void AnOutOfRangeValueFallsBackAloneToItsDefault(string key, string stored, int setting)
    {
        // The other settings stay away from their defaults, so a bad value that reset more than
        // its own setting would show up.
        var store = Stored(Changed());
        store.Seed(key, stored);

        var expected = Values(Changed());
        // The index is the position in the array that Values builds, from 0 for the music volume
        // to 7 for the text size; reordering that array means renumbering the rows above.
        expected[setting] = Values(new GameSettings())[setting];
        Assert.Equal(expected, Values(Read(store)));
    }

    /// <summary>
    /// Both ends of the range belong to it: 0 is silence and not a missing value, and 100 is
    /// accepted where 101 is not.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(100, 1f)]
    [InlineData(55, 0.55f)]
    public void VolumesAtTheEndsOfTheRangeAreKept(int percent, float volume)
    {
        var store = new MemoryStore();
        store.Seed(GameSettingsStore.EffectsVolumeKey, percent);
        Assert.Equal(volume, Read(store).EffectsVolume, 4);
    }

    /// <summary>
    /// A size of 320 by 180 is the smallest accepted, and 319 or 179 is one too few. The second row
    /// shows that offsets of 32768 either way and sides of 16384 still pass. A fifth number or a
    /// space after a comma is refused.
    /// </summary>
    [Theory]
    [InlineData("0,0,320,180", true)]
    [InlineData("-32768,32768,16384,16384", true)]
    [InlineData("0,0,319,720", false)]
    [InlineData("0,0,1280,179", false)]
    [InlineData("0,0,1280,720,5", false)]
    [InlineData("0, 0,1280,720", false)]
    public void AStoredWindowMustBeOneTheGameCanOpen(string text, bool accepted)
    {
        Assert.Equal(accepted, GameSettingsStore.TryParseWindow(text, out _));
    }
}
