using Forgekit;
using Hearth;

namespace Railguard.Scenes;

/// <summary>The train's health display on the in-run health bar.</summary>
public static class TrainViewBuilder
{
    /// <summary>Makes <paramref name="bar"/> the train's health display: its label and its fill.</summary>
    public static TrainView Build(FillValueBar bar)
    {
        TrainView view = bar.gameObject.AddComponent<TrainView>();
        view.healthTMP = bar.valueTMP;
        FillBar fill = bar.gameObject.AddComponent<FillBar>();
        fill.fillImage = bar.fillImage;
        view.fillbar = fill;
        return view;
    }
}
