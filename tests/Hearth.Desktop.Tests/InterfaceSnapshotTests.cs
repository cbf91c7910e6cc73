/*
 * Checks that InterfaceSnapshot.Take copies draw commands together with their letters, so that
 * overwriting the callers' char arrays afterwards leaves the copy as it was. One snapshot is
 * reused for three takes, of 3, 600 and 1 commands, each replacing what the last one held. The
 * commands point at the test's own arrays, so a copy that only kept the reference would show the
 * new letters.
 */
using System;
using Hearth.Desktop;
using Hearth.UI;

namespace Hearth.Desktop.Tests;

public sealed class InterfaceSnapshotTests
{
    private static UIDrawCommand Text(char[] letters) => new() { Kind = UIDrawKind.Text, Text = letters.AsMemory(), FontSize = 20f, Color = Color.white };

    // The engine rewrites a counting label's letters in place while the copy is being drawn.
    [Fact]
    public void The_copy_keeps_the_texts_as_they_were_when_taken_and_grows_for_a_larger_interface()
    {
        char[] hp = "HP 10".ToCharArray(), score = "0042".ToCharArray();
        var snapshot = new InterfaceSnapshot();
        snapshot.Take(new[] { Text(hp), new UIDrawCommand { Kind = UIDrawKind.Quad }, Text(score) });
        "HP 99".CopyTo(hp);
        "9999".CopyTo(score);
        Assert.Equal(3, snapshot.Commands.Length);
        Assert.Equal("HP 10", snapshot.Commands[0].Text.ToString());
        Assert.True(snapshot.Commands[1].Text.IsEmpty);
        Assert.Equal("0042", snapshot.Commands[2].Text.ToString());

        // More commands and letters than the copy held before, then fewer again.
        var many = new UIDrawCommand[600];
        char[] longText = new string('x', 5000).ToCharArray();
        // 599 commands share the one hp array, which by now reads "HP 99".
        for (int i = 0; i < many.Length; i++) many[i] = Text(i == 599 ? longText : hp);
        snapshot.Take(many);
        Assert.Equal(600, snapshot.Commands.Length);
        Assert.Equal("HP 99", snapshot.Commands[0].Text.ToString());
        Assert.Equal(5000, snapshot.Commands[599].Text.Length);
        snapshot.Take(new[] { Text(score) });
        Assert.Equal("9999", Assert.Single(snapshot.Commands.ToArray()).Text.ToString());
    }
}
