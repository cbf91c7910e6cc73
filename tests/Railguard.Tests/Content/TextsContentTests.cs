using System;
using System.Text.Json;
using Hearth;
using Hearth.Testing;
using Hearth.UI;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Content;

public class TextsContentTests
{
    private static string Json(object record) => JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });

    [Fact]
    public void The_shipped_texts_are_the_built_in_ones()
    {
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(GameContent.DefaultFolder, engine.Log);
        Assert.Empty(content.Faults);
        Assert.Equal(Json(new TextsContent()), Json(content.Get<TextsContent>()));
    }

    [Fact]
    public void A_blank_text_names_its_field_and_the_game_keeps_its_own_texts()
    {
        using Engine engine = HeadlessEngine.Create();
        string folder = GameContentTests.ContentWith("Texts/texts.json", """{ "play": "JOUER", "keep": " " }""");
        GameContent content = GameContent.Load(folder, engine.Log);
        Assert.Single(content.Faults, f => f.File == "Content/Texts/texts.json" && f.Field == "keep" && f.Fault.Contains("is missing", StringComparison.Ordinal));
        Assert.Equal("PLAY", content.Get<TextsContent>().play);
    }

    [Fact]
    public void Another_file_of_the_same_texts_is_what_the_menu_shows()
    {
        string folder = GameContentTests.ContentWith("Texts/texts.json", """
            { "title": "RAILGUARD", "tagline": "Protège le train", "levelCaption": "NIVEAU", "play": "JOUER", "clearData": "EFFACER",
              "clearDataQuestion": "TOUT EFFACER ?", "clearDataWarning": "Tout sera perdu.", "clear": "EFFACER", "keep": "GARDER" }
            """);
        using GameDriver game = GameDriver.Start(content: folder);
        Assert.Equal("JOUER", game.Menu.menuData.play_b!.GetComponentInChildren<TextLabel>()!.text);
        game.Tap("ClearDataButton");
        Assert.True(game.Find("ClearDataConfirm").activeInHierarchy);
        Assert.Contains(game.Find("ClearDataConfirm").GetComponentsInChildren<TextLabel>(), l => l.text == "Tout sera perdu.");
    }
}
