/*
 * Checks the service registry through a booted engine, as a bare ServiceLocatorModule, and through
 * the singleton base that puts one registry in charge. Boot builds a headless engine whose first
 * scene holds a ServiceLocator, and the tests then read services from the static
 * ServiceLocator.service. Much of the evidence is the text of captured log warnings, so the
 * capture has to start before the services register.
 */
using Forgekit;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.ServiceLocatorTests;

public class ServiceLocatorTests
{
    /// <summary>
    /// Counts the calls it receives and ignores the state passed, so ticks equals the number of
    /// times it was driven.
    /// </summary>
    private sealed class Counter : ITickable
    {
        public int ticks;
        public void Tick(bool state) => ticks++;
    }

    /// <summary>
    /// The order matters: the capture opens before the scene load so that the registration warnings
    /// land in it, and Init is hooked up before scene 0 is loaded. The caller owns the returned
    /// engine and disposes it.
    /// </summary>
    private static (Engine, LogCapture) Boot()
    {
        Engine engine = HeadlessEngine.Create();
        LogCapture cap = engine.Log.StartCapture();
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        engine.Scenes.Register(0, "Boot", _ => new GameObject("Registry").AddComponent<ServiceLocator>());
        engine.Scenes.LoadNow(0);
        return (engine, cap);
    }

    [Fact]
    public void Interface_keys_are_distinct_from_the_class_that_implements_them()
    {
        (Engine engine, LogCapture cap) = Boot();
        using (engine)
        {
            Assert.IsType<GameTimeModule>(ServiceLocator.service.Get<IGameTime>());
            // The key is the type argument given at registration, not the object's runtime type.
            // The object is a GameTimeModule, yet asking for that class throws because it was
            // stored under IGameTime.
            var e = Assert.Throws<System.InvalidOperationException>(() => ServiceLocator.service.Get<GameTimeModule>());
            Assert.Equal("Service of type Forgekit.GameTimeModule is not registered.", e.Message);
            Assert.True(cap.Has(LogLevel.Warning, "Service of type Forgekit.IGameTime is  registered!"));
        }
    }

    [Fact]
    public void The_global_services_register_in_their_fixed_order()
    {
        (Engine engine, LogCapture cap) = Boot();
        using (engine)
        {
            // Filtering on the ending, double space included, leaves out the overwrite warnings.
            // Only the first six messages are compared, so further services may register after
            // them without breaking this test.
            var order = cap.Messages(LogLevel.Warning).FindAll(m => m.EndsWith(" is  registered!"));
            Assert.Equal(new[]
            {
                "Service of type Forgekit.JsonDataManager is  registered!",
                "Service of type Forgekit.IDevice is  registered!",
                "Service of type Forgekit.IUtility is  registered!",
                "Service of type Forgekit.IGameTime is  registered!",
                "Service of type Forgekit.ITick is  registered!",
                "Service of type Forgekit.IHint is  registered!",
            }, order.GetRange(0, 6));
            Assert.Same(EngineObject.FindObjectOfType<ServiceLocator>()!.device, ServiceLocator.service.Get<IDevice>());
        }
    }

    [Fact]
    public void Registering_a_key_twice_keeps_the_second_object_and_warns_once()
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        // A module made directly needs no scene or ServiceLocator component, and it starts empty.
        var registry = new ServiceLocatorModule();
        Assert.False(registry.Contains<string>());
        registry.Register("first");
        Assert.True(registry.Contains<string>());
        registry.Register("second");
        Assert.Equal("second", registry.Get<string>());
        // The second registration logs only the overwrite message, so the plain one stays at a
        // count of one.
        Assert.Equal(1, cap.Count(LogLevel.Warning, "Service of type System.String is  registered!"));
        Assert.Equal(1, cap.Count(LogLevel.Warning, "Service of type System.String is already registered. Overwriting..."));

        // Null is refused before the entry is touched, which is why the lookup below still gives
        // "second".
        var e = Assert.Throws<System.ArgumentNullException>(() => registry.Register<string>(null!));
        Assert.Equal("service", e.ParamName);
        Assert.Equal("second", registry.Get<string>());
    }

    /// <summary>
    /// An empty component, used because its life ends with its game object, unlike a plain object
    /// such as a string.
    /// </summary>
    private sealed class SceneService : Behaviour
    {
    }

    [Fact]
    public void A_service_destroyed_with_its_scene_counts_as_absent_and_is_let_go()
    {
        using Engine engine = HeadlessEngine.Create();
        var registry = new ServiceLocatorModule();
        SceneService service = new GameObject("Scene service").AddComponent<SceneService>();
        registry.Register(service);
        Assert.Same(service, registry.Get<SceneService>());

        EngineObject.Destroy(service.gameObject);
        engine.Step(0.016f); // destroys land at the end of the frame
        // Contains and Get run before the dictionary is inspected, so this test shows the entry is
        // gone after a lookup, not that the destroy alone removes it.
        Assert.False(registry.Contains<SceneService>());
        Assert.Throws<System.InvalidOperationException>(() => registry.Get<SceneService>());

        // The registry no longer holds it, so it keeps nothing of the old scene alive.
        Assert.Null(KeptBy(registry));

        // The same key takes a new object once the destroyed one is gone, as happens when the next
        // scene brings its own service.
        SceneService next = new GameObject("Next scene's").AddComponent<SceneService>();
        registry.Register(next);
        Assert.Same(next, registry.Get<SceneService>());
    }

    /// <summary>
    /// Reads the private dictionary by reflection, because Contains and Get report a destroyed
    /// service as absent whether or not it is still held. The field is found by its name, so
    /// renaming _services breaks this helper at run time, not at compile time. Returns null when
    /// the key has no entry.
    /// </summary>
    private static object? KeptBy(ServiceLocatorModule registry)
    {
        var field = typeof(ServiceLocatorModule).GetField("_services", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        var all = (System.Collections.Generic.Dictionary<System.Type, object>)field.GetValue(registry)!;
        return all.TryGetValue(typeof(SceneService), out object? kept) ? kept : null;
    }

    [Fact]
    public void Enabling_the_registry_again_registers_new_globals_with_the_overwrite_warning()
    {
        (Engine engine, LogCapture cap) = Boot();
        using (engine)
        {
            IGameTime first = ServiceLocator.service.Get<IGameTime>();
            ServiceLocator registry = EngineObject.FindObjectOfType<ServiceLocator>()!;
            // Turning the component off and on makes it register a fresh set of services. The
            // first IGameTime is kept from before, so NotSame proves that the object was replaced
            // and not merely logged again.
            registry.enabled = false;
            registry.enabled = true;
            Assert.NotSame(first, ServiceLocator.service.Get<IGameTime>());
            Assert.True(cap.Has(LogLevel.Warning, "Service of type Forgekit.IGameTime is already registered. Overwriting..."));
            Assert.True(cap.Has(LogLevel.Warning, "Service of type Forgekit.ITick is already registered. Overwriting..."));
        }
    }

    [Fact]
    public void The_registry_survives_a_scene_load_and_a_second_one_destroys_itself()
    {
        (Engine engine, LogCapture cap) = Boot();
        using (engine)
        {
            engine.Scenes.Register(1, "Game", _ => new GameObject("Registry2").AddComponent<ServiceLocator>());
            ServiceLocator original = EngineObject.FindObjectOfType<ServiceLocator>()!;
            // Taken before the load, to be compared with what the locator hands out afterwards.
            ITick tick = ServiceLocator.service.Get<ITick>();
            SceneManager.LoadScene(1);
            // Frames must pass before the checks, since the duplicate's destroy only lands at the
            // end of a frame.
            engine.Step(0.016f);
            engine.Step(0.016f);
            Assert.True(original.Exists());
            Assert.Null(GameObject.Find("Registry2"));
            Assert.True(cap.Has(LogLevel.Warning, "Another instance of Forgekit.ServiceLocator singleton already exists. Destroying this instance."));

            // The one that went registered nothing: the services handed out are still the ones driven.
            Assert.False(cap.Has(LogLevel.Warning, "Service of type Forgekit.ITick is already registered. Overwriting..."));
            Assert.Same(tick, ServiceLocator.service.Get<ITick>());
            var counter = new Counter();
            tick.Add(counter);
            // Three frames must give exactly three ticks: fewer would mean the service is no
            // longer driven, more that it is driven twice a frame.
            engine.StepFrames(3);
            Assert.Equal(3, counter.ticks);
        }
    }

    [Fact]
    public void Instance_creates_a_surviving_object_named_after_the_class_when_none_exists()
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        // The first read finds no component and creates one, and the second returns that same
        // object. It lives in the persistent scene, so scene loads do not take it away.
        SingletonTest made = SingletonTest.Instance;
        Assert.Equal("SingletonTest", made.gameObject.name);
        Assert.Same(made, SingletonTest.Instance);
        Assert.Equal(engine.Scenes.Persistent, made.gameObject.scene);
        Assert.True(cap.Has(LogLevel.Info, "Created new instance of Forgekit.SingletonTest singleton."));
    }

    /// <summary>A singleton whose wake step leaves out the base one, so it is never recorded by itself.</summary>
    public sealed class Unrecorded : Singleton<Unrecorded>
    {
        /// <summary>
        /// Leaving out base.Awake() skips the self-recording, which forces Instance to search the
        /// scene.
        /// </summary>
        protected override void Awake() { }
    }

    [Fact]
    public void Instance_records_an_unrecorded_component_of_the_scene_with_a_warning()
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        Unrecorded placed = new GameObject("placed").AddComponent<Unrecorded>();
        Assert.Same(placed, Unrecorded.Instance);
        Assert.Same(placed, Unrecorded.Instance);
        string name = typeof(Unrecorded).FullName!;
        // Instance was read twice but warned once: the first read finds and records the component,
        // and the second returns the recorded one.
        Assert.Equal(1, cap.Count(LogLevel.Warning, $"Found existing instance of {name} singleton."));
        Assert.False(cap.Has(LogLevel.Info, $"Created new instance of {name} singleton."));
    }

    [Fact]
    public void A_component_registers_on_wake_and_finds_itself_when_the_scene_starts()
    {
        (Engine engine, _) = Boot();
        using (engine)
        {
            ServiceLocatorTest sample = new GameObject("sample").AddComponent<ServiceLocatorTest>();
            // The component registers on wake but looks itself up only at start, so a frame has to
            // run before found is filled.
            engine.Step(0.016f);
            Assert.Same(sample, sample.found);
        }
    }
}
