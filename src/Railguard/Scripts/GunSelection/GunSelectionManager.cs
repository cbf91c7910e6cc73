using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The weapon choice at the start of every run: on entering the play state it opens its panel with one
/// card per weapon kind and holds game time; a tap on a card arms that kind, closes the panel and lets
/// the game run. The panel covers the whole screen, so nothing under it (the pause button) can be reached.
/// </summary>
public sealed class GunSelectionManager : Behaviour
{
    /// <summary>A card; carries a <see cref="GunCardView"/>.</summary>
    [RequiredField]
    public Template gunViewPrefab = null!;

    /// <summary>The panel shown while choosing.</summary>
    [RequiredField]
    public GameObject panel = null!;

    /// <summary>Where the cards are made.</summary>
    [RequiredField]
    public RectTransform parent = null!;

    /// <summary>The cards made so far.</summary>
    public List<GameObject> spawnedItems = new();

    private Gun? gun;
    private IGameTime? gameTime;
    private MainMenu? mainMenu;

    /// <summary>Whether the choice is open.</summary>
    public bool IsOpen => panel.Exists() && panel.activeSelf;

    /// <inheritdoc/>
    protected override void Start()
    {
        gameTime = ServiceLocator.service.Get<IGameTime>();
        mainMenu = ServiceLocator.service.Get<MainMenu>();
        gun = ServiceLocator.service.Get<Gun>();
        mainMenu.OnStateChangedEVENT += OnChanged;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (mainMenu is not null) mainMenu.OnStateChangedEVENT -= OnChanged;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (mainMenu is not null) mainMenu.OnStateChangedEVENT -= OnChanged;
    }

    /// <summary>Opens the choice whenever the play state is entered.</summary>
    public void OnChanged()
    {
        if (mainMenu?.current is not null && mainMenu.current == mainMenu.play) Load();
    }

    /// <summary>Shows the panel with one fresh card per weapon kind and holds game time.</summary>
    public void Load()
    {
        if (panel.Exists()) panel.SetActive(true);
        ClearAndDestroy();
        if (gun is not null)
        {
            foreach (GunData data in gun.gunData)
            {
                GunType type = data.gunType;
                (GameObject card, GunCardView? view) = Creator.Create<GunCardView>(gunViewPrefab, parent.transform.position, parent.transform);
                view?.Init(data, () => OnClick(type));
                spawnedItems.Add(card);
            }
        }
        gameTime?.Pause();
    }

    /// <summary>Destroys every card made so far.</summary>
    public void ClearAndDestroy()
    {
        foreach (GameObject card in spawnedItems) Destroy(card);
        spawnedItems.Clear();
    }

    /// <summary>A card was tapped: arm its kind and close.</summary>
    public void OnClick(GunType type)
    {
        Log.Info("Weapon chosen: " + type.ToString());
        gun?.ChangeGun(type);
        Exit();
    }

    /// <summary>Closes the choice and lets the game run.</summary>
    public void Exit()
    {
        ClearAndDestroy();
        gameTime?.Play();
        if (panel.Exists()) panel.SetActive(false);
    }
}
