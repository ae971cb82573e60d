/*
 * Runs the seven-day login reward cycle through the real dialog, from claims and day boundaries to
 * the change of week. LoginRewardRig sets up the saved game and the clock; a test may save a week
 * with SaveWeek, then opens the dialog, crosses boundaries with NextDay and claims through the
 * getter, the panels or a tap. Results are read from the data controller's records, the bank and
 * Preferences. Saves must be written before Open, because the dialog takes its state from them.
 * Week strings have one letter per day: r retrieved, c current, n not received, anything else
 * default.
 */
using configs.Constants;
using core.timers;
using daily.loginRewards;
using data.save;
using platform.storage;
using ui.dialogs;
using Xunit;
using static DomeShot.Tests.Daily.LoginRewards.LoginRewardRig;

namespace DomeShot.Tests.Daily.LoginRewards
{
    /// <summary>The week cycle as the player meets it in the dialog: claims, day boundaries, queued days, weeks and the cycle's end.</summary>
    public sealed class LoginRewardCycleTests
    {
        [Fact]
        public void A_new_profile_sees_week_one_with_day_one_to_take_and_cannot_leave_before_taking_it()
        {
            using var rig = new LoginRewardRig();
            DailyRewardDialog dialog = rig.Open();

            Assert.Equal(1, rig.State.CurrentWeek);
            Assert.Equal(Week("cdddddd"), rig.Statuses);
            DailyRewardDataSave saved = new DailyRewardData().LoadData();
            Assert.Equal(7, saved.dailyRewardPanelData.Count);
            Assert.Equal(DailyRewardData.STATUS_CURRENT, saved.currentReward.DailyRewardStatus);
            Assert.True(dialog._buttons.GETReward.GameObject.ActiveSelf);
            Assert.False(dialog._buttons._closeButton.GameObject.ActiveSelf);
            // Back must do nothing while the reward is untaken; the same press after the claim
            // closes the dialog.
            rig.Scene.PressBack();
            Assert.Equal(core.Dialogs.DialogState.Open, dialog.State);

            int coins = rig.Coins;
            rig.Scene.Tap((platform.ui.RectTransform)dialog._buttons.GETReward.Transform);

            Assert.Equal(coins + 150, rig.Coins);
            Assert.Equal(Week("rdddddd"), rig.Statuses);
            Assert.False(dialog._buttons.GETReward.GameObject.ActiveSelf);
            Assert.True(dialog._buttons._closeButton.GameObject.ActiveSelf);
            Assert.True(dialog._buttons.GETReward.GameObject.ActiveSelf == false && dialog._getter._texts.TextReceivedReward.GameObject.ActiveSelf);
            rig.Scene.PressBack();
            // Closing takes some frames, so the state is read only after they have run.
            rig.Scene.Step(30);
            Assert.NotEqual(core.Dialogs.DialogState.Open, dialog.State);
        }

        [Fact]
        public void A_second_take_of_the_same_day_pays_nothing()
        {
            using var rig = new LoginRewardRig();
            rig.Open();
            // The result tells whether a reward was paid: true for the first take, false for the
            // repeat.
            Assert.True(rig.Panels.GetCurrentReward(false));
            int coins = rig.Coins;
            Assert.False(rig.Panels.GetCurrentReward(false));
            Assert.Equal(coins, rig.Coins);
        }

        [Fact]
        public void Days_left_unclaimed_queue_up_and_are_claimed_one_after_another()
        {
            using var rig = new LoginRewardRig();
            // Days 1 to 3 are taken and none is due, so the first boundary makes day 4 current and
            // the second can only queue day 5.
            SaveWeek(1, "rrrdddd");
            rig.Open();
            rig.NextDay();
            rig.NextDay();

            Assert.Equal(Week("rrrcndd"), rig.Statuses);
            Assert.Equal(1, rig.State.DayNotReceived);
            Assert.True(rig.Dialog._buttons.GETReward.GameObject.ActiveSelf);

            // One claim does two things: day 4 becomes retrieved, and day 5 moves from queued to
            // current, which takes the count from 1 to 0 in the state and in the save.
            rig.Dialog._getter.GetReward();

            Assert.Equal(Week("rrrrcdd"), rig.Statuses);
            Assert.Equal(0, rig.State.DayNotReceived);
            Assert.Equal(5, rig.Panels.CurrentReward.Day);
            Assert.Equal(0, new DailyRewardData().LoadData().countNotReceived);
        }

        // week, boundaries while the last day waits -> week after the claim, its statuses, queued days, character counter
        [Theory]
        [InlineData(1, 1, 2, "cdddddd", 0, 0)]
        [InlineData(2, 3, 3, "cnndddd", 2, 0)]
        [InlineData(3, 2, 1, "cdddddd", 0, 1)]
        public void Claiming_the_last_day_with_days_queued_starts_the_next_week_at_once(int week, int boundaries, int nextWeek, string statuses, int queued, int characterStep)
        {
            // While day 7 waits, boundaries only raise the count. In the case of week 2 with three
            // boundaries, the claim spends one on day 1 of week 3 and the other two mark days 2
            // and 3 as not received, giving cnndddd with 2 queued. After week 3 the cycle returns
            // to week 1, the character counter goes up by one and the spare boundary is dropped,
            // so nothing stays queued.
            using var rig = new LoginRewardRig();
            SaveWeek(week, "rrrrrrc");
            rig.Open();
            for (int i = 0; i < boundaries; i++) rig.NextDay();
            Assert.Equal(Week("rrrrrrc"), rig.Statuses);
            Assert.Equal(boundaries, rig.State.DayNotReceived);

            rig.Dialog._getter.GetReward();

            Assert.Equal(nextWeek, rig.State.CurrentWeek);
            Assert.Equal(Week(statuses), rig.Statuses);
            Assert.Equal(queued, rig.State.DayNotReceived);
            Assert.Equal(characterStep, Preferences.GetInt(DailyRewardDataController.CHARACTER_KEY, 0));
        }

        [Fact]
        public void A_boundary_after_a_fully_claimed_week_starts_the_next_week()
        {
            using var rig = new LoginRewardRig();
            SaveWeek(1, "rrrrrrr");
            rig.Open();
            // Nothing is left to claim, so the boundary itself changes the week; in the test above
            // it was the claim that did.
            rig.NextDay();

            Assert.Equal(2, rig.State.CurrentWeek);
            Assert.Equal(Week("cdddddd"), rig.Statuses);
            // Day 1 pays 200 in week 2 against 150 in week 1, so the panels show the new week's
            // rewards too.
            Assert.Equal(200, rig.Panels.CurrentReward.CountReward);
        }

        [Fact]
        public void Five_days_away_count_as_one_boundary_at_the_next_start()
        {
            using var rig = new LoginRewardRig();
            SaveWeek(1, "rdddddd");
            // The key holds the time of the next boundary, here put five days in the past.
            Preferences.SetString(DailyRewardTimer.TIMER_NAME, StoredDateText.Format(GlobalTimer.Time.AddDays(-5)));
            rig.Open();
            // Gives the day timer time to tick and notice the passed boundary.
            rig.Scene.Seconds(3f);

            Assert.Equal(Week("rcddddd"), rig.Statuses);
            Assert.Equal(0, rig.State.DayNotReceived);
            // The missed boundary is replaced by one at most a day ahead, so the days away cannot
            // be counted again later.
            Assert.True(StoredDateText.TryParse(Preferences.GetString(DailyRewardTimer.TIMER_NAME), out DateTimeOffset next));
            Assert.InRange(next - GlobalTimer.Time, TimeSpan.Zero, TimeSpan.FromDays(1));
        }

        [Fact]
        public void The_doubled_claim_pays_twice_the_day()
        {
            using var rig = new LoginRewardRig();
            rig.Open();
            int coins = rig.Coins;

            // The rewarded ad's completion.
            rig.Dialog._getter.AdsRewardCallback();

            Assert.Equal(coins + 300, rig.Coins);
            Assert.Equal(DailyRewardStatus.Retrieved, rig.Panels.GetStatusCurrentReward());
            Assert.True(rig.Dialog._buttons._closeButton.GameObject.ActiveSelf);
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.DailyFeatures.DAILY_REWARD_ANALYTIC_SENT, 0));
        }

        [Fact]
        public void A_day_not_due_yet_looks_due_but_stays_not_due()
        {
            using var rig = new LoginRewardRig();
            rig.Open();
            DailyRewardPanel second = rig.Panels._panels[1];

            // The panel's look and its record are separate: the look says not received while the
            // record stays default, and boundaries go by the record.
            Assert.Equal(DailyRewardStatus.NotReceived, second._visualController.Shown);
            Assert.True(second._visualController._imageBottom.GameObject.ActiveSelf);
            Assert.Equal(DailyRewardStatus.Default, (DailyRewardStatus)second.Record.DailyRewardStatus);
            rig.Dialog._getter.GetReward();
            rig.NextDay();
            // Had the look written "due" into day 2, the boundary would have made day 3 due beside it.
            Assert.Equal(Week("rcddddd"), rig.Statuses);
        }

        [Fact]
        public void The_save_is_indented_json_with_numbers_and_reads_back_to_the_same_state()
        {
            using var rig = new LoginRewardRig();
            // The queued count of 1 matches the single n in the week, as it would after a real
            // missed claim.
            SaveWeek(2, "rrcnddd", queued: 1);
            string text = Preferences.GetString(DailyRewardData.KEY);
            Assert.Contains("\n", text);
            Assert.Contains("\"DailyRewardStatus\": 3", text);
            Assert.DoesNotContain("$type", text);
            // The order of the fields in the text is part of the saved format, so reordering the
            // members of the save class can fail here.
            Assert.True(text.IndexOf("dailyRewardPanelData") < text.IndexOf("currentReward")
                && text.IndexOf("currentReward") < text.IndexOf("currentWeek") && text.IndexOf("currentWeek") < text.IndexOf("countNotReceived"));

            rig.Open();

            Assert.Equal(2, rig.State.CurrentWeek);
            Assert.Equal(1, rig.State.DayNotReceived);
            Assert.Equal(Week("rrcnddd"), rig.Statuses);
            // The current reward must be the very object in the list, not an equal one read
            // separately, or a claim would change one and leave the other behind.
            Assert.Same(rig.State.Records[2], rig.Panels.CurrentReward);
            // Opening the dialog with no boundary crossed must leave the save text exactly as it
            // was.
            Assert.Equal(text, Preferences.GetString(DailyRewardData.KEY));
        }

        [Fact]
        public void A_gate_that_opens_during_the_run_keeps_the_week_saved_before()
        {
            // The first opening happens with the gate closed and a week already saved. Opening the
            // gate and showing the dialog again must pick up that week instead of starting a new
            // one over it.
            using var rig = new LoginRewardRig(gateOpen: false);
            SaveWeek(2, "rrcdddd");
            rig.Open();
            rig.Dialog.Close();
            rig.Scene.Step(30);
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);

            rig.Open();

            Assert.Equal(2, rig.State.CurrentWeek);
            Assert.Equal(Week("rrcdddd"), rig.Statuses);
        }

        [Fact]
        public void An_unreadable_save_starts_a_fresh_week()
        {
            using var rig = new LoginRewardRig();
            // Text that fails to parse is treated like no save at all: week 1, with day 1 to take.
            Preferences.SetString(DailyRewardData.KEY, "{ not json");
            rig.Open();
            Assert.Equal(1, rig.State.CurrentWeek);
            Assert.Equal(Week("cdddddd"), rig.Statuses);
        }
    }
}
