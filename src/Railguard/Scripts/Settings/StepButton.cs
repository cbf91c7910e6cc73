using System;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>A choice or an on/off button of the settings page: while it has the focus, left and right step it.</summary>
public sealed class StepButton : Behaviour, IFocusAdjustable
{
    /// <summary>What a step does (−1 left, +1 right).</summary>
    public Action<int>? onStep;

    /// <inheritdoc/>
    public bool Adjust(int steps)
    {
        if (onStep is null) return false;
        onStep(steps);
        return true;
    }
}
