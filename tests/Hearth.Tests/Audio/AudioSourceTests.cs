/*
 * Checks that AudioSource components turn play, stop, volume and enable changes into the right
 * backend calls, and that sound recipes refuse bad numbers. Each test gets its own engine on a
 * temporary folder, with the headless backend as recorder. Sources are driven through their
 * properties, time is moved by stepping the engine, and the outcome is read from isPlaying or from
 * the recorder's call list. Because that list is compared in full in several tests, an extra call
 * fails them as surely as a missing one.
 */
using System;
using System.IO;
using Hearth.Audio;

namespace Hearth.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly string folder = Hearth.Testing.HeadlessEngine.NewFolder("audio");
    private readonly Engine engine;

    public AudioSourceTests()
    {
        engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false });
    }

    public void Dispose()
    {
        engine.Dispose();
        // A folder that cannot be deleted must not fail a test that has otherwise passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private HeadlessAudioBackend Recorder => AudioSystem.Of(engine).Headless;

    private void Seconds(float seconds, float dt = 0.1f)
    {
        // The small slack absorbs rounding in the summed t, which could otherwise add a step.
        // Seconds(0.3f) steps at t = 0, 0.1 and 0.2, so three times.
        for (float t = 0; t < seconds - 1e-4f; t += dt) engine.Step(dt);
    }

    private AudioSource NewSource(AudioClip? clip, bool playOnAwake = false, bool loop = false)
    {
        var go = new GameObject("speaker");
        // The object is inactive while the source is added and set up, so enabling happens once,
        // at the end, when clip, playOnAwake and loop already have their values. Adding the source
        // to an active object would enable it before it had a clip.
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
        // Makes sure the test's own engine is the current one after a second has been created.
        engine.MakeCurrent();
        Assert.Throws<ArgumentNullException>(() => mine.Backend = null!);
    }

    [Fact]
    public void A_clip_plays_for_its_length_on_real_time_even_while_paused()
    {
        AudioSource s = NewSource(Clips.Win); // 1.2 s
        s.Play();
        Assert.True(s.isPlaying);
        // Game time stands still from here, yet the clip must run on: after 1.0 s it is still
        // within its 1.2 s, after 1.3 s it is over.
        engine.Time.timeScale = 0f;
        Seconds(1.0f);
        Assert.True(s.isPlaying);
        Seconds(0.3f);
        Assert.False(s.isPlaying);
        Assert.Equal(1, Recorder.PlayCount(Clips.Win.name));
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_play_restarts_it()
    {
        AudioSource s = NewSource(Clips.MusicLoop, loop: true);
        s.Play();
        s.Play();
        // 80 steps of 0.25 s, which is two and a half times through the 8 s clip.
        Seconds(20f, 0.25f);
        Assert.True(s.isPlaying);
        Assert.Equal(1, Recorder.PlayingVoiceCount);
        s.Stop();
        Assert.False(s.isPlaying);
        // The Stop and Play in the middle both come from the second Play, which ends the running
        // voice before starting a new one. That is why one voice is left rather than two.
        Assert.Equal(new[] { AudioCallKind.Play, AudioCallKind.Stop, AudioCallKind.Play, AudioCallKind.Stop },
            Recorder.Calls.ConvertAll(c => c.Kind));
    }

    [Fact]
    public void Play_on_awake_starts_on_enable_and_disabling_or_destroying_stops()
    {
        AudioSource s = NewSource(Clips.MusicLoop, playOnAwake: true, loop: true);
        Assert.True(s.isPlaying);
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        EngineObject.Destroy(s.gameObject);
        // The step lets the destruction take effect before the voices are counted.
        engine.Step(0.1f);
        Assert.Equal(0, Recorder.PlayingVoiceCount);
    }

    [Fact]
    public void Volume_mute_and_one_shots_reach_the_backend()
    {
        AudioSource s = NewSource(Clips.MusicLoop, loop: true);
        // Set before anything plays, so it appears as the volume of the Play call and not as a
        // SetVolume of its own.
        s.volume = 0.5f;
        s.Play();
        s.mute = true;
        // The source is muted, so the shot is still recorded, but at volume 0.
        s.PlayOneShot(Clips.Shoot, 0.5f);
        s.mute = false;
        s.volume = 3f; // clamped
        // The clamped source volume of 1 times the shot's 0.5 gives 0.5; an unclamped 3 would have
        // given 1.5.
        s.PlayOneShot(Clips.Coin, 0.5f);
        s.PlayOneShot(null);

        // The looping clip's calls all carry voice number 1, while one-shots carry 0. The null
        // one-shot leaves no entry.
        Assert.Equal(
            new[]
            {
                new AudioCall(AudioCallKind.Play, Clips.MusicLoop.name, 1, 0.5f, true),
                new AudioCall(AudioCallKind.SetVolume, Clips.MusicLoop.name, 1, 0f, true),
                new AudioCall(AudioCallKind.OneShot, Clips.Shoot.name, 0, 0f, false),
                new AudioCall(AudioCallKind.SetVolume, Clips.MusicLoop.name, 1, 0.5f, true),
                new AudioCall(AudioCallKind.SetVolume, Clips.MusicLoop.name, 1, 1f, true),
                new AudioCall(AudioCallKind.OneShot, Clips.Coin.name, 0, 0.5f, false),
            },
            Recorder.Calls);
    }

    [Fact]
    public void A_source_without_a_clip_or_on_an_inactive_object_stays_silent()
    {
        // Neither being enabled with playOnAwake nor the explicit Play below may reach the backend
        // without a clip.
        AudioSource none = NewSource(null, playOnAwake: true);
        none.Play();
        AudioSource off = NewSource(Clips.Tap);
        off.gameObject.SetActive(false);
        off.Play();
        off.PlayOneShot(Clips.Tap);
        Assert.Empty(Recorder.Calls);
        Assert.False(none.isPlaying);
    }

    /// <summary>
    /// Each row spoils one field and names it as the message must. The smoothing row also sets the
    /// wave, so that zero smoothing is tried on a noise layer.
    /// </summary>
    public static TheoryData<string, SoundLayer> BadLayers => new()
    {
        { "Length", new SoundLayer { Length = 0f } },
        { "Hz", new SoundLayer { Hz = float.NaN } },
        { "EndHz", new SoundLayer { EndHz = -5f } },
        { "Volume", new SoundLayer { Volume = 5f } },
        { "Repeats", new SoundLayer { Repeats = 0 } },
        { "Interval", new SoundLayer { Interval = 0f } },
        { "Smoothing", new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0f } },
        { "TremoloDepth", new SoundLayer { TremoloDepth = 1.5f } },
        { "Pitches", new SoundLayer { Pitches = new[] { 440f, 0f } } },
    };

    [Theory]
    [MemberData(nameof(BadLayers))]
    public void A_recipe_with_a_bad_number_fails_naming_the_layer_and_the_field(string field, SoundLayer bad)
    {
        // The bad layer comes second and is reported as layer 1, since layers are counted from 0.
        var e = Assert.Throws<ArgumentException>(() => new SoundRecipe(new SoundLayer(), bad));
        Assert.Contains("Sound layer 1", e.Message);
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void A_clip_lasts_until_its_last_layer_ends_and_keeps_its_pitches_when_the_caller_changes_them()
    {
        float[] pitches = { 220f, 330f };
        var clip = new AudioClip("two notes", new SoundRecipe(
            new SoundLayer { Length = 0.2f, Repeats = 3, Interval = 0.25f, Pitches = pitches },
            new SoundLayer { Start = 0.1f, Length = 0.3f }));
        pitches[0] = -1f;
        // The first layer's third repeat starts at 2 x 0.25 = 0.5 s and lasts 0.2 s, ending at 0.7
        // s. The second ends at 0.1 + 0.3 = 0.4 s, so the first decides.
        Assert.Equal(0.7f, clip.length, 4);
        Assert.Equal(220f, clip.recipe.Layers[0].Pitches![0]);
        Assert.Throws<ArgumentException>(() => new SoundRecipe());
    }

    // Clips of these tests: the engine knows no sounds of its own.
    private static class Clips
    {
        /// <summary>
        /// The timed tests depend on these lengths: 1.2 s here and 8 s for the loop.
        /// </summary>
        public static readonly AudioClip Win = new("win", SoundRecipe.Tone(523f, 1.2f));
        public static readonly AudioClip MusicLoop = new("music loop", SoundRecipe.Tone(110f, 8f));
        public static readonly AudioClip Shoot = new("shoot", SoundRecipe.Tone(900f, 0.1f));
        public static readonly AudioClip Coin = new("coin", SoundRecipe.Tone(990f, 0.15f));
        public static readonly AudioClip Tap = new("tap", SoundRecipe.Tone(1400f, 0.08f));
    }
}
