using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The ring of orbs of the Orbs card: shown exactly while that card has its turn in the power-up sequence,
/// turning about its centre. The ring follows the player's position, not its turns.
/// </summary>
public sealed class OrbController : Behaviour
{
    /// <summary>Turning speed; the ring turns by speed × 10 degrees per second.</summary>
    public float speed = 3f;

    /// <summary>Damage of each orb touch.</summary>
    public float dmg = 0.1f;

    /// <summary>The orbs, placed around the controller's object.</summary>
    public Orb[] orbs = System.Array.Empty<Orb>();

    /// <summary>Whose position the ring keeps (the player); none leaves the ring where it is.</summary>
    public Transform? follow;

    /// <summary>The power-up sequence (looked up).</summary>
    public PowerupSeqManager? powerupSeqManager;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<OrbController>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        powerupSeqManager = ServiceLocator.service.Get<PowerupSeqManager>();
        powerupSeqManager.OnSequenceItemChangedEVENT += OnSequenceChanged;
        for (int i = 0; i < orbs.Length; i++) orbs[i].Init(dmg);
        SetOrbActiveState(false);
    }

    /// <summary>Shows the orbs for the Orbs card's turn and hides them for any other.</summary>
    public void OnSequenceChanged(CardType newCard) => SetOrbActiveState(newCard == CardType.Orbs);

    /// <summary>Shows or hides every orb.</summary>
    public void SetOrbActiveState(bool active)
    {
        for (int i = 0; i < orbs.Length; i++)
        {
            if (orbs[i].Exists()) orbs[i].gameObject.SetActive(active);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        transform.Rotate(new Vector3(0f, -(speed * 10f * Time.deltaTime), 0f));
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (follow.Exists()) transform.position = follow.position;
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Unsubscribe();

    /// <inheritdoc/>
    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (powerupSeqManager is not null) powerupSeqManager.OnSequenceItemChangedEVENT -= OnSequenceChanged;
    }
}
