using System;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests.Scenes;

public class RequiredFieldsTests
{
    // The menu pages that make their cards or rows from a template: built without it, each names what is
    // missing once and stays asleep, instead of failing on a null when the scene starts.
    [Theory]
    [InlineData(typeof(DailyRewardManager), "itemPrefab")]
    [InlineData(typeof(SkilltreeManager), "skillViewPrefab")]
    [InlineData(typeof(Leaderboard), "leaderViewPrefab")]
    public void A_page_built_without_its_template_or_parent_names_the_fields_and_does_not_wake(Type page, string template)
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        GameObject built = engine.Instantiate(new Template("Page", root => root.AddComponent(page)), null, null, null);
        engine.StepFrames(2);

        Assert.True(cap.Has(LogLevel.Error, $"'Page': the required field {page.Name}.{template} is not set; the object does not wake."));
        Assert.True(cap.Has(LogLevel.Error, $"'Page': the required field {page.Name}.parent is not set; the object does not wake."));
        var asleep = (Behaviour)built.GetComponent(page)!;
        Assert.False(asleep.isActiveAndEnabled); // never enabled: its Awake and OnEnable did not run
        Assert.Equal(2, cap.Messages(LogLevel.Error).Count); // named once each, not again every frame
    }
}
