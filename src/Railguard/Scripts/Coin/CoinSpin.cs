using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Railguard;

/// <summary>Spins a coin model about its up axis forever.</summary>
public sealed class CoinSpin : Behaviour
{
    /// <summary>Seconds per turn.</summary>
    public float spinDuration = 1f;

    /// <summary>Repeats; -1 is forever.</summary>
    public int spinLoops = -1;

    /// <summary>Degrees per turn.</summary>
    public float rotationAmount = 360f;

    /// <summary>The ease of each turn.</summary>
    public Ease spinEase = Ease.Linear;

    /// <summary>How the turns repeat.</summary>
    public LoopType loopType = LoopType.Restart;

    /// <summary>The running timeline.</summary>
    public TweenSequence? turnSeq;

    /// <summary>The position captured when the scene starts.</summary>
    public Vector3 startPosition;

    /// <inheritdoc/>
    protected override void Start()
    {
        startPosition = transform.localPosition;
        InitializeSpinAnimation();
    }

    /// <summary>Builds the spin timeline.</summary>
    public void InitializeSpinAnimation()
    {
        turnSeq?.Kill();
        turnSeq = Tween.Sequence();
        turnSeq.Append(transform.TweenLocalRotate(new Vector3(0f, rotationAmount, 0f), spinDuration, RotateMode.Beyond360).SetEase(spinEase));
        turnSeq.SetLoops(spinLoops, loopType).SetLink(gameObject);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        turnSeq?.Kill();
        turnSeq = null;
    }

    /// <summary>Resumes (or builds) the spin, or pauses it.</summary>
    public void ToggleAnimation(bool play)
    {
        if (play)
        {
            if (turnSeq is null || !turnSeq.IsActive) InitializeSpinAnimation();
            else turnSeq.Play();
        }
        else
        {
            turnSeq?.Pause();
        }
    }

    /// <summary>Restarts the spin from the beginning, delay included.</summary>
    public void RestartAnimation() => turnSeq?.Restart(true);
}
