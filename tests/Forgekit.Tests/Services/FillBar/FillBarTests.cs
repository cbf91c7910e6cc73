/*
 * Checks the fill bars on a headless engine, which each test creates before any canvas or bar, by
 * reading back the image's fill amount and the label text.
 */
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Forgekit.Tests.Services.FillBar;

public class FillBarTests
{
    /// <summary>
    /// Halves round to even, so 2.5 reads 2 and 3.5 reads 4, and a value above 0 reads at least 1.
    /// A negative value empties the bar but keeps its sign in the label, unless it rounds to 0.
    /// </summary>
    [Theory]
    // value, max -> fill amount shown, label
    [InlineData(30f, 100f, 0.3f, "30 / 100")]
    [InlineData(2.5f, 10f, 0.25f, "2 / 10")]
    [InlineData(3.5f, 10f, 0.35f, "4 / 10")]
    [InlineData(-20f, 100f, 0f, "-20 / 100")]
    [InlineData(-0.3f, 99.5f, 0f, "0 / 100")]
    [InlineData(0.5f, 100f, 0.005f, "1 / 100")] // alive with half a point: never 0
    [InlineData(0.01f, 100f, 0.0001f, "1 / 100")]
    [InlineData(0f, 100f, 0f, "0 / 100")]
    public void Set_value_fills_the_ratio_and_writes_the_rounded_label(float value, float max, float fill, string label)
    {
        using Engine engine = HeadlessEngine.Create();
        Canvas canvas = UIBuild.Canvas("Canvas");
        FillValueBar bar = new GameObject("Bar").AddComponent<FillValueBar>();
        bar.valueTMP = UIBuild.Label(UIBuild.Element(canvas.transform, "L", new(10f, 10f)), "", 10f, Color.white);
        bar.Init(UIBuild.Image(UIBuild.Element(canvas.transform, "F", new(10f, 10f)), Color.green), 1f);
        bar.SetValue(value, max);
        Assert.Equal(fill, bar.fillImage!.fillAmount, 5);
        Assert.Equal(label, bar.valueTMP.text);
    }

    [Fact]
    public void Without_an_image_nothing_is_written_and_the_plain_bar_has_no_label()
    {
        using Engine engine = HeadlessEngine.Create();
        Canvas canvas = UIBuild.Canvas("Canvas");
        FillValueBar bar = new GameObject("Bar").AddComponent<FillValueBar>();
        // The starting text is a marker: with no Init call the bar has no image, and any label
        // write would replace it.
        bar.valueTMP = UIBuild.Label(UIBuild.Element(canvas.transform, "L", new(10f, 10f)), "untouched", 10f, Color.white);
        bar.SetValue(5f, 10f);
        Assert.Equal("untouched", bar.valueTMP.text);

        // Qualified because the plain name would resolve to this test's own namespace.
        Forgekit.FillBar plain = new GameObject("Plain").AddComponent<Forgekit.FillBar>();
        plain.Init(UIBuild.Image(UIBuild.Element(canvas.transform, "F", new(10f, 10f)), Color.green), 0.9f);
        // Init's second argument shows at once, before any SetValue.
        Assert.Equal(0.9f, plain.fillImage!.fillAmount);
        plain.SetValue(1f, 4f);
        Assert.Equal(0.25f, plain.fillImage.fillAmount);
    }
}
