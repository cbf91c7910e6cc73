/*
 * Checks what a room change does to the camera and the wipe, and that the log reports the run's
 * start and win. The test disturbs both objects by hand, then advances rooms directly through the
 * level manager instead of riding to the gate.
 */
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard.Tests.Scenarios;

public class RoomChangeScenarioTests
{
    [Fact]
    public void A_new_room_brings_the_camera_back_and_opens_the_wipe_and_the_runs_start_and_win_reach_the_publishers_report()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        game.StepSeconds(0.5f);
        Assert.True(game.Log.Has(LogLevel.Info, "Brightsail : OnLevelStarted (1)"));

        CameraController rig = game.Get<CameraController>();
        Transition wipe = game.Get<Transition>();
        LevelManager level = game.Get<LevelManager>();
        rig.transform.position += new Vector3(40f, 0f, 40f);
        Vector3 away = rig.transform.position;
        // Hidden here so that finding it active later proves the room change turned it on.
        wipe.hole!.gameObject.SetActive(false);

        level.IncrementWave();
        Vector3 back = rig.transform.position;
        Assert.NotEqual(away, back);
        // Having moved is not enough: a further reset that changes nothing shows the camera was
        // already at the reset position.
        rig.ResetToOrigin();
        Assert.Equal(back, rig.transform.position); // already where a reset puts it
        Assert.True(wipe.hole.gameObject.activeSelf);

        while (!level.IsLevelComplete) level.IncrementWave();
        Assert.True(game.Log.Has(LogLevel.Info, $"Brightsail : OnGameFinished (completed: True,score: {game.Get<EconomyManager>().winGems},levelNumber: 1)"));
    }
}
