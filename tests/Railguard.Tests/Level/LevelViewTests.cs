/*
 * Checks the strip of level numbers that LevelView lays out from the current level upwards: the
 * numbers stay in range, fit their frames and mark the current level. Strip builds a canvas, a row
 * and a view with the game's own item template, and Init fills it. The test then steps one frame,
 * because the frame widths it measures come from the layout pass.
 */
using Hearth;
using Hearth.UI;
using Railguard.Scenes;

namespace Railguard.Tests.Level;

public class LevelViewTests
{
    /// <summary>
    /// The template and the parent must be set before Init, which spawns the items from the one
    /// under the other. An engine has to be running.
    /// </summary>
    private static LevelView Strip(int levelNumber)
    {
        Canvas canvas = UIBuild.Canvas("Canvas");
        RectTransform row = UIBuild.Element(canvas.transform, "Row", new System.Numerics.Vector2(520f, 72f));
        var go = new GameObject("Strip");
        LevelView view = go.AddComponent<LevelView>();
        view.levelViewItemPrefab = LevelBuilder.LevelItemTemplate;
        view.parent = row.transform;
        view.Init(levelNumber);
        return view;
    }

    // the current level -> the numbers the strip shows (first and last)
    [Theory]
    [InlineData(1, "1", "10")]
    [InlineData(995, "995", "1004")]
    [InlineData(99_995, "99995", "100004")]
    [InlineData(int.MaxValue - 3, "2147483644", "2147483647")] // a hand-edited record: no number wraps round to a negative one
    public void Every_number_fits_its_stop_on_one_line_and_the_strip_holds_no_buttons(int level, string first, string last)
    {
        using Engine engine = TestGame.WithRegistry();
        // A strip from 995 to 1004 mixes three and four digits, and 99995 to 100004 mixes five and
        // six, so fitting has to hold for both lengths side by side.
        LevelView view = Strip(level);
        engine.Step(1f / 60f); // a layout pass

        LevelViewItem firstItem = view.spawnedViews[0].GetComponent<LevelViewItem>()!;
        LevelViewItem lastItem = view.spawnedViews[^1].GetComponent<LevelViewItem>()!;
        Assert.Equal(first, firstItem.levelNumberTMP!.text);
        Assert.Equal(last, lastItem.levelNumberTMP!.text);
        foreach (GameObject item in view.spawnedViews)
        {
            TextLabel number = item.GetComponent<LevelViewItem>()!.levelNumberTMP!;
            Assert.False(number.text.StartsWith('-'));
            Assert.False(number.enableWordWrapping);
            // The text width is estimated as characters times font size times DigitWidth. The room
            // is the frame's width less 4 units, and 0.01 is allowed for rounding where the text
            // fills it exactly.
            float width = number.text.Length * number.fontSize * LevelViewItem.DigitWidth;
            float room = item.GetComponent<LevelViewItem>()!.frameOBJ!.GetComponent<RectTransform>()!.rect.width - 4f;
            Assert.True(width <= room + 0.01f, $"{number.text} at {number.fontSize} takes {width} of {room}");
            Assert.Null(item.GetComponentInChildren<Button>()); // a progress display, nothing to press
        }
        // The strip begins at the current level, so the first item carries the selection mark and
        // the last does not.
        Assert.True(firstItem.selectionOBJ!.activeSelf);
        Assert.False(lastItem.selectionOBJ!.activeSelf);
        Assert.NotEqual(firstItem.stopImage!.color, lastItem.stopImage!.color); // the current level stands out
    }
}
