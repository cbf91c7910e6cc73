namespace Railguard;

/// <summary>
/// Every start-order number of the game, in one place, with the reason for each: components wake, start
/// and update in creation order unless their class carries <c>[ExecutionOrder(StartOrder.X)]</c> (lower
/// first). A component that must start before or after another gets a constant here, never a bare number;
/// a test holds every <c>[ExecutionOrder]</c> in the game and its toolkit to this list.
/// </summary>
/// <remarks>
/// What start-up still looks up, and why. The level manager's start (<c>LoadRefrences</c>) looks up the
/// services whose steps it runs in a fixed order when a run starts and when a room ends: the train, the
/// menu's state machine, the wallet (the win's gems), the enemies and their records, the input, the chests,
/// the level provider, the game time, the theme, the bosses, the track pieces, the cards and the grass.
/// Whatever only hears of a room or a run listens instead: the camera and the circle wipe to
/// <c>OnWaveCompleteEVENT</c> (wired by their builders, which run after the level manager's), the publisher's
/// reports to <c>OnLevelStartedEVENT</c> and <c>OnLevelWonEVENT</c> (wired by the level manager's builder),
/// the card offer's kill bar to <c>OnRoomChanged</c> (wired by its builder, so the offer never looks the level
/// flow up), and the train, player, armour, golden bug and run statistics to <c>OnRoomChanged</c> too (each
/// subscribing in its own start step, so the service registry must be up first: <see cref="ServiceLocator"/>).
/// The level flow in turn hears the boss room's end from the boss manager's <c>OnBossDefeatedEVENT</c> (wired by
/// the boss builder), so the boss manager does not look it up either.
/// Managers that still look each other up do so for data or ordered steps both ways: the enemies read the
/// running level and room from the level flow, which starts and clears them; the train ends its room at the
/// gate and reads the level's result, and the level flow starts it on each piece; the wallet drives the menu's
/// state machine, whose gem label reads the wallet when it changes; the power-up sequence turns its cards on
/// and off in the on-hit dispatcher, which keeps the sequence in its field without calling it.
/// </remarks>
public static class StartOrder
{
    /// <summary>
    /// The service registry's component (<c>Forgekit.ServiceLocator</c>): wakes first, so the global services
    /// (save store, device, utility, game time, tick, hints) exist from every other wake step on. The toolkit
    /// cannot see this class, so its attribute carries the number itself.
    /// </summary>
    public const int ServiceLocator = -10000;

    /// <summary>
    /// The level provider: loads the level record before the wallet starts (the wallet's start builds the
    /// state machine, whose play state reads the level number) and before the level manager starts.
    /// </summary>
    public const int LevelProvider = -100;

    /// <summary>
    /// A car's spline mover: takes the car's cruising speed in its start step, before the train's first
    /// <c>Init</c> (at the start of a run, from the level manager) copies it as the speed a boost returns to.
    /// </summary>
    public const int SplineMover = -50;

    /// <summary>Everything else: creation order (the order the scene builders made them).</summary>
    public const int Default = 0;
}
