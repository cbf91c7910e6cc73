using Hearth;

namespace Forgekit;

/// <summary>
/// The registry's component: lives in the first scene that runs game code and survives scene loads.
/// When enabled it creates and registers the global services; every frame it drives the tick service
/// and then lets the device service check the back key.
/// </summary>
[ExecutionOrder(-10000)] // first of all (the game's one list of start orders names it too): wakes before everything else, so the global services exist from every wake step on
public sealed class ServiceLocator : Singleton<ServiceLocator>
{
    private static readonly EngineStatic<IServiceLocator?> registry = new(null);

    /// <summary>The one registry of the process (of the current engine).</summary>
    public static IServiceLocator service
    {
        get => registry.Value ?? throw new System.InvalidOperationException("The service registry has not been created: ServiceLocator.Init runs before the first scene loads.");
        set => registry.Value = value;
    }

    /// <summary>The tick service this component created and drives.</summary>
    public ITick? tickService;

    /// <summary>The device service this component created and polls for the back key.</summary>
    public IDevice? device;

    /// <summary>Creates the registry. The engine runs it once, before the first scene loads.</summary>
    public static void Init() => service = new ServiceLocatorModule();

    /// <summary>Whether the registry exists in the current engine.</summary>
    public static bool IsInitialised => registry.Value is not null;

    /// <summary>Creates and registers the global services, in their fixed order.</summary>
    public void RegisterGlobal()
    {
        service.Register<JsonDataManager>(new JsonDataManager());
        var deviceModule = new DeviceModule();
        device = deviceModule;
        service.Register<IDevice>(deviceModule);
        service.Register<IUtility>(new UtilityModule());
        service.Register<IGameTime>(new GameTimeModule());
        var tick = new TickModule(false);
        tickService = tick;
        tick.Play();
        service.Register<ITick>(tick);
        service.Register<IHint>(new HintModule());
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // A second registry object that woke in a later scene destroys itself at the end of the frame,
        // but its enable step still comes: were it to register, the registry would hand out its tick
        // and device services, which nobody drives once it is gone.
        if (ReferenceEquals(instance, this)) RegisterGlobal();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        tickService?.UpdateAll();
        device?.QuitOnEscape();
    }
}
