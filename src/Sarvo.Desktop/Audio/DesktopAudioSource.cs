/*
 * Plays one clip at a time as the source's main sound, with any number of one-shots layered over
 * it. With a raylib voice, an alias made and owned by the clip, raylib tells whether a sound still
 * runs; without one, the audio clock and the clip's length stand in. Clips can be released while
 * still assigned, so voices are used only after checking for that. DesktopAudio calls Update once
 * per frame to restart loops and free finished one-shots.
 */
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

public sealed class DesktopAudioSource : IAudioSource
{
    readonly DesktopAudio audio;
    DesktopAudioClip? clip;
    /// <summary>
    /// Made on the first Play and kept across Stop for reuse; null while the clip has no sound to
    /// alias.
    /// </summary>
    Sound? voice;
    float volume = 1f;
    float pitch = 1f;
    bool playing;
    bool paused;
    double startedAt;
    double pausedAt;
    // kept by value, so a sound played while a round runs makes no garbage
    readonly List<OneShot> oneShots = new(8);

    struct OneShot
    {
        public DesktopAudioClip Clip;
        public Sound? Voice;
        /// <summary>
        /// Clock time at which the shot counts as over, consulted only when Voice is null.
        /// </summary>
        public double EndsAt;
    }

    public DesktopAudioSource(DesktopAudio audio)
    {
        this.audio = audio;
    }

    public int Priority { get; set; } = 128;
    public bool Loop { get; set; }

    public IAudioClip? Clip
    {
        get => clip;
        set
        {
            // Assigning the current clip again leaves it playing.
            if (ReferenceEquals(value, clip)) return;
            // The old voice must go before clip changes, because only the clip that made an alias
            // can free it.
            Stop();
            DropVoice();
            clip = value as DesktopAudioClip;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            // Math.Clamp lets NaN through, so non-finite values become 0 first.
            volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            if (LiveVoice() is Sound v) Raylib.SetSoundVolume(v, volume);
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            // The floor keeps the divisions of clip length by pitch finite.
            pitch = float.IsFinite(value) && value > 0.01f ? value : 0.01f;
            if (LiveVoice() is Sound v) Raylib.SetSoundPitch(v, pitch);
        }
    }

    float pan;

    public float Pan
    {
        get => pan;
        set
        {
            pan = Math.Clamp(float.IsFinite(value) ? value : 0f, -1f, 1f);
            if (LiveVoice() is Sound v) Raylib.SetSoundPan(v, RaylibPan(pan));
        }
    }

    /// <summary>This raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).</summary>
    public static float RaylibPan(float pan) => 0.5f - pan / 2f;

    /// <summary>The source's own voice, unless its clip was released under it.</summary>
    Sound? LiveVoice()
    {
        // Release has already unloaded the clip's aliases, so the stored handle must not reach
        // raylib again.
        if (clip == null || clip.IsReleased) voice = null;
        return voice;
    }

    void DropVoice()
    {
        if (LiveVoice() is Sound v) clip!.FreeVoice(v);
        voice = null;
    }

    bool MainSounds()
    {
        if (!playing || clip == null || clip.IsReleased) return false;
        if (Loop) return true;
        if (LiveVoice() is Sound v) return Raylib.IsSoundPlaying(v) || paused;
        // A 2 s clip at pitch 2 started at 10 s counts as playing until 11 s.
        return audio.Now < startedAt + clip.Length / pitch;
    }

    public bool IsPlaying
    {
        get
        {
            if (paused) return false;
            if (MainSounds()) return true;
            foreach (var o in oneShots)
                if (OneShotSounds(o)) return true;
            return false;
        }
    }

    bool OneShotSounds(in OneShot o)
    {
        if (o.Clip.IsReleased) return false;
        if (o.Voice is Sound v) return Raylib.IsSoundPlaying(v);
        return audio.Now < o.EndsAt;
    }

    public void Play()
    {
        if (clip == null || clip.IsReleased) return;
        voice ??= clip.NewVoice();
        playing = true;
        paused = false;
        startedAt = audio.Now;
        if (LiveVoice() is Sound v)
        {
            // Settings made before the voice existed were only stored, so they are applied here.
            Raylib.SetSoundVolume(v, volume);
            Raylib.SetSoundPitch(v, pitch);
            Raylib.SetSoundPan(v, RaylibPan(pan));
            Raylib.PlaySound(v);
        }
    }

    public void PlayOneShot(IAudioClip clip, float volumeScale = 1f)
    {
        if (clip is not DesktopAudioClip c || c.IsReleased) return;
        var shot = new OneShot { Clip = c, Voice = c.NewVoice(), EndsAt = audio.Now + c.Length / pitch };
        if (shot.Voice is Sound v)
        {
            Raylib.SetSoundVolume(v, Math.Clamp(volume * volumeScale, 0f, 1f));
            Raylib.SetSoundPitch(v, pitch);
            Raylib.SetSoundPan(v, RaylibPan(pan));
            Raylib.PlaySound(v);
            if (paused) Raylib.PauseSound(v);
        }
        oneShots.Add(shot);
    }

    public void Pause()
    {
        if (paused) return;
        paused = true;
        pausedAt = audio.Now;
        if (LiveVoice() is Sound v) Raylib.PauseSound(v);
        foreach (var o in oneShots)
            if (!o.Clip.IsReleased && o.Voice is Sound ov) Raylib.PauseSound(ov);
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        // Paused at 12 s and resumed at 15 s, a start of 10 s becomes 13 s, so silent clips keep
        // their remaining time.
        double held = audio.Now - pausedAt;
        startedAt += held;
        if (LiveVoice() is Sound v) Raylib.ResumeSound(v);
        // OneShot is a struct, so the span's references are needed for EndsAt to change in the
        // list itself.
        foreach (ref var o in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(oneShots))
        {
            o.EndsAt += held;
            if (!o.Clip.IsReleased && o.Voice is Sound ov) Raylib.ResumeSound(ov);
        }
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        if (LiveVoice() is Sound v) Raylib.StopSound(v);
        foreach (var o in oneShots)
            if (!o.Clip.IsReleased && o.Voice is Sound ov) o.Clip.FreeVoice(ov);
        oneShots.Clear();
    }

    /// <summary>Restarts a looping clip that ran out and lets finished one-shots go.</summary>
    public void Update()
    {
        // The clock runs on during a pause, so voiceless one-shots would otherwise expire here
        // before Resume shifts their end.
        if (paused) return;
        if (playing && Loop && LiveVoice() is Sound v && !Raylib.IsSoundPlaying(v)) Raylib.PlaySound(v);
        // Clearing this keeps a finished clip from starting again if Loop is turned on later.
        if (playing && !Loop && !MainSounds()) playing = false;
        // Walking backwards keeps RemoveAt from shifting entries not yet visited.
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var o = oneShots[i];
            if (OneShotSounds(o)) continue;
            if (!o.Clip.IsReleased && o.Voice is Sound ov) o.Clip.FreeVoice(ov);
            oneShots.RemoveAt(i);
        }
    }
}
