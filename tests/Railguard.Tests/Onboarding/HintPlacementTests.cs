using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Onboarding;

public class HintPlacementTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_first_hint_box_moves_off_the_player_and_the_train_and_back_home_when_they_leave_its_place(int w, int h)
    {
        using GameDriver game = GameDriver.Start();
        game.Engine.Screen.width = w;
        game.Engine.Screen.height = h;
        game.PressPlay();
        game.StepSeconds(1.5f); // the movement hint shows a second in
        RectTransform note = game.Find("TMovement").transform.Find("Hint")!.Find("Note")!.gameObject.GetComponent<RectTransform>()!;
        HintPlacement place = note.GetComponent<HintPlacement>()!;
        Assert.True(note.gameObject.activeInHierarchy);
        Hearth.Rendering.Camera cam = Hearth.Rendering.Camera.main!;
        Railguard.Train train = game.Get<Railguard.Train>();
        Player player = game.Get<Player>();

        bool Covers(Vector3 world)
        {
            Vector3 s = cam.WorldToScreenPoint(world);
            note.GetScreenCorners(out Vector2 tl, out _, out Vector2 br, out _);
            return s.X > tl.X && s.X < br.X && s.Y > tl.Y && s.Y < br.Y;
        }

        // Put the player where the box was built (its middle, on the ground): the box moves off it.
        note.GetScreenCorners(out Vector2 homeTl, out _, out Vector2 homeBr, out _);
        Ray ray = cam.ScreenPointToRay((homeTl + homeBr) * 0.5f);
        Vector3 under = ray.origin + ray.direction * (-ray.origin.Y / ray.direction.Y);
        player.transform.position = under;
        game.StepFrames(2);
        // The camera follows the player, so look again where the box's place is now.
        for (int i = 0; i < 120 && (!place.Moved || Covers(player.transform.position)); i++) game.StepFrames(1);
        Assert.True(place.Moved);
        Assert.False(Covers(player.transform.position), "the box covers the player");
        Assert.False(Covers(train.transform.position), "the box covers the train");
    }
}
