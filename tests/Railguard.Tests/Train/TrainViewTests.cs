/*
 * Checks the text and the bar fill that the train's health view and the shield view give for a
 * value and its maximum. Both tests take a real label, image and bar from one helper, wire them to
 * a view by hand, call SetHealth and read the widgets back. The train's label is rounded, while
 * the shield's keeps its decimals.
 */
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Tests.Train;

public class TrainViewTests
{
    /// <summary>
    /// The returned image is the one the bar fills, so the tests read the bar's result from it.
    /// </summary>
    private static (TextLabel label, Image fill) Widgets(out FillBar bar)
    {
        Canvas canvas = UIBuild.Canvas("Canvas");
        TextLabel label = UIBuild.Label(UIBuild.Element(canvas.transform, "L", new(10f, 10f)), "", 10f, Color.white);
        Image fill = UIBuild.Image(UIBuild.Element(canvas.transform, "F", new(10f, 10f)), Color.green);
        bar = new GameObject("Bar").AddComponent<FillBar>();
        bar.Init(fill, 1f);
        return (label, fill);
    }

    // value, max -> label, fill
    [Theory]
    [InlineData(70f, 100f, "70 / 100", 0.7f)]
    [InlineData(2.5f, 100f, "2 / 100", 0.025f)]
    [InlineData(3.5f, 100f, "4 / 100", 0.035f)]
    [InlineData(-40f, 100f, "0 / 100", 0f)]
    [InlineData(0.5f, 100f, "1 / 100", 0.005f)] // a living train never reads 0
    [InlineData(0f, 100f, "0 / 100", 0f)]
    public void The_trains_health_shows_rounded_with_halves_to_even_and_never_below_0(float value, float max, string text, float fill)
    {
        using Engine engine = HeadlessEngine.Create();
        (TextLabel label, Image image) = Widgets(out FillBar bar);
        TrainView view = new GameObject("View").AddComponent<TrainView>();
        view.healthTMP = label;
        view.fillbar = bar;
        view.SetHealth(value, max);
        // 2.5 goes to 2 and 3.5 to 4. By the same rule 0.5 would give 0, so values between 0 and 1
        // need their own case to show 1.
        Assert.Equal(text, label.text);
        // The bar uses the unrounded value: 2.5 of 100 fills 0.025 although the label says 2.
        Assert.Equal(fill, image.fillAmount, 4);
    }

    // value, max -> label, fill (a player without armour has a shield of 0 of 0)
    [Theory]
    [InlineData(-3f, 30f, "0/30", 0f)]
    [InlineData(12.5f, 30f, "12.5/30", 0.41667f)]
    [InlineData(0f, 0f, "0/0", 0f)]
    public void The_shield_shows_its_plain_value_and_an_empty_bar_without_armour(float value, float max, string text, float fill)
    {
        using Engine engine = HeadlessEngine.Create();
        (TextLabel label, Image image) = Widgets(out FillBar bar);
        ShieldView view = new GameObject("View").AddComponent<ShieldView>();
        view.healthTMP = label;
        view.fillbar = bar;
        view.SetHealth(value, max);
        Assert.Equal(text, label.text);
        // A plain float division of 0 by 0 gives NaN, so the row without armour needs a fill of
        // exactly 0.
        Assert.Equal(fill, image.fillAmount, 4);
        // Reuses the same view: after 12.5 of 30 the bar must drop from 0.4167 to 0 and keep
        // nothing of the earlier value.
        view.SetHealth(0, 0);
        Assert.Equal("0/0", label.text);
        Assert.Equal(0f, image.fillAmount);
    }
}
