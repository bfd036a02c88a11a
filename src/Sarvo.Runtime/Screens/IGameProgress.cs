using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// What the player has earned and chosen, and the saves that keep it: a screen changes the objects and
/// asks for the save that stores them. A save that fails is told to the player and kept in memory.
/// </summary>
public interface IGameProgress
{
    Preferences Preferences { get; }
    GameSettings Settings { get; }
    FishAlbum Album { get; }
    CatchLog CatchLog { get; }
    ExpeditionProgress Expeditions { get; }
    RodShop RodShop { get; }
    FishMarket FishMarket { get; }

    /// <summary>The first-run offer of Practice still stands.</summary>
    bool WantsPractice { get; }

    /// <summary>The word on the fight cycle has been shown.</summary>
    bool SurgeTipSeen { get; set; }

    /// <summary>Stores a once-set flag at once (nothing while the save is frozen for a made-up visit).</summary>
    void SaveSeen(string key);

    /// <summary>The boat the player sails (a gallery index).</summary>
    int EquippedBoat { get; set; }

    /// <summary>Stores the settings at once and brings the sound in line with the volumes.</summary>
    void SaveSettings();

    /// <summary>Stores one text value and saves at once.</summary>
    void SaveLocal(string key, string value);

    /// <summary>Stores the rods, coins and fish for sale.</summary>
    void SaveRodShop();

    /// <summary>Forgets everything earned and starts again as a new player in the same language.</summary>
    void ResetProgress();
}
