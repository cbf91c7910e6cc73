using System.Collections.Generic;

namespace Railguard;

/// <summary>
/// The difficulties: one file per difficulty in <c>Content/Difficulty/</c>. A difficulty without exactly
/// one sound file plays on multipliers of 1 (the game's own numbers), so every choice stays playable.
/// </summary>
public static class DifficultyContent
{
    /// <summary>The difficulty folder in the catalogue.</summary>
    public static readonly ContentFolder<DifficultyFile> Folder = new("Difficulty", Complete);

    /// <summary>The multipliers of <paramref name="difficulty"/>.</summary>
    public static DifficultyFile Of(GameContent content, Difficulty difficulty)
    {
        foreach (DifficultyFile file in content.GetAll<DifficultyFile>())
        {
            if (file.difficulty == difficulty) return file;
        }
        return new DifficultyFile { difficulty = difficulty };
    }

    private static void Complete(List<DifficultyFile> files, ContentCheck check)
    {
        check.ExactlyOnePerKind("difficulty", files, f => f.difficulty);
        foreach (Difficulty d in System.Enum.GetValues<Difficulty>())
        {
            if (files.FindAll(f => f.difficulty == d).Count == 1) continue;
            files.RemoveAll(f => f.difficulty == d);
            files.Add(new DifficultyFile { difficulty = d });
        }
    }
}
