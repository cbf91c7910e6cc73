using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>A level and wave readout with a builder to fill it.</summary>
public sealed class WaveView : Behaviour
{
    /// <summary>The level label.</summary>
    public TextLabel? levelNumbTMP;

    /// <summary>The wave label.</summary>
    public TextLabel? waveNumbTMP;

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    /// <summary>A builder on this view.</summary>
    public Builder GetBuilder() => new(this);

    /// <summary>Fills a <see cref="WaveView"/> step by step.</summary>
    public sealed class Builder
    {
        private readonly WaveView view;

        /// <summary>A builder on <paramref name="view"/>.</summary>
        public Builder(WaveView view) => this.view = view;

        /// <summary>Shows "LVL: " and the number.</summary>
        public Builder SetLevelTMP(int levelNumb)
        {
            if (view.levelNumbTMP is not null) view.levelNumbTMP.text = view.Texts.hud.levelNumber.Format(levelNumb);
            return this;
        }

        /// <summary>Shows the wave number, "/" and the total.</summary>
        public Builder SetWaveTMP(int waveNumb, int totalWaves)
        {
            if (view.waveNumbTMP is not null)
            {
                view.waveNumbTMP.text = waveNumb.ToString(CultureInfo.InvariantCulture) + "/" + totalWaves.ToString(CultureInfo.InvariantCulture);
            }
            return this;
        }
    }
}
