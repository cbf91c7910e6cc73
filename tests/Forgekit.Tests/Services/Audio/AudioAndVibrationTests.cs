/*
 * Tests the stored on/off toggles together with the sound, music and vibration services that obey
 * them. Menu builds a scene with all of them, and each load runs Build again, so a reload shows
 * what survives in the settings and what is made afresh. A press travels from the button to the
 * toggle, which stores its index, changes its picture and lets its service update canUse or the
 * music object. Index 0 means on, so an empty settings store leaves everything on. Results are
 * read from the headless audio recorder, the settings and the captured log.
 */
using System;
using System.Collections.Generic;
using Hearth;
using Hearth.Audio;
using Hearth.Testing;
using Hearth.UI;

namespace Forgekit.Tests.Services.Audio;

public class AudioAndVibrationTests
{
    /// <summary>
    /// Shared instances, so the tests can tell the shown state by comparing the toggle's sprite by
    /// reference.
    /// </summary>
    private static readonly Sprite SoundOn = Sprite.Icon(new VectorPicture("sound on", PictureShape.Circle(0.5f, 0.5f, 0.4f)));
    private static readonly Sprite SoundOff = Sprite.Icon(new VectorPicture("sound off", PictureShape.Rect(0.2f, 0.2f, 0.8f, 0.8f)));

    // The toolkit knows no sounds: the game hands its clips to the audio manager, as these tests do.
    private static class Clips
    {
        /// <summary>
        /// The recorder is asked for play counts by clip name, so each clip needs a name of its
        /// own.
        /// </summary>
        public static readonly AudioClip Win = new("win", SoundRecipe.Tone(523f, 1.2f));
        public static readonly AudioClip Explosion = new("explosion", SoundRecipe.Tone(60f, 0.8f));
        public static readonly AudioClip Shoot = new("shoot", SoundRecipe.Tone(900f, 0.1f));
        public static readonly AudioClip MusicLoop = new("music loop", SoundRecipe.Tone(110f, 8f));
    }

    private static readonly Template MusicTemplate = new("Music", go =>
    {
        AudioSource s = go.AddComponent<AudioSource>();
        s.clip = Clips.MusicLoop;
        // The source does not start by itself and its loop flag is not set here, so the isPlaying
        // and loop checks depend on the toolkit's music code.
        s.playOnAwake = false;
        go.AddComponent<BagroundMusicController>();
    });

    /// <summary>A menu scene with the three toggles and the three audio services, rebuilt on every load.</summary>
    private sealed class Menu : IDisposable
    {
        /// <summary>
        /// Passing the folder of an earlier menu makes the new engine read the settings stored
        /// there, which imitates a restart of the game; null gives a new, separate folder.
        /// </summary>
        public Menu(string? folder = null)
        {
            Folder = folder ?? HeadlessEngine.NewFolder("audio");
            Engine = HeadlessEngine.Create(Folder);
            // Capture starts before the scene loads so that messages logged while the services
            // start are kept as well.
            Log = Engine.Log.StartCapture();
            Engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
            Engine.Scenes.Register(0, "Menu", _ => Build());
            Engine.Scenes.LoadNow(0);
            Engine.Step(1f / 60f);
        }

        public string Folder { get; }
        public Engine Engine { get; }
        public LogCapture Log { get; }
        /// <summary>
        /// Build replaces these on each load. After Reload, read them from the menu again, since a
        /// reference taken earlier still points at the previous scene's object.
        /// </summary>
        public PresistantButton Sound = null!;
        public PresistantButton Music = null!;
        public PresistantButton Vibration = null!;
        public AudioManager Audio = null!;
        public BackroundMusicService MusicService = null!;
        public VibrationManager Vibrate = null!;

        public HeadlessAudioBackend Recorder => AudioSystem.Of(Engine).Headless;

        public List<BagroundMusicController> MusicObjects()
        {
            var list = new List<BagroundMusicController>();
            Engine.FindObjectsOfType(list);
            return list;
        }

        public void Reload()
        {
            // LoadScene only asks for the switch, unlike LoadNow in the constructor, so a single
            // step would return before the new toggles and services had started.
            Engine.Scenes.LoadScene(0);
            Engine.Step(1f / 60f); // the switch happens at the end of this frame
            Engine.Step(1f / 60f); // the new scene starts
        }

        private void Build()
        {
            // Build runs on each load, so a registry that outlived the last scene is kept instead
            // of gaining a second one.
            if (EngineObject.FindObjectOfType<ServiceLocator>() is null) new GameObject("Registry").AddComponent<ServiceLocator>();
            Sound = Toggle("Sound", PresistantButton.SoundKey);
            Music = Toggle("Music", PresistantButton.MusicKey);
            Vibration = Toggle("Vibration", PresistantButton.VibrationKey);

            var audio = new GameObject("Audio");
            AudioSource source = audio.AddComponent<AudioSource>();
            source.playOnAwake = false;
            Audio = audio.AddComponent<AudioManager>();
            // Each service gets its own toggle; pairing one with the wrong button would make a
            // press silence something else.
            Audio.audioButton = Sound;
            Audio.source = source;
            Audio.win = Clips.Win;
            Audio.explosion = Clips.Explosion;
            Audio.shoot = Clips.Shoot;

            MusicService = new GameObject("Music service").AddComponent<BackroundMusicService>();
            MusicService.audioButton = Music;
            MusicService.bagroundMusicPrefab = MusicTemplate;

            Vibrate = new GameObject("Vibration").AddComponent<VibrationManager>();
            Vibrate.vibrationButton = Vibration;
        }

        private static PresistantButton Toggle(string name, string key)
        {
            var go = new GameObject(name + " toggle");
            Image image = go.AddComponent<Image>();
            Button button = go.AddComponent<Button>();
            PresistantButton toggle = go.AddComponent<PresistantButton>();
            // A toggle that wakes without a key throws, so the key has to be in place before the
            // component wakes.
            toggle.Key = key;
            toggle.on = SoundOn;
            toggle.off = SoundOff;
            toggle.image = image;
            toggle.button = button;
            return toggle;
        }

        public void Dispose()
        {
            Log.Dispose();
            Engine.Dispose();
        }
    }

    [Fact]
    public void With_nothing_stored_everything_is_on_and_one_music_object_plays()
    {
        using var menu = new Menu();
        foreach (PresistantButton t in new[] { menu.Sound, menu.Music, menu.Vibration })
        {
            // The settings folder is new, so no key exists yet and the missing value has to read
            // as 0, which is on.
            Assert.Equal(0, t.index);
            Assert.Same(SoundOn, t.image!.sprite);
        }
        Assert.True(menu.Audio.canUse);
        Assert.True(menu.Vibrate.canUse);
        BagroundMusicController music = Assert.Single(menu.MusicObjects());
        Assert.True(music.Source!.isPlaying);
        Assert.True(music.Source.loop);
        Assert.Same(menu.Audio, ServiceLocator.service.Get<AudioManager>());
        Assert.Same(menu.Vibrate, ServiceLocator.service.Get<VibrationManager>());
    }

    [Fact]
    public void A_click_on_the_sound_toggle_stores_off_shows_it_and_silences_effects_at_once()
    {
        using var menu = new Menu();
        int updates = 0;
        menu.Sound.OnUpdated += () => updates++;
        menu.Audio.PlayClip(menu.Audio.win);
        // This play proves the clip is audible beforehand; the count staying at 1 after the press
        // then shows that the second play was dropped.
        Assert.Equal(1, menu.Recorder.PlayCount(Clips.Win.name));

        menu.Sound.button!.Press();
        Assert.Equal(1, menu.Engine.Settings.GetInt(PresistantButton.SoundKey));
        Assert.Same(SoundOff, menu.Sound.image!.sprite);
        Assert.False(menu.Audio.canUse);
        menu.Audio.PlayClip(menu.Audio.win);
        Assert.Equal(1, menu.Recorder.PlayCount(Clips.Win.name));

        menu.Sound.button.Press();
        Assert.Equal(0, menu.Engine.Settings.GetInt(PresistantButton.SoundKey));
        Assert.Same(SoundOn, menu.Sound.image.sprite);
        menu.Audio.PlayClip(menu.Audio.explosion);
        menu.Audio.PlayClip(menu.Audio.shoot);
        Assert.Equal(1, menu.Recorder.PlayCount(Clips.Explosion.name));
        Assert.Equal(1, menu.Recorder.PlayCount(Clips.Shoot.name));
        // One update for each of the two presses; playing clips must not raise the event.
        Assert.Equal(2, updates);
    }

    [Fact]
    public void A_scene_reload_keeps_exactly_one_music_object_playing_without_a_restart()
    {
        using var menu = new Menu();
        BagroundMusicController first = Assert.Single(menu.MusicObjects());
        for (int i = 0; i < 3; i++) menu.Reload();
        BagroundMusicController after = Assert.Single(menu.MusicObjects());
        // The same object before and after three reloads means the music was carried across, not
        // destroyed and rebuilt. The new scene's service must also adopt it, or a later press
        // would have nothing to stop.
        Assert.Same(first, after);
        Assert.Same(first, menu.MusicService.bagroundMuiscController);
        Assert.True(after.Source!.isPlaying);
        // A count of 1 after four loads shows that the clip was started once and never again.
        Assert.Equal(1, menu.Recorder.PlayCount(Clips.MusicLoop.name));
    }

    [Fact]
    public void Music_off_destroys_the_music_object_and_music_on_starts_a_new_one_from_the_beginning()
    {
        using var menu = new Menu();
        BagroundMusicController first = Assert.Single(menu.MusicObjects());
        menu.Music.button!.Press();
        // The music object is looked for only after a frame has passed, so its removal has had
        // time to finish.
        menu.Engine.Step(1f / 60f);
        Assert.Empty(menu.MusicObjects());
        Assert.Equal(0, menu.Recorder.PlayingVoiceCount);

        menu.Reload(); // off stays off across loads
        Assert.Empty(menu.MusicObjects());

        menu.Music.button!.Press();
        menu.Engine.Step(1f / 60f);
        BagroundMusicController second = Assert.Single(menu.MusicObjects());
        Assert.NotSame(first, second);
        Assert.True(second.Source!.isPlaying);
        // One start at the first load and one after the second press; the reload while music was
        // off added none.
        Assert.Equal(2, menu.Recorder.PlayCount(Clips.MusicLoop.name));
    }

    [Fact]
    public void Toggles_survive_an_engine_restart_and_a_settings_clear_turns_them_all_on_again()
    {
        string folder;
        using (var menu = new Menu())
        {
            // Kept outside the using block because the second menu needs the path after the first
            // engine has been disposed.
            folder = menu.Folder;
            menu.Sound.button!.Press();
            menu.Music.button!.Press();
            menu.Vibration.button!.Press();
            menu.Engine.Step(1f / 60f);
        }

        using (var again = new Menu(folder))
        {
            foreach (PresistantButton t in new[] { again.Sound, again.Music, again.Vibration })
            {
                Assert.Equal(1, t.index);
                Assert.Same(SoundOff, t.image!.sprite);
            }
            Assert.False(again.Audio.canUse);
            Assert.False(again.Vibrate.canUse);
            Assert.Empty(again.MusicObjects());

            again.Engine.Settings.DeleteAll(); // the data reset
            // The toggles hold their index in memory, so the cleared settings show only once the
            // reload has built new ones.
            again.Reload();
            foreach (PresistantButton t in new[] { again.Sound, again.Music, again.Vibration }) Assert.Equal(0, t.index);
            Assert.True(again.Audio.canUse);
            Assert.True(again.Vibrate.canUse);
            Assert.Single(again.MusicObjects());
        }
    }

    [Fact]
    public void A_stored_value_other_than_0_reads_as_off_and_a_click_turns_it_on()
    {
        string folder = HeadlessEngine.NewFolder("audio");
        using (Engine seed = HeadlessEngine.Create(folder))
        {
            // Writes a value that a press never stores, using a separate engine that is closed
            // before the menu opens the same folder.
            seed.Settings.SetInt(PresistantButton.SoundKey, 7);
            seed.Settings.Save();
        }
        using var menu = new Menu(folder);
        // The 7 is kept as it is, both in memory and in the settings; only 0 counts as on, and
        // reading does not correct the number.
        Assert.Equal(7, menu.Sound.index);
        Assert.Same(SoundOff, menu.Sound.image!.sprite);
        Assert.False(menu.Audio.canUse);
        Assert.Equal(7, menu.Engine.Settings.GetInt(PresistantButton.SoundKey));

        menu.Sound.button!.Press();
        // A press turns any value other than 0 into 0, so 7 becomes 0 and not 8 or 1.
        Assert.Equal(0, menu.Sound.index);
        Assert.Same(SoundOn, menu.Sound.image.sprite);
        Assert.True(menu.Audio.canUse);
        Assert.Equal(0, menu.Engine.Settings.GetInt(PresistantButton.SoundKey));

        // SetIndex stores without touching the shown state; the next read picks it up.
        menu.Sound.SetIndex(1);
        Assert.Equal(0, menu.Sound.index);
        Assert.Same(SoundOn, menu.Sound.image.sprite);
        Assert.Equal(1, menu.Sound.GetIndex());
    }

    /// <summary>
    /// Counts the pops that reach the device and can be made unavailable in the middle of a test.
    /// </summary>
    private sealed class Rumble : IHaptics
    {
        public bool IsAvailable { get; set; } = true;
        public int Pops;
        public void Pop() => Pops++;
    }

    [Fact]
    public void Vibration_pops_reach_the_device_only_while_the_toggle_is_on()
    {
        using var menu = new Menu();
        Assert.True(menu.Log.Has(LogLevel.Info, "No haptics device: vibration pops do nothing."));
        Haptics haptics = Haptics.Of(menu.Engine);
        var pad = new Rumble();
        // Replaced after the menu has started, so the service must look up the backend at each pop
        // and not hold on to the first one.
        haptics.Backend = pad;

        menu.Vibrate.Pop();
        Assert.Equal(1, pad.Pops);
        menu.Vibration.button!.Press();
        menu.Vibrate.Pop();
        Assert.Equal(1, pad.Pops);
        menu.Vibration.button.Press();
        pad.IsAvailable = false; // unplugged: nothing to vibrate, nothing breaks
        menu.Vibrate.Pop();
        Assert.Equal(1, pad.Pops);
        // Of three calls, the first reaches the pad, the second stops at the toggle and the third
        // is counted here although the pad is unavailable: 2 here against 1 on the pad.
        Assert.Equal(2, haptics.PopCount);
    }

    [Fact]
    public void A_toggle_without_a_key_fails_loudly_when_it_wakes()
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        var go = new GameObject("broken");
        // Inactive while it is being put together, so Awake runs at SetActive(true), when the
        // button is assigned and only the key is missing.
        go.SetActive(false);
        go.AddComponent<Button>();
        PresistantButton t = go.AddComponent<PresistantButton>();
        t.button = go.GetComponent<Button>();
        go.SetActive(true);
        // The engine catches what Awake throws and logs it as an error, so the test looks in the
        // log and does not expect an exception.
        Assert.True(cap.HasPrefix(LogLevel.Error, "InvalidOperationException in PresistantButton.Awake"));
    }
}
