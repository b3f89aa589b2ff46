using Hatchery.Engine.Assets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// Plays the game's sounds through the sound device. A machine without one (or a clip without a
/// file) is silent without complaint: sound never stops the game.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly List<SoundVoices> loaded = [];
    private Music music;
    private bool musicPlaying;
    private float musicClipVolume = 1f;
    private float soundVolume = 1f;
    private float musicVolume = 1f;

    /// <summary>
    /// Opens the sound device; <see cref="IsReady"/> tells whether there is one. Without one the
    /// game says so in one line, in place of the sound libraries' own complaints.
    /// </summary>
    public RaylibAudio()
    {
        RL.SetTraceLogLevel(TraceLogLevel.None);
        using (new NativeErrorsMuted())
        {
            RL.InitAudioDevice();
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        IsReady = RL.IsAudioDeviceReady();
        if (!IsReady)
        {
            Log.Warning("no sound device; the game plays silently");
        }
    }

    public bool IsReady { get; private set; }

    /// <summary>True once the track last started has played to its end: the stream stops itself there.</summary>
    public bool MusicFinished => musicPlaying && !RL.IsMusicStreamPlaying(music);

    public void PlayOnce(SoundClip clip, float volume, float pitch)
    {
        if (!IsReady)
        {
            return;
        }

        var first = clip.BackendHandle == null;
        var voices = SoundVoices.For(clip);
        if (first)
        {
            loaded.Add(voices);
        }

        voices.Play(volume * soundVolume, pitch);
    }

    public void PlayMusic(SoundClip clip, float volume)
    {
        if (!IsReady)
        {
            return;
        }

        musicClipVolume = Math.Clamp(volume, 0f, 1f);
        StopMusic();
        if (!File.Exists(clip.Path))
        {
            return;
        }

        var stream = RL.LoadMusicStream(clip.Path);
        if (!RL.IsMusicValid(stream))
        {
            return;
        }

        stream.Looping = false;
        music = stream;
        musicPlaying = true;
        RL.SetMusicVolume(music, musicClipVolume * musicVolume);
        RL.PlayMusicStream(music);
    }

    public void SetMusicLevel(float volume)
    {
        musicClipVolume = Math.Clamp(volume, 0f, 1f);
        if (musicPlaying)
        {
            RL.SetMusicVolume(music, musicClipVolume * musicVolume);
        }
    }

    public void StopMusic()
    {
        if (!musicPlaying)
        {
            return;
        }

        RL.StopMusicStream(music);
        RL.UnloadMusicStream(music);
        musicPlaying = false;
    }

    public void SetVolumes(float sound, float music)
    {
        soundVolume = Math.Clamp(sound, 0f, 1f);
        musicVolume = Math.Clamp(music, 0f, 1f);
        if (musicPlaying)
        {
            RL.SetMusicVolume(this.music, musicClipVolume * musicVolume);
        }
    }

    /// <summary>Feeds the music stream; call once per frame.</summary>
    public void Update()
    {
        if (musicPlaying)
        {
            RL.UpdateMusicStream(music);
        }
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        StopMusic();
        foreach (var voices in loaded)
        {
            voices.Unload();
        }

        loaded.Clear();
        RL.CloseAudioDevice();
        IsReady = false;
    }
}
