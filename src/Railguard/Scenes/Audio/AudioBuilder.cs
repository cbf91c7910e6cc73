using Forgekit;
using Hearth;
using Hearth.Audio;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The sound effects, the background music and the vibration service, each wired to its menu toggle.</summary>
public static class AudioBuilder
{
    /// <summary>Adds the audio object; the toggles are the ones the menu shared.</summary>
    public static void Build(GameSceneContext game)
    {
        var audio = new GameObject("Audio");
        AudioSource source = audio.AddComponent<AudioSource>();
        source.playOnAwake = false;
        AudioManager audioManager = audio.AddComponent<AudioManager>();
        audioManager.audioButton = game.Get<PresistantButton>(PresistantButton.SoundKey);
        audioManager.source = source;
        audioManager.tap = Sounds.Tap;
        audioManager.win = Sounds.Win;
        audioManager.fail = Sounds.Fail;
        audioManager.coin = Sounds.Coin;
        audioManager.gem = Sounds.Gem;
        audioManager.enemyDeath = Sounds.EnemyDeath;
        audioManager.explosion = Sounds.Explosion;
        audioManager.shoot = Sounds.Shoot;
        BackroundMusicService musicService = audio.AddComponent<BackroundMusicService>();
        musicService.audioButton = game.Get<PresistantButton>(PresistantButton.MusicKey);
        musicService.bagroundMusicPrefab = MusicTemplate;
        VibrationManager vibrationManager = audio.AddComponent<VibrationManager>();
        vibrationManager.vibrationButton = game.Get<PresistantButton>(PresistantButton.VibrationKey);
    }

    /// <summary>The music object: a looping source with the music clip and its controller.</summary>
    public static readonly Template MusicTemplate = new("BackgroundMusic", root =>
    {
        AudioSource music = root.AddComponent<AudioSource>();
        music.clip = Sounds.MusicLoop;
        music.playOnAwake = false;
        music.bus = AudioBus.Music;
        root.AddComponent<BagroundMusicController>();
    });
}
