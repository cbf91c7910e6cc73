namespace Hearth;

/// <summary>Where in the frame an engine system runs (see <see cref="Engine.Step"/>).</summary>
public enum FramePhase
{
    /// <summary>After pending starts, before contacts: pointer routing for the interface.</summary>
    EarlyUpdate,
    /// <summary>Trigger contacts; skipped while game time stands still.</summary>
    Contacts,
    /// <summary>After the coroutine step: tweens.</summary>
    AfterCoroutines,
    /// <summary>After LateUpdate: layout and anything that reads the frame's final placement.</summary>
    AfterLateUpdate,
}
