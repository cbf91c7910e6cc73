using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Forgekit.Tests.Services.FPS;

public class FpsViewTests
{
    [Fact]
    public void At_a_steady_60_frames_per_second_the_label_settles_on_60()
    {
        using Engine engine = HeadlessEngine.Create();
        Canvas canvas = UIBuild.Canvas("Canvas");
        TextLabel label = UIBuild.Label(UIBuild.Element(canvas.transform, "Fps", new(100f, 20f)), "", 10f, Color.white);
        FpsView view = label.gameObject.AddComponent<FpsView>();
        view.m_FpsTMP = label;
        engine.StepFrames(5);
        Assert.NotEqual("FPS: 60", label.text); // still climbing down from the first frames
        engine.StepFrames(300);
        Assert.Equal("FPS: 60", label.text);

        // A new prefix shows on the next frame, though the number holds.
        view.prefix = "Rate ";
        engine.Step(1f / 60f);
        Assert.Equal("Rate 60", label.text);
    }
}
