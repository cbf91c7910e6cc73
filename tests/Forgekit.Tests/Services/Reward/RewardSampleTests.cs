/*
 * Runs the reward sample in a headless scene, with and without its service registered. Boot builds
 * the scene, steps one frame and returns the engine, which the caller must dispose, together with
 * the component under test. The tests then press the button or read the captured log.
 */
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Forgekit.Tests.Services.Reward;

public class RewardSampleTests
{
    private static (Engine, RewardTest) Boot(bool registerReward) => Boot(registerReward, out _);

    private static (Engine, RewardTest) Boot(bool registerReward, out LogCapture log)
    {
        Engine engine = HeadlessEngine.Create();
        log = engine.Log.StartCapture();
        RewardTest sample = null!;
        // The locator must be set up before the scene delegate below registers a service in it.
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        engine.Scenes.Register(0, "Menu", _ =>
        {
            // Registering before the component is added ensures that the service is there when
            // RewardTest starts.
            if (registerReward) ServiceLocator.service.Register<IReward>(new RewardModule());
            var go = new GameObject("Reward");
            sample = go.AddComponent<RewardTest>();
            sample.rewardButton = go.AddComponent<Button>();
            sample.rewardTMP = new GameObject("Amount").AddComponent<TextLabel>();
            sample.rewardType = RewardType.Chest;
        });
        engine.Scenes.LoadNow(0);
        // The sample's Start has to have run by the end of this frame, since the tests look at its
        // listener straight away.
        engine.Step(1f / 60f);
        return (engine, sample);
    }

    [Fact]
    public void A_click_shows_a_drawn_amount_as_a_whole_number()
    {
        (Engine engine, RewardTest sample) = Boot(registerReward: true);
        using (engine)
        {
            sample.rewardButton!.Press();
            // The texts are compared exactly, so "100.0" would fail.
            Assert.Contains(sample.rewardTMP!.text, new[] { "100", "200", "500", "1000" });
        }
    }

    [Fact]
    public void Without_a_registered_reward_service_the_start_fails_and_the_button_gets_no_listener()
    {
        (Engine engine, RewardTest sample) = Boot(registerReward: false, out LogCapture log);
        using (engine)
        {
            // The exception ends up in the log and does not leave Step, otherwise Boot would not
            // have returned.
            Assert.True(log.HasPrefix(LogLevel.Error, "InvalidOperationException in RewardTest.Start"));
            Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Service of type Forgekit.IReward is not registered.", System.StringComparison.Ordinal));
            Assert.Equal(0, sample.rewardButton!.onClick.ListenerCount);
        }
    }
}
