#if !RELEASE_BUILD
using core.eventsystem;
using debug.options;
using debug.panel;
using platform.storage;

namespace DomeShot.Tests.Debug.Options
{
    /// <summary>The switches of the cheat panels and of the control visibility, on a bare host.</summary>
    public sealed class CheatToggleOptionsTests
    {
        private static readonly string[] PanelEvents =
        {
            "TaskEventsUPDATE_TASK_CHEAT_PANEL", "PiggyBankEventsUPDATE_TASK_CHEAT_PANEL", "DailyRewardEventsSWITCH_CHEAT_PANEL",
            "ClassEventsENABLE_FINISH_MATCH_BOOKMARK", "ClassEventsDISABLE_FINISH_MATCH_BOOKMARK", "TowerEventUPDATE_CHEAT_PANEL",
            "WheelFortuneEventsUPDATE_CHEAT", "LeaguesEventsUPDATE_BOTS_CHEAT_PANEL",
        };

        private static readonly string[] VisibilityEvents =
        {
            "CheatEventCHECK_BUTTONS_VISIBILITYMove", "CheatEventCHECK_BUTTONS_VISIBILITYBoost", "CheatEventCHECK_BUTTONS_VISIBILITYCheat",
            "CheatEventCHECK_BUTTONS_VISIBILITYOther", "CheatEventHALF_CHEAT_BUTTONS_VISIBILITY", "CheatEventFIX_CAMERA_POSITION",
        };

        private static void Set(string option, object value) => DebugOptions.Current.Set(option, value);

        private static object Get(string option) => DebugOptions.Current.Get(option);

        [Theory]
        [InlineData("DailyTaskCheat", "DailyTaskCheatPanel", "TaskEventsUPDATE_TASK_CHEAT_PANEL", "TaskEventsUPDATE_TASK_CHEAT_PANEL")]
        [InlineData("PiggyBankCheat", "PIGGY_CHEAT_PANEL", "PiggyBankEventsUPDATE_TASK_CHEAT_PANEL", "PiggyBankEventsUPDATE_TASK_CHEAT_PANEL")]
        [InlineData("EnableWalletRestoration", "RestoreCheatDev", null, null)]
        [InlineData("DailyRewardCheat", "CHEAT_PANEL_SAVE_KEY", "DailyRewardEventsSWITCH_CHEAT_PANEL", "DailyRewardEventsSWITCH_CHEAT_PANEL")]
        [InlineData("EnableFinishMatchBookmark", "MATCH_BOOKMARK", "ClassEventsENABLE_FINISH_MATCH_BOOKMARK", "ClassEventsDISABLE_FINISH_MATCH_BOOKMARK")]
        [InlineData("TowerCheat", "TOWER_CHEAT", "TowerEventUPDATE_CHEAT_PANEL", "TowerEventUPDATE_CHEAT_PANEL")]
        [InlineData("WheelCheat", "WHEEL_CHEAT", "WheelFortuneEventsUPDATE_CHEAT", "WheelFortuneEventsUPDATE_CHEAT")]
        [InlineData("LeagueBotsCheat", "BOTS_CHEAT_ENABLE", "LeaguesEventsUPDATE_BOTS_CHEAT_PANEL", "LeaguesEventsUPDATE_BOTS_CHEAT_PANEL")]
        [InlineData("BlockOffer", "CheatBlockOffer", null, null)]
        public void A_panel_toggle_is_its_saved_flag_and_tells_its_panel(string option, string key, string onEvent, string offEvent)
        {
            using var host = new TestHost();
            var heard = new List<string>();
            var subs = new Subscriptions();
            foreach (string name in PanelEvents) subs.On(name, () => heard.Add(name));

            Assert.Equal(false, Get(option));
            Set(option, true);
            Assert.Equal(1, Preferences.GetInt(key));
            Assert.Equal(true, Get(option));
            Set(option, false);
            Assert.Equal(0, Preferences.GetInt(key));
            Assert.Equal(false, Get(option));

            Assert.Equal(new[] { onEvent, offEvent }.Where(e => e != null), heard);
            // Any other saved value than 1 reads as off.
            Preferences.SetInt(key, 2);
            Assert.Equal(false, Get(option));
            subs.Clear();
        }

        public static TheoryData<string[], string[]> VisibilitySteps = new()
        {
            { new[] { "HideMoveButtons=true" }, new[] { "CheatEventCHECK_BUTTONS_VISIBILITYMove=True" } },
            { new[] { "HideBoostButtons=true", "HideBoostButtons=false" },
                new[] { "CheatEventCHECK_BUTTONS_VISIBILITYBoost=True", "CheatEventCHECK_BUTTONS_VISIBILITYBoost=False" } },
            { new[] { "HideOtherButtons=true" }, new[] { "CheatEventCHECK_BUTTONS_VISIBILITYOther=True" } },
            { new[] { "FixCameraPosition=true" }, new[] { "CheatEventFIX_CAMERA_POSITION=True" } },
            { new[] { "HideCheatButtons=true" },
                new[] { "CheatEventHALF_CHEAT_BUTTONS_VISIBILITY=False", "CheatEventCHECK_BUTTONS_VISIBILITYCheat=True" } },
            { new[] { "HideCheatButtons=false" }, new[] { "CheatEventCHECK_BUTTONS_VISIBILITYCheat=False" } },
            { new[] { "HalfCheatButtons=true" },
                new[] { "CheatEventCHECK_BUTTONS_VISIBILITYCheat=False", "CheatEventHALF_CHEAT_BUTTONS_VISIBILITY=True" } },
            { new[] { "HalfCheatButtons=false" }, new[] { "CheatEventHALF_CHEAT_BUTTONS_VISIBILITY=False" } },
        };

        [Theory]
        [MemberData(nameof(VisibilitySteps))]
        public void A_visibility_switch_announces_itself_with_its_value_in_this_order(string[] steps, string[] expected)
        {
            using var host = new TestHost();
            var heard = new List<string>();
            var subs = new Subscriptions();
            foreach (string name in VisibilityEvents) subs.On<bool>(name, v => heard.Add(name + "=" + v));

            foreach (string step in steps)
            {
                string[] parts = step.Split('=');
                Set(parts[0], bool.Parse(parts[1]));
            }
            Assert.Equal(expected, heard);
            subs.Clear();
        }

        [Theory]
        [InlineData("HideCheatButtons", "HalfCheatButtons")]
        [InlineData("HalfCheatButtons", "HideCheatButtons")]
        public void Hiding_the_test_buttons_and_making_them_half_transparent_exclude_each_other(string turnedOn, string other)
        {
            using var host = new TestHost();
            Set(other, true);
            Set(turnedOn, true);
            Assert.Equal(true, Get(turnedOn));
            Assert.Equal(false, Get(other));
        }

        [Theory]
        [InlineData(true, 1)]
        [InlineData(false, 0)]
        public void Hiding_the_boost_buttons_saves_the_switch_the_boost_buttons_read(bool hide, int saved)
        {
            using var host = new TestHost();
            Preferences.SetInt("INVISIBLE_BOOST_BUTTONS", 1 - saved);
            DebugOptions.Current.HideBoostButtons = hide;
            Assert.Equal(saved, Preferences.GetInt("INVISIBLE_BOOST_BUTTONS"));
            Assert.Equal(hide, boosts.BoostButtonController.CheckVisibility());
        }

        [Fact]
        public void Amounts_tell_the_panel_by_their_own_name_and_the_picked_kinds_do_not()
        {
            using var host = new TestHost();
            DebugOptions options = DebugOptions.Current;
            var told = new List<string>();
            var changed = new List<string>();
            options.OptionChanged += (_, name) => told.Add(name);
            options.PropertyChanged += (_, e) => changed.Add(e.PropertyName);

            options.GemsToIncrease = 500;
            options.GloryRoadTrophiesToDecrease = -20;
            options.CountReward = 3;
            options.SetLeague = leagues.LeaguesName.Crazy;
            options.SetDailyReward = daily.tasks.DailyTaskRewardDataType.Token;

            Assert.Equal(new[] { "GemsToIncrease", "GloryRoadTrophiesToDecrease" }, told);
            Assert.Equal(told, changed);
            Assert.Equal(500, options.GemsToIncrease);
            Assert.Equal(leagues.LeaguesName.Crazy, options.SetLeague);
        }

        [Theory]
        [InlineData("GloryRoadTrophiesToIncrease", "TrophiesToIncrease")]
        [InlineData("GloryRoadTrophiesToDecrease", "TrophiesToDecrease")]
        [InlineData("CharacterRankTrophiesIfWonMatchWithModifier", "+WithModifierForWon")]
        [InlineData("CharacterRankTrophiesIfLoseMatchWithModifier", "-WithModifierForLose")]
        public void Four_amounts_carry_a_caption_of_their_own(string option, string caption) =>
            Assert.Equal(caption, DebugOptions.Current.Row(option).Caption);

        [Fact]
        public void Every_cheat_option_sits_in_a_category_the_panel_orders()
        {
            // Only an option without a category of its own goes under the default heading.
            var headings = DebugPanelRows.Read(typeof(DebugOptions), new DebugOptions()).Categories.Select(c => c.Name)
                .Where(c => c != DebugOptionCategories.DEFAULT_HEADING)
                .ToList();
            Assert.NotEmpty(headings);
            Assert.All(headings, c => Assert.Contains(c, DebugOptionCategories.Order));
        }
    }
}
#endif
