/*
 * Builds rows of link buttons from data lists, presses each button and reads which addresses
 * reached the platform. SocialKit makes labelled buttons and SocialPlug makes picture buttons;
 * both clone a template under a parent object during the first frame. The templates here stand for
 * the game's own prefabs and connect the view components that the toolkit fills in.
 * HeadlessPlatform records the addresses, so no browser opens.
 */
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Forgekit.Tests.Other.SocialKit;

public class SocialKitTests
{
    /// <summary>
    /// The view's button, icon and label must be assigned here, since the test reads the name,
    /// picture and press through them.
    /// </summary>
    private static readonly Template ButtonTemplate = new("LinkButton", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(50f, 50f);
        Button button = UIBuild.Button(rt, Color.white);
        SocialDataView view = root.AddComponent<SocialDataView>();
        view.button = button;
        view.icon = UIBuild.Image(UIBuild.Element(root.transform, "Icon", Vector2.Zero), Color.white);
        view.NameTMP = UIBuild.ChildLabel(rt, "Name", "", 10f, Color.white);
    });

    [Fact]
    public void Each_link_gets_a_button_that_opens_only_its_web_address()
    {
        var platform = new HeadlessPlatform();
        using Engine engine = HeadlessEngine.Create(out _, platform: platform);
        using LogCapture cap = engine.Log.StartCapture();
        var row = new GameObject("Links");
        Forgekit.SocialKit kit = row.AddComponent<Forgekit.SocialKit>();
        Sprite globe = Sprite.Icon(VectorPicture.Circle);
        kit.socialData = new SocialDataWrapper
        {
            data = new List<SocialData>
            {
                new() { Name = "Site", Url = "https://railguard.example/", Icon = globe },
                new() { Name = "Empty", Url = "" },
                new() { Name = "Script", Url = "javascript:alert(1)" },
                new() { Name = "File", Url = "file:///etc/passwd" },
            },
        };
        // Data, template and parent are all in place before the first step, because that frame is
        // when the buttons are made.
        kit.socialButtonPrefab = ButtonTemplate;
        kit.parent = row.transform;
        engine.StepFrames(1);

        List<SocialDataView> views = new();
        // The row has no other children, so child order is button order and can be compared with
        // the data list directly.
        for (int i = 0; i < row.transform.childCount; i++) views.Add(row.transform.GetChild(i).GetComponent<SocialDataView>()!);
        Assert.Equal(new[] { "Site", "Empty", "Script", "File" }, views.ConvertAll(v => v.NameTMP!.text));
        Assert.Same(globe, views[0].icon!.sprite);
        foreach (SocialDataView view in views) view.button!.Press();

        Assert.Equal(new[] { "https://railguard.example/" }, platform.OpenedUrls);
        Assert.Empty(platform.RefusedUrls); // never handed to the platform at all
        // Four presses give one opened address and two warnings, so one of the three that open
        // nothing leaves no such message. A warning for the empty address too would break this
        // count.
        Assert.Equal(2, cap.Messages(LogLevel.Warning).FindAll(m => m.Contains("is not an http or https address")).Count);
    }

    private static readonly Template PlugTemplate = new("PlugButton", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        SocialPlugView view = root.AddComponent<SocialPlugView>();
        view.button = UIBuild.Button(rt, Color.white);
        view.image = UIBuild.Image(UIBuild.Element(root.transform, "Image", Vector2.Zero), Color.white);
    });

    [Fact]
    public void A_picture_link_opens_its_address_and_an_empty_one_does_nothing()
    {
        var platform = new HeadlessPlatform();
        using Engine engine = HeadlessEngine.Create(out _, platform: platform);
        var row = new GameObject("Plugs");
        SocialPlug plug = row.AddComponent<SocialPlug>();
        Sprite picture = Sprite.Icon(VectorPicture.Ring);
        // The address uses plain http, which has to be accepted just as https is in the test
        // above.
        plug.plugDatas = new List<PlugData> { new() { Name = "Site", Url = "http://railguard.example/plug", icon = picture }, new() { Name = "None", Url = "" } };
        plug.buttonPrefab = PlugTemplate;
        plug.parent = row.transform;
        engine.StepFrames(1);

        Assert.Equal(2, row.transform.childCount);
        SocialPlugView first = row.transform.GetChild(0).GetComponent<SocialPlugView>()!;
        Assert.Same(picture, first.image!.sprite);
        first.button!.Press();
        row.transform.GetChild(1).GetComponent<SocialPlugView>()!.button!.Press();
        Assert.Equal(new[] { "http://railguard.example/plug" }, platform.OpenedUrls);
        Assert.Empty(platform.RefusedUrls);
    }
}
