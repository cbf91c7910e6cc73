using System;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// Rebinding on the settings page: after <see cref="Begin"/> the next key (or pad button) pressed becomes the
/// action's first key of that device. Escape cancels. A key another action holds is reported, and the
/// player chooses: swap the two (the other action gets this one's old key), or cancel.
/// </summary>
public sealed class Rebinder : Behaviour
{
    private static readonly KeyCode[] codes = Enum.GetValues<KeyCode>();
    private int startFrame;
    private KeyCode pendingKey;
    private InputAction pendingOwner;

    /// <summary>The page whose settings keep the bindings.</summary>
    [RequiredField]
    public SettingsPage page = null!;

    /// <summary>"Press a key for …", shown while waiting.</summary>
    [RequiredField]
    public GameObject captureOverlay = null!;

    /// <summary>The waiting overlay's text.</summary>
    [RequiredField]
    public TextLabel capturePromptTMP = null!;

    /// <summary>The question when the key is taken.</summary>
    [RequiredField]
    public GameObject conflictQuestion = null!;

    /// <summary>The question's text.</summary>
    [RequiredField]
    public TextLabel conflictTMP = null!;

    /// <summary>Whether a key is being waited for.</summary>
    public bool IsListening { get; private set; }

    /// <summary>The action being rebound.</summary>
    public InputAction Action { get; private set; }

    /// <summary>Whether a pad button is being waited for (else a key).</summary>
    public bool ForPad { get; private set; }

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    /// <summary>Waits for the next key (or pad button, with <paramref name="pad"/>) for <paramref name="action"/>.</summary>
    public void Begin(InputAction action, bool pad)
    {
        Action = action;
        ForPad = pad;
        IsListening = true;
        startFrame = Time.frameCount;
        capturePromptTMP.text = (pad ? Texts.settings.pressButton : Texts.settings.pressKey).Format(ControlsSync.Label(action, Texts).ToUpperInvariant());
        captureOverlay.SetActive(true);
    }

    /// <summary>Stops waiting; nothing changes.</summary>
    public void Cancel()
    {
        IsListening = false;
        captureOverlay.SetActive(false);
    }

    /// <summary>The question's swap: the key moves here and the other action takes this one's old key.</summary>
    public void Swap()
    {
        conflictQuestion.SetActive(false);
        InputBindings table = Engine.Input.Bindings;
        KeyCode old = ControlsSync.Primary(table, Action, ForPad);
        if (old != KeyCode.None) table.Replace(pendingOwner, pendingKey, old);
        else table.Unbind(pendingOwner, pendingKey);
        table.Replace(Action, old, pendingKey);
        Save();
    }

    /// <summary>The question's cancel: both actions keep their keys.</summary>
    public void KeepBoth() => conflictQuestion.SetActive(false);

    /// <summary>Takes <paramref name="key"/> for the action being rebound, as if the player had pressed it.</summary>
    public void Take(KeyCode key)
    {
        IsListening = false;
        captureOverlay.SetActive(false);
        InputBindings table = Engine.Input.Bindings;
        KeyCode old = ControlsSync.Primary(table, Action, ForPad);
        if (key == old) return;
        if (table.TryFindOwner(key, out InputAction owner, except: Action))
        {
            pendingKey = key;
            pendingOwner = owner;
            conflictTMP.text = Texts.settings.taken.Format(KeyNames.Of(key), ControlsSync.Label(owner, Texts).ToUpperInvariant());
            conflictQuestion.SetActive(true);
            return;
        }
        table.Replace(Action, old, key);
        Save();
    }

    /// <inheritdoc/>
    protected override void Awake() => Forgekit.ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Update()
    {
        // The press that opened the wait (Enter, the pad's A) is not the answer.
        if (!IsListening || Time.frameCount == startFrame) return;
        InputState input = Engine.Input;
        foreach (KeyCode key in codes)
        {
            if (!input.GetKeyDown(key)) continue;
            if (key == KeyCode.Escape)
            {
                Cancel();
                return;
            }
            if (InputBindings.IsGamepad(key) != ForPad || !InputBindings.CanBind(key)) continue;
            Take(key);
            return;
        }
    }

    private void Save()
    {
        InputBindings table = Engine.Input.Bindings;
        page.Change(s => ControlsSync.Store(table, s));
        Log.Info($"Controls: {Action} is now {KeyNames.For(table, Action, ForPad ? InputDevice.Gamepad : InputDevice.Keyboard)}.");
    }
}
