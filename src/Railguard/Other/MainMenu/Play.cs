using System.Globalization;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>The in-run interface.</summary>
public sealed class Play : State
{
    /// <summary>Resumes game time and writes the level number of the in-run interface (once, here).</summary>
    public Play(GameObject? layout, MainMenu context)
        : base(layout, context)
    {
        context.GameTime!.Play();
        LevelProvider provider = ServiceLocator.service.Get<LevelProvider>();
        if (context.menuData.p_LevelNumberTMP is not null)
        {
            context.menuData.p_LevelNumberTMP.text = provider.data.levelNumber.ToString(CultureInfo.InvariantCulture);
        }
    }
}
