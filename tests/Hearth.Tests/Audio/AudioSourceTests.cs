using System;
using System.IO;
using Hearth.Audio;

namespace Hearth.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hearth-audio-tests", Guid.NewGuid().ToString("N"));
    private readonly Engine engine;

    public AudioSourceTests()
    {
        engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false });
    }

    public void Dispose()
    {
        engine.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private HeadlessAudioBackend Recorder => AudioSystem.Of(engine).Headless;

    private void Seconds(float seconds, float dt = 0.1f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += dt) engine.Step(dt);
    }

    private AudioSource NewSource(AudioClip? clip, bool playOnAwake = false, bool loop = false)
    {
        var go = new GameObject("speaker");
        go.SetActive(false);
        AudioSource s = go.AddComponent<AudioSource>();
        s.clip = clip;
        s.playOnAwake = playOnAwake;
        s.loop = loop;
        go.SetActive(true);
        return s;
    }

    [Fact]
    public void Every_engine_has_its_own_audio_with_the_recorder_as_backend()
    {
        AudioSystem mine = AudioSystem.Of(engine);
        Assert.Same(mine, AudioSystem.Of(engine));
        Assert.Same(mine.Headless, mine.Backend);
        using var other = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder + "-2"), FileLog = false });
        Assert.NotSame(mine, AudioSystem.Of(other));
        engine.MakeCurrent();
        Assert.Throws<ArgumentNullException>(() => mine.Backend = null!);
    }

    [Fact]
    public void A_clip_plays_for_its_length_on_real_time_even_while_paused()
    {
        AudioSource s = NewSource(AudioClips.Win); // 1.2 s
        s.Play();
        Assert.True(s.isPlaying);
        engine.Time.timeScale = 0f;
        Seconds(1.0f);
        Assert.True(s.isPlaying);
        Seconds(0.3f);
        Assert.False(s.isPlaying);
        Assert.Equal(1, Recorder.PlayCount(AudioClips.WinName));
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_play_restarts_it()
    {
        AudioSource s = NewSource(AudioClips.MusicLoop, loop: true);
        s.Play();
        s.Play();
        Seconds(20f, 0.25f);
        Assert.True(s.isPlaying);
        Assert.Equal(1, Recorder.PlayingVoiceCount);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(new[] { AudioCallKind.Play, AudioCallKind.Stop, AudioCallKind.Play, AudioCallKind.Stop },
            Recorder.Calls.ConvertAll(c => c.Kind));
    }

    [Fact]
    public void Play_on_awake_starts_on_enable_and_disabling_or_destroying_stops()
    {
        AudioSource s = NewSource(AudioClips.MusicLoop, playOnAwake: true, loop: true);
        Assert.True(s.isPlaying);
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        EngineObject.Destroy(s.gameObject);
        engine.Step(0.1f);
        Assert.Equal(0, Recorder.PlayingVoiceCount);
    }

    [Fact]
    public void Volume_mute_and_one_shots_reach_the_backend()
    {
        AudioSource s = NewSource(AudioClips.MusicLoop, loop: true);
        s.volume = 0.5f;
        s.Play();
        s.mute = true;
        s.PlayOneShot(AudioClips.Shoot, 0.5f);
        s.mute = false;
        s.volume = 3f; // clamped
        s.PlayOneShot(AudioClips.Coin, 0.5f);
        s.PlayOneShot(null);

        Assert.Equal(
            new[]
            {
                new AudioCall(AudioCallKind.Play, AudioClips.MusicLoopName, 1, 0.5f, true),
                new AudioCall(AudioCallKind.SetVolume, AudioClips.MusicLoopName, 1, 0f, true),
                new AudioCall(AudioCallKind.OneShot, AudioClips.ShootName, 0, 0f, false),
                new AudioCall(AudioCallKind.SetVolume, AudioClips.MusicLoopName, 1, 0.5f, true),
                new AudioCall(AudioCallKind.SetVolume, AudioClips.MusicLoopName, 1, 1f, true),
                new AudioCall(AudioCallKind.OneShot, AudioClips.CoinName, 0, 0.5f, false),
            },
            Recorder.Calls);
    }

    [Fact]
    public void A_source_without_a_clip_or_on_an_inactive_object_stays_silent()
    {
        AudioSource none = NewSource(null, playOnAwake: true);
        none.Play();
        AudioSource off = NewSource(AudioClips.Tap);
        off.gameObject.SetActive(false);
        off.Play();
        off.PlayOneShot(AudioClips.Tap);
        Assert.Empty(Recorder.Calls);
        Assert.False(none.isPlaying);
    }

    [Fact]
    public void Every_well_known_clip_can_be_found_by_name()
    {
        foreach (AudioClip c in AudioClips.All) Assert.Same(c, AudioClips.Find(c.name));
        Assert.Null(AudioClips.Find("kazoo"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", 0f));
    }
}
