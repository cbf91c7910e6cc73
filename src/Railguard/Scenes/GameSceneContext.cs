using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>
/// What every feature's builder of the game scene is handed: the roots it builds under, the state
/// machine, the camera rig, the content and the palette; and a small shelf on which one builder leaves
/// what another wires to (<see cref="Share{T}"/>, <see cref="Get{T}"/>).
/// </summary>
/// <remarks>
/// <para><b>How to add a feature's part of the game scene</b>:</para>
/// <list type="number">
/// <item>Write <c>Scenes/&lt;Feature&gt;/&lt;Feature&gt;Builder.cs</c>: a static class with
/// <c>public static void Build(GameSceneContext game)</c>. Put world objects under <see cref="World"/>,
/// in-run interface under <see cref="Run"/>, full screens and panels under <see cref="Screens"/>; read
/// numbers from <see cref="Content"/> and colours from <see cref="UiPalette"/>.</item>
/// <item>Add one line to <see cref="GameSceneBuilder.Build"/> (builders run in its order; one that
/// <see cref="Get{T}"/>s something runs after the one that <see cref="Share{T}"/>s it).</item>
/// <item>Mark every field your component needs the builder to set with <c>[RequiredField]</c>
/// (declare it non-nullable, <c>= null!</c>, and use it without '!'): when the scene or a template has been
/// built, an unset one is one error naming the object and the field, and that object does not wake.</item>
/// <item>A panel over the game (card offer, skill tree, rewards…): <see cref="ModalPanel.Build"/>.</item>
/// </list>
/// </remarks>
public sealed class GameSceneContext
{
    /// <summary>Canvas order of the menu, result screens and panels (above the in-run interface).</summary>
    public const int ScreensOrder = 10;

    /// <summary>Canvas order of the in-run interface.</summary>
    public const int RunOrder = 1;

    private readonly Dictionary<(Type, string), object> shelf = new();

    private GameSceneContext(GameContent content, Transform world, Transform cameraRig, Canvas screens, Canvas run, RectTransform runRoot, MainMenu stateMachine)
    {
        Content = content;
        World = world;
        CameraRig = cameraRig;
        ScreensCanvas = screens;
        RunCanvas = run;
        Run = runRoot.transform;
        StateMachine = stateMachine;
    }

    /// <summary>The game's content.</summary>
    public GameContent Content { get; }

    /// <summary>The difficulty chosen in the settings (Normal without settings) and its multipliers, for every builder.</summary>
    public DifficultyFile Difficulty => difficulty ??= DifficultyContent.Of(Content,
        Forgekit.ServiceLocator.service.Contains<SettingsManager>() ? Forgekit.ServiceLocator.service.Get<SettingsManager>().Current.difficulty : Railguard.Difficulty.Normal);

    private DifficultyFile? difficulty;

    /// <summary>Root of the 3D world (track, train, arenas, enemies).</summary>
    public Transform World { get; }

    /// <summary>The object the main camera hangs from (under <see cref="World"/>); moving it moves the view.</summary>
    public Transform CameraRig { get; }

    /// <summary>The canvas of the menu, the result screens and the panels over the game.</summary>
    public Canvas ScreensCanvas { get; }

    /// <summary>The root of the screens (the <see cref="ScreensCanvas"/>'s transform).</summary>
    public Transform Screens => ScreensCanvas.transform;

    /// <summary>The canvas of the in-run interface.</summary>
    public Canvas RunCanvas { get; }

    /// <summary>The in-run interface: shown only while a run is on (the state machine's play layout).</summary>
    public Transform Run { get; }

    /// <summary>The game state machine (menu, play, win, lose); its screens are in <c>menuData</c>.</summary>
    public MainMenu StateMachine { get; }

    /// <summary>The least room, canvas units, the in-run interface needs in a portrait window.</summary>
    public static readonly Vector2 RunMinimum = new(540f, 700f);

    /// <summary>The least room, canvas units, the in-run interface needs in a landscape window.</summary>
    public static readonly Vector2 RunLandscapeMinimum = new(700f, 440f);

    /// <summary>The least room, canvas units, the menu and the result screens need in a portrait window (their pages narrow and scroll).</summary>
    public static readonly Vector2 ScreensMinimum = new(432f, 720f);

    /// <summary>The least room, canvas units, the menu and the result screens need in a landscape window.</summary>
    public static readonly Vector2 ScreensLandscapeMinimum = new(960f, 540f);

    /// <summary>Makes the roots: the world with the camera rig, the two canvases, the state machine and the in-run layout.</summary>
    public static GameSceneContext Create(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var world = new GameObject("World");
        var rig = new GameObject("CameraRig");
        rig.transform.SetParent(world.transform, false);
        Canvas screens = UIBuild.Canvas("ScreensCanvas", ScreensOrder);
        Canvas run = UIBuild.Canvas("RunCanvas", RunOrder);
        // The menu and the result screens are laid out for the whole reference; a larger interface scale grows them
        // while their pages narrow and scroll into what is left. The in-run bars keep to the window's edges and need
        // less room (the pause panel and the questions shrink to fit what is left).
        screens.minimumSize = ScreensMinimum;
        screens.landscapeMinimumSize = ScreensLandscapeMinimum;
        run.minimumSize = RunMinimum;
        run.landscapeMinimumSize = RunLandscapeMinimum;
        MainMenu menu = new GameObject("MainMenu").AddComponent<MainMenu>();
        // Stretched but without an image: it catches no touches, so the joystick under it still works.
        RectTransform layout = UIBuild.Element(run.transform, "PlayLayout", Vector2.Zero).Stretch();
        menu.menuData.p_layout = layout.gameObject;
        return new GameSceneContext(content, world.transform, rig.transform, screens, run, layout, menu);
    }

    /// <summary>Leaves <paramref name="value"/> for later builders, under its type (and <paramref name="name"/> when one type is shared twice).</summary>
    public void Share<T>(T value, string name = "")
        where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!shelf.TryAdd((typeof(T), name), value)) throw new InvalidOperationException($"A {typeof(T).Name} named '{name}' is already shared in this scene.");
    }

    /// <summary>What an earlier builder shared under <typeparamref name="T"/> (and <paramref name="name"/>).</summary>
    /// <exception cref="InvalidOperationException">Nothing was shared so: the builder that makes it must run first.</exception>
    public T Get<T>(string name = "")
        where T : class
        => shelf.TryGetValue((typeof(T), name), out object? found) ? (T)found
            : throw new InvalidOperationException($"No {typeof(T).Name}{(name.Length > 0 ? $" named '{name}'" : "")} has been shared in this scene: the builder that makes it must run before the one that asks.");

    /// <summary>Whether something is shared under <typeparamref name="T"/> (and <paramref name="name"/>).</summary>
    public bool Has<T>(string name = "")
        where T : class
        => shelf.ContainsKey((typeof(T), name));
}
