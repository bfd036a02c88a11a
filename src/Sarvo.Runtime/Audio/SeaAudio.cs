using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The sea under the boat: a looping music bed, a wave wash every so often and a creature call
/// after certain bites. Any rod sound ducks the music and silences the ambience one-shots.
/// </summary>
public sealed class SeaAudio
{
    public const float MusicGain = 0.3f;
    public const float WaveGain = 0.25f;
    public const float CreatureGain = 0.26f;
    public const float DuckedGain = 0.138f;

    /// <summary>Music volume regained per second once a duck has ended.</summary>
    public const float RecoveryRate = 0.65f;

    /// <summary>Extra quiet after a rod sound so its tail is not covered.</summary>
    public const float CueTail = 0.05f;

    public const float EncounterCooldownSeconds = 3.2f;
    public const float FirstWave = 6f;
    public const string Music = "tide-motif";
    public const string Wave = "wave-wash";
    public const string ResourceRoot = "SarvoAudio/";
    public const int MusicPriority = 160;
    public const int EffectsPriority = 192;

    /// <summary>Seconds between wave washes, used in turn.</summary>
    public static readonly IReadOnlyList<float> WaveGaps = [11f, 15f, 9f, 13f];

    readonly IResources resources;

    public readonly IAudioSource music;
    public readonly IAudioSource effects;
    public readonly IAudioClip? wave, bubble, churn, deep;
    public int waveIndex;
    public float waveIn = FirstWave;
    public float quiet;
    public float encounterCooldown;
    public IAudioClip? pending;
    public bool running;
    public bool started;

    /// <summary>The player's music and effects volumes, 0 to 1; every gain here is scaled by them.</summary>
    public float musicLevel = 1f, effectsLevel = 1f;

    public SeaAudio(IAudio audio, IResources resources)
    {
        ArgumentNullException.ThrowIfNull(audio);
        ArgumentNullException.ThrowIfNull(resources);
        this.resources = resources;

        music = audio.CreateSource();
        music.Priority = MusicPriority;
        music.Loop = true;
        music.Volume = MusicGain;
        music.Clip = Load(Music);

        effects = audio.CreateSource();
        effects.Priority = EffectsPriority;
        effects.Loop = false;
        effects.Volume = 1f;

        wave = Load(Wave);
        bubble = Load("bubble");
        churn = Load("churn");
        deep = Load("deep-call");
    }

    /// <summary>A clip shipped under "SarvoAudio/"; none when it is not there.</summary>
    public IAudioClip? Load(string key) => resources.LoadAudioClip(ResourceRoot + key);

    /// <summary>The ambience call a hooked fish deserves, by name: the boss and some sea creatures have one.</summary>
    public static string? Encounter(Fish? fish)
    {
        if (fish is null)
            return null;
        if (fish.Boss)
            return "deep-call";
        return fish.Creature?.Id switch
        {
            "amber-pistol-shrimp" or "glass-moon-jelly" => "bubble",
            "lantern-cuttlefish" or "basalt-giant-crab" => "churn",
            "storm-manta" => "deep-call",
            _ => null,
        };
    }

    /// <summary>Starts or stops the ambience. Stopping pauses the music so it picks up where it was.</summary>
    public void SetRunning(bool value)
    {
        if (value == running)
            return;
        running = value;
        if (!value)
        {
            music.Pause();
            effects.Stop();
            pending = null;
            quiet = 0f;
            return;
        }
        if (music.Clip is null)
            return;
        if (started)
        {
            music.Resume();
        }
        else
        {
            music.Play();
            started = true;
        }
    }

    public void ClearEncounter()
    {
        pending = null;
        effects.Stop();
    }

    /// <summary>A rod sound of <paramref name="duration"/> seconds starts: the sea makes room for it.</summary>
    public void Cue(float duration)
    {
        if (!running)
            return;
        ClearEncounter();
        quiet = MathF.Max(quiet, duration + CueTail);
        music.Volume = DuckedGain * musicLevel;
    }

    /// <summary>New volumes from the settings; the music takes its level at once.</summary>
    public void SetLevels(float musicVolume, float effectsVolume)
    {
        musicLevel = Math.Clamp(musicVolume, 0f, 1f);
        effectsLevel = Math.Clamp(effectsVolume, 0f, 1f);
        music.Volume = (quiet > 0f ? DuckedGain : MusicGain) * musicLevel;
        effects.Volume = effectsLevel;
    }

    /// <summary>A fish bit: its call waits until the sea is quiet again.</summary>
    public void Bite(Fish? fish)
    {
        if (!running || encounterCooldown > 0f)
            return;
        switch (Encounter(fish))
        {
            case "bubble":
                pending = bubble;
                break;
            case "churn":
                pending = churn;
                break;
            case "deep-call":
                pending = deep;
                break;
        }
    }

    public void Step(float dt)
    {
        if (!running)
            return;
        quiet = MathF.Max(0f, quiet - dt);
        encounterCooldown = MathF.Max(0f, encounterCooldown - dt);
        waveIn -= dt;

        if (quiet == 0f)
        {
            float target = MusicGain * musicLevel;
            float gap = target - music.Volume;
            float step = RecoveryRate * musicLevel * dt;
            music.Volume = MathF.Abs(gap) <= step ? target : music.Volume + MathF.CopySign(step, gap);
        }

        if (pending is not null && quiet == 0f && !effects.IsPlaying)
        {
            effects.PlayOneShot(pending, CreatureGain);
            pending = null;
            encounterCooldown = EncounterCooldownSeconds;
        }

        if (waveIn <= 0f)
        {
            waveIn += WaveGaps[waveIndex % WaveGaps.Count];
            waveIndex++;
            // A wash that finds the sea busy is skipped, not retried.
            if (wave is not null && quiet == 0f && !effects.IsPlaying)
                effects.PlayOneShot(wave, WaveGain);
        }
    }
}
