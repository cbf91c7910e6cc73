using System;
using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>
/// An on/off toggle button whose state is kept in the key-value settings under <see cref="Key"/>:
/// 0 (or nothing stored) is on, 1 (or any other value) is off. It shows <see cref="on"/> or <see cref="off"/> on <see cref="image"/>.
/// </summary>
public sealed class PresistantButton : Behaviour
{
    /// <summary>Settings key of the sound toggle.</summary>
    public const string SoundKey = "SoundKey";

    /// <summary>Settings key of the music toggle.</summary>
    public const string MusicKey = "MusicKey";

    /// <summary>Settings key of the vibration toggle.</summary>
    public const string VibrationKey = "VibrationKey";

    /// <summary>Settings key of this toggle.</summary>
    public string Key = string.Empty;

    /// <summary>The current value: 0 on, 1 off.</summary>
    public int index;

    /// <summary>Picture shown while on.</summary>
    public Sprite? on;

    /// <summary>Picture shown while off.</summary>
    public Sprite? off;

    /// <summary>Where the picture is shown.</summary>
    public Image? image;

    /// <summary>The clickable control.</summary>
    public Button? button;

    /// <summary>Raised after every click.</summary>
    public event Action? OnUpdated;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (string.IsNullOrEmpty(Key)) throw new InvalidOperationException($"The toggle on '{name}' has no settings Key.");
        if (button is null) throw new InvalidOperationException($"The toggle on '{name}' has no button.");
        index = ReadStored();
        Show();
        button.onClick.AddListener(Click);
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => button?.onClick.RemoveListener(Click);

    /// <summary>Reads the stored value into <see cref="index"/> and returns it.</summary>
    public int GetIndex()
    {
        index = ReadStored();
        return index;
    }

    /// <summary>Stores <paramref name="i"/> under <see cref="Key"/> (neither <see cref="index"/> nor the picture change).</summary>
    public void SetIndex(int i) => Engine.Settings.SetInt(Key, i);

    private void Click()
    {
        index = index == 0 ? 1 : 0;
        Show();
        Engine.Settings.SetInt(Key, index);
        OnUpdated?.Invoke();
    }

    private void Show()
    {
        if (image is not null) image.sprite = index != 0 ? off : on;
    }

    // Anything but 0 is off, for the picture and for the services alike; a click turns any of it on.
    private int ReadStored() => Engine.Settings.GetInt(Key, 0);
}
