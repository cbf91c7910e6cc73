/*
 * Runs the real game headless at chosen dates and checks the daily reward calendar: which day is
 * open, what a claim credits and what survives in the save. Every test starts a GameDriver with a
 * fixed clock, reaches the calendar through OpenGifts and compares states and cards with literal
 * arrays. A restart is one driver disposed and another started on the same folder, so only the
 * files carry over. In those arrays 0 is a day that cannot be claimed, 1 a claimable day and 2 a
 * claimed one.
 */
using System;
using System.IO;
using Hearth;
using Hearth.Audio;

namespace Railguard.Tests.Scenarios;

public class DailyRewardsScenarioTests
{
    /// <summary>
    /// Needs the menu on screen, because Tap throws when no active object is named GiftsTab. The
    /// manager returned belongs to the running scene, so each restart needs its own call.
    /// </summary>
    private static DailyRewardManager OpenGifts(GameDriver game)
    {
        game.Tap("GiftsTab");
        game.StepSeconds(0.3f); // the page pops in
        return EngineObject.FindObjectOfType<DailyRewardManager>()!;
    }

    /// <summary>
    /// Reads the calendar's data, while Claimable reads the buttons on the cards; checking both
    /// shows that the view follows the data.
    /// </summary>
    private static int[] States(DailyRewardManager calendar) => calendar.dataList.rewardList.ConvertAll(d => d.State).ToArray();

    private static bool[] Claimable(DailyRewardManager calendar) => calendar._rewards.ConvertAll(v => v.claim_b!.interactable).ToArray();

    // The calendar's days over restarts on the given dates: the first launch on Jan 30 at 14:00 dates the
    // days Jan 30 to Feb 3. A missed day stays missed, also on the same day of a later month.
    [Fact]
    public void The_calendar_counts_whole_days_from_the_first_launch_across_a_month_boundary()
    {
        // Declared outside the using block so that the later starts can reopen the folder the
        // first launch created.
        string folder;
        using (GameDriver first = GameDriver.Start(now: new DateTime(2026, 1, 30, 14, 0, 0)))
        {
            folder = first.Folder;
            DailyRewardManager calendar = OpenGifts(first);
            Assert.Equal(new[] { "Day_0", "Day_1", "Day_2", "Day_3", "Day_4" }, calendar.dataList.rewardList.ConvertAll(d => d.Name));
            // Each day keeps the time of the first launch and adds whole days: Jan 30 14:00 plus 2
            // days is Feb 1 14:00.
            Assert.Equal(new[] { "2026-01-30T14:00:00", "2026-01-31T14:00:00", "2026-02-01T14:00:00", "2026-02-02T14:00:00", "2026-02-03T14:00:00" },
                calendar.dataList.rewardList.ConvertAll(d => d.DateTimeString));
            Assert.Equal(new[] { 1, 0, 0, 0, 0 }, States(calendar));
            Assert.Equal(new[] { true, false, false, false, false }, Claimable(calendar));
            Assert.Equal(new[] { "x2", "x3", "x4", "x5", "x6" }, calendar._rewards.ConvertAll(v => v.counterTMP!.text));
            Assert.Equal(new[] { "DAY 1", "DAY 2", "DAY 3", "DAY 4", "DAY 5" }, calendar._rewards.ConvertAll(v => v.dayTMP!.text));
            Assert.True(calendar._rewards[0].glowObj!.activeSelf);
            Assert.False(calendar._rewards[1].glowObj!.activeSelf);
        }

        // Feb 1, early: Jan 31 was missed; today's card lights up and the unclaimed first day stays claimable.
        using (GameDriver feb = GameDriver.Start(folder, now: new DateTime(2026, 2, 1, 8, 0, 0)))
        {
            // At 08:00 on Feb 1 only 42 hours have passed since the first launch, less than two
            // full days, yet the third day must be open: dates count, not elapsed hours.
            DailyRewardManager calendar = OpenGifts(feb);
            Assert.Equal("2026-01-30T14:00:00", calendar.dataList.initalDateTime);
            Assert.Equal(new[] { 1, 0, 1, 0, 0 }, States(calendar));
            Assert.Contains("\"State\": 1", feb.ReadSave("Reward"));
        }

        // Mar 2 and Mar 31 share a day of the month with missed days (Feb 2, Jan 31): they stay missed.
        foreach (DateTime later in new[] { new DateTime(2026, 3, 2, 9, 0, 0), new DateTime(2026, 3, 31, 9, 0, 0) })
        {
            using GameDriver game = GameDriver.Start(folder, now: later);
            // Mar 2 is 31 days and Mar 31 is 60 days after the first launch, both beyond the last
            // index, 4. Matching on the day of the month alone would wrongly open index 3 or index
            // 1.
            DailyRewardManager calendar = OpenGifts(game);
            Assert.Equal(new[] { 1, 0, 1, 0, 0 }, States(calendar));
            // The line appears although days 0 and 2 are still unclaimed, so it tells that the
            // calendar's dates have run out, not that every reward was taken.
            Assert.True(game.Log.Has(LogLevel.Info, "All daily rewards completed!"));
            // An expired calendar keeps its old dates; it does not begin again from the current
            // day.
            Assert.Equal("2026-02-03T14:00:00", calendar.dataList.rewardList[4].DateTimeString);
        }
    }

    [Fact]
    public void A_claim_credits_the_days_gems_once_and_a_restart_on_that_day_keeps_it_claimed()
    {
        // The restarts derive from this moment: 6 hours later is 20:00 on the same date, and one
        // day later is the second card's date.
        var day = new DateTime(2026, 5, 10, 14, 0, 0);
        string folder;
        using (GameDriver game = GameDriver.Start(now: day))
        {
            folder = game.Folder;
            LayoutData giftsTab = game.Get<LayoutManager>().layoutDatas.Find(t => t.button!.name == "GiftsTab")!;
            Assert.True(giftsTab.alertImage!.gameObject.activeSelf); // a day waits: the tab wears a badge
            DailyRewardManager calendar = OpenGifts(game);
            RewardView first = calendar._rewards[0];
            // Goes through the card's button rather than calling Claim, so the button's wiring is
            // tested too.
            game.Tap(first.claim_b!);
            Assert.False(giftsTab.alertImage.gameObject.activeSelf);

            // A new player's 10 gems plus the first card's x2 make 12.
            Assert.Equal(12, game.Get<EconomyManager>().GetGemCount);
            Assert.Equal("12", game.Menu.menuData.m_GemTMP.text);
            Assert.Equal(RewardData.Claimed, calendar.dataList.rewardList[0].State);
            Assert.False(first.claim_b!.interactable);
            Assert.True(first.claimedObj!.activeSelf);
            Assert.False(first.glowObj!.activeSelf);
            Assert.Equal("CLAIMED", first.claimTMP!.text);
            Assert.Equal(1, AudioSystem.Of(game.Engine).Headless.PlayCount(Railguard.Art.Sounds.Gem.name));
            // Both files are read while the game still runs, so the claim itself has to put the
            // day's state and the gems on disk.
            Assert.Contains("\"State\": 2", game.ReadSave("Reward"));
            Assert.Contains("\"Amount\": 12", game.ReadSave("Currencies"));

            // Claim is called directly here because the buttons of these days are not
            // interactable; the unchanged gem count below shows that a refusal also credits
            // nothing.
            Assert.False(calendar.Claim(0)); // a claimed day gives nothing more
            Assert.False(calendar.Claim(1)); // nor does a day that is not today
            Assert.Equal(12, game.Get<EconomyManager>().GetGemCount);
        }

        using (GameDriver again = GameDriver.Start(folder, now: day.AddHours(6)))
        {
            DailyRewardManager calendar = OpenGifts(again);
            Assert.Equal(new[] { 2, 0, 0, 0, 0 }, States(calendar));
            Assert.Equal(new[] { false, false, false, false, false }, Claimable(calendar));
            Assert.True(calendar._rewards[0].claimedObj!.activeSelf);
            Assert.Equal(12, again.Get<EconomyManager>().GetGemCount);
        }

        // The next day: its card is claimable and gives its own counter.
        using GameDriver next = GameDriver.Start(folder, now: day.AddDays(1));
        DailyRewardManager tomorrow = OpenGifts(next);
        next.Tap(tomorrow._rewards[1].claim_b!);
        // The second card's x3 on top of the saved 12 gems.
        Assert.Equal(15, next.Get<EconomyManager>().GetGemCount);
        Assert.Equal(new[] { 2, 2, 0, 0, 0 }, States(tomorrow));
    }

    /// <summary>
    /// The cases are a record without fields, an empty list, a date in another format with a
    /// one-day list, null fields, and text that is not JSON. All must end in the same fresh
    /// five-day calendar.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "initalDateTime": "", "rewardList": [] }""")]
    [InlineData("""{ "initalDateTime": "01/05/2026 14:00:00", "rewardList": [ { "Name": "Day_0", "Icon": null, "DateTimeString": "", "State": 1 } ] }""")]
    [InlineData("""{ "initalDateTime": null, "rewardList": null }""")]
    [InlineData("garbage")]
    public void An_empty_or_damaged_calendar_starts_a_new_calendar_today_with_a_warning(string text)
    {
        string folder = GameDriver.FolderWith(("Reward.json", text));
        using GameDriver game = GameDriver.Start(folder, now: new DateTime(2026, 7, 4, 9, 30, 0));
        // Only permits such an error line and does not demand one. It can follow Start because the
        // log is checked when the driver is disposed.
        game.ExpectError("Error loading data");
        DailyRewardManager calendar = OpenGifts(game);

        Assert.True(game.Log.HasPrefix(LogLevel.Warning, "The reward calendar "));
        Assert.Equal("2026-07-04T09:30:00", calendar.dataList.initalDateTime);
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, States(calendar));
        // The unusable file is kept under a new name, exactly once, while Reward.json itself is
        // written anew with today's date.
        Assert.Single(Directory.GetFiles(game.Saves, "Reward.json.damaged-*"));
        Assert.Contains("\"initalDateTime\": \"2026-07-04T09:30:00\"", game.ReadSave("Reward"));
    }

    [Fact]
    public void A_day_state_the_game_does_not_know_counts_as_not_claimable()
    {
        // The clock stands on Day_1, which is already claimed, so this also checks that today's
        // date does not reopen a claimed day. No error is expected here: an error line would fail
        // the test at disposal, so the unknown state may only cause a warning.
        string text = """{ "initalDateTime": "2026-07-01T09:00:00", "rewardList": [ { "Name": "Day_0", "Icon": null, "DateTimeString": "2026-07-01T09:00:00", "State": 7 }, { "Name": "Day_1", "Icon": null, "DateTimeString": "2026-07-02T09:00:00", "State": 2 } ] }""";
        using GameDriver game = GameDriver.Start(GameDriver.FolderWith(("Reward.json", text)), now: new DateTime(2026, 7, 2, 10, 0, 0));
        DailyRewardManager calendar = OpenGifts(game);
        Assert.Equal(new[] { 0, 2 }, States(calendar)); // the saved length is kept; the claimed day stays claimed
        Assert.True(game.Log.Has(LogLevel.Warning, "The reward day Day_0 has the unknown state 7; it counts as not claimable."));
    }
}
