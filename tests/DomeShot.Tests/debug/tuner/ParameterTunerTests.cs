#if !RELEASE_BUILD
using System.Globalization;
using bots;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using debug.tuner;
using DomeShot.Tests.Match;
using DomeShot.Tests.MatchUi.Hud;
using platform.engine;
using platform.ui;

namespace DomeShot.Tests.Debug.Tuner
{
    public sealed class ParameterTunerTests
    {
        /// <summary>Runs the body with the given current culture ("" for the invariant one) and puts the old one back.</summary>
        private static void InCulture(string culture, Action body)
        {
            CultureInfo before = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture);
            try
            {
                body();
            }
            finally
            {
                CultureInfo.CurrentCulture = before;
            }
        }

        /// <summary>A started configuration store and the tuner built on a screen of its own, its window open.</summary>
        private static ParametersTunerController StartTuner(TestHost host)
        {
            core.Game.ConfigStorage = ConfigStorage.Create();
            host.StepUntil(() => core.Game.ConfigStorage.Loading.IsCompleted);
            GameObject screen = RectTransform.CreateObject("Screen");
            screen.AddComponent<Canvas>();
            screen.AddComponent<CanvasScaler>();
            ParametersTunerController tuner = TunerScreen.Build((RectTransform)screen.Transform);
            tuner.ShowWindow();
            host.Step();
            return tuner;
        }

        private static ParameterController Row(ParametersTunerController tuner, string eventName) =>
            tuner.GetComponentsInChildren<ParameterController>(true).Single(r => r.EventName == eventName);

        [Theory]
        [InlineData("", "1.5", "1.5", 2, 1.5f)]
        [InlineData("", "2.", "2", 2, 2f)]
        [InlineData("", "-", null, 77, 1.1f)]
        [InlineData("", "-3", "-3", -3, 1.1f)]
        [InlineData("de-DE", "1.5", "1.5", 2, 1.5f)]
        [InlineData("de-DE", "2.", "2", 2, 2f)]
        [InlineData("de-DE", "-", null, 77, 1.1f)]
        [InlineData("de-DE", "-3", "-3", -3, 1.1f)]
        public void A_typed_number_travels_in_invariant_form_and_reaches_the_player_size_and_the_bot_angle(string culture, string typed, string raised, int angle, float size) =>
            InCulture(culture, () =>
            {
                using var host = new TestHost();
                ParametersTunerController tuner = StartTuner(host);
                CharacterStats stats = core.Game.ConfigStorage.CharacterStats;
                BotCustomParameters bot = core.Game.ConfigStorage.BotCustomParameters;
                stats.SizeScale = 1.1f;
                bot.UpperTopAngle = 77;
                var heard = new List<string>();
                using var subs = new SubscriptionsScope();
                subs.Subs.On<string>(BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_ANGLE, heard.Add);

                Row(tuner, BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_ANGLE)._inputField.Text = typed;
                Row(tuner, ParameterChangeEvents.CHANGE_PLAYER_SIZE)._inputField.Text = typed;

                Assert.Equal(raised == null ? Array.Empty<string>() : new[] { raised }, heard);
                Assert.Equal(angle, bot.UpperTopAngle);
                // A negative size is no size: the body keeps its scale.
                Assert.Equal(size, stats.SizeScale);
            });

        [Theory]
        [InlineData("")]
        [InlineData("de-DE")]
        public void A_moved_slider_sets_the_bot_angle_and_the_player_gravity_whatever_the_culture(string culture) =>
            InCulture(culture, () =>
            {
                using var host = new TestHost();
                ParametersTunerController tuner = StartTuner(host);
                Row(tuner, BotInteractionZonesChangeEvents.CHANGE_LOWER_BOT_ANGLE)._slider.Value = 45.6f;
                Row(tuner, ParameterChangeEvents.CHANGE_PLAYER_GRAVITY_SCALE)._slider.Value = 3.25f;
                Assert.Equal(46, core.Game.ConfigStorage.BotCustomParameters.LowerBotAngle);
                Assert.Equal(3.25f, core.Game.ConfigStorage.CharacterStats.GravityInfluence);
            });

        [Theory]
        [InlineData("", true, 12.4f, "12", "12.40")]
        [InlineData("de-DE", true, 12.4f, "12", "12.40")]
        [InlineData("", true, 1234.4f, "1,234", "1234.40")]
        [InlineData("de-DE", true, 1234.4f, "1.234", "1234.40")]
        [InlineData("", false, 1.257f, "1.26", "1.26")]
        [InlineData("de-DE", false, 1.257f, "1,26", "1.26")]
        [InlineData("de-DE", false, -1234.5f, "-1.234,50", "-1234.50")]
        public void The_slider_shows_its_value_in_the_players_culture_and_announces_it_with_two_invariant_decimals(string culture, bool isInt, float value, string shown, string raised) =>
            InCulture(culture, () =>
            {
                using var host = new TestHost();
                ParameterController row = BareRow();
                if (isInt) row.SetUpInt("Angle", "TunerTestsSLIDER", 0, -2000, 2000);
                else row.SetUpFloat("Size", "TunerTestsSLIDER", 0f, -2000f, 2000f);
                var heard = new List<string>();
                using var subs = new SubscriptionsScope();
                subs.Subs.On<string>("TunerTestsSLIDER", heard.Add);

                row._slider.Value = value;

                Assert.Equal(shown, row._sliderText.Value);
                Assert.Equal(new[] { raised }, heard);
            });

        [Fact]
        public void Setting_a_row_up_shows_its_caption_and_value_and_announces_nothing()
        {
            using var host = new TestHost();
            ParameterController row = BareRow();
            var heard = new List<string>();
            using var subs = new SubscriptionsScope();
            subs.Subs.On<string>("TunerTestsSETUP", heard.Add);

            row.SetUpFloat("Gravity", "TunerTestsSETUP", 2.2f, 0.1f, 10f);
            Assert.Equal(("Gravity", "2.20", 2.2f, false), (row._fieldName.Value, row._sliderText.Value, row._slider.Value, row.IsInt));
            row.SetUpInt("Angle", "TunerTestsSETUP", 300, -180, 180);
            Assert.Equal(("180", 180f, true), (row._sliderText.Value, row._slider.Value, row.IsInt));
            Assert.Empty(heard);
        }

        private static ParameterController BareRow()
        {
            GameObject go = RectTransform.CreateObject("Row");
            go.SetActive(false);
            var row = go.AddComponent<ParameterController>();
            row._fieldName = RectTransform.CreateObject("Caption", go.Transform).AddComponent<Text>();
            row._sliderText = RectTransform.CreateObject("Value", go.Transform).AddComponent<Text>();
            row._slider = RectTransform.CreateObject("Slider", go.Transform).AddComponent<Slider>();
            row._inputField = RectTransform.CreateObject("Input", go.Transform).AddComponent<InputField>();
            go.SetActive(true);
            return row;
        }

        [Fact]
        public void A_name_without_a_range_logs_and_gives_zero_and_every_tunable_name_has_a_range()
        {
            using var host = new TestHost();
            string logFile = System.IO.Path.Combine(host.DataFolder, core.logging.LogOutput.FileName);
            string Log() => System.IO.File.Exists(logFile) ? System.IO.File.ReadAllText(logFile) : string.Empty;
            MinMaxValueForParametersSo ranges = MinMaxValueForParametersSo.Current;

            Assert.Equal(0f, ranges.GetMinValue("NoSuchParameter"));
            Assert.Contains(MinMaxValueForParametersSo.MIN_NOT_FOUND, Log());
            Assert.DoesNotContain(MinMaxValueForParametersSo.MAX_NOT_FOUND, Log());
            Assert.Equal(0f, ranges.GetMaxValue("NoSuchParameter"));
            Assert.Contains(MinMaxValueForParametersSo.MAX_NOT_FOUND, Log());

            Assert.Equal(ParametersConst.ParametersName, ranges.MinMaxValueForParametersList.Select(e => e.NameOfParameter));
            foreach (string name in ParametersConst.ParametersName)
                Assert.True(ranges.GetMinValue(name) < ranges.GetMaxValue(name), name);
            Assert.Equal((-180f, 180f), (ranges.GetMinValue(ParametersConst.UPPER_TOP_ANGLE), ranges.GetMaxValue(ParametersConst.UPPER_TOP_ANGLE)));
        }

        [Fact]
        public void A_new_range_list_starts_with_every_name_in_order_at_zero_once()
        {
            var ranges = new MinMaxValueForParametersSo();
            ranges.InitializeIfEmpty();
            Assert.Equal(75, ranges.MinMaxValueForParametersList.Count);
            Assert.Equal(ParametersConst.ParametersName, ranges.MinMaxValueForParametersList.Select(e => e.NameOfParameter));
            Assert.All(ranges.MinMaxValueForParametersList, e => Assert.Equal(System.Numerics.Vector2.Zero, e.XMinYMaxValues));
            ranges.MinMaxValueForParametersList[0].XMinYMaxValues = new System.Numerics.Vector2(1f, 2f);
            ranges.InitializeIfEmpty();
            Assert.Equal(2f, ranges.GetMaxValue(ParametersConst.PLAYER_SIZE));
        }

        [Theory]
        [InlineData(nameof(ParametersConst.PLAYER_SIZE), "SizeScale")]
        [InlineData(nameof(ParametersConst.DOME_SHOT_MULTIPLIER), "DomeShotMultiplier")]
        [InlineData(nameof(ParametersConst.BALL_MIN_HEAD_STAND_COLLISION_VELOCITY), "BallMinHeadStandCollisionVelocity")]
        [InlineData(nameof(ParametersConst.LOWER_BOT_ANGLE), "LowerBotAngle")]
        public void Each_tunable_name_is_a_constant_in_upper_snake_case(string constant, string name) =>
            Assert.Equal(name, typeof(ParametersConst).GetField(constant).GetValue(null));

        [Fact]
        public void The_show_and_hide_buttons_open_and_close_the_window_and_preparing_a_match_closes_it()
        {
            using var f = new MatchFixture();
            ParametersTunerController tuner = ParametersTunerController.Instance;
            Assert.NotNull(tuner);
            HudScreen.Step(f, 2);
            Assert.False(tuner._showButton.GameObject.ActiveInHierarchy, "no tuner around the lobby");
            // Left open from the match before: preparing this one closes it.
            tuner.ShowWindow();
            f.StartMatch();
            HudScreen.Step(f);
            Assert.False(tuner.IsWindowShown);

            f.Host.Advance(match.GameManager.COUNTDOWN + 0.1f);
            Assert.True(tuner._showButton.GameObject.ActiveInHierarchy);
            HudScreen.Tap(f, tuner._showButton);
            Assert.True(tuner.IsWindowShown);
            HudScreen.Tap(f, tuner._hideButton);
            Assert.False(tuner.IsWindowShown);
        }

        [Fact]
        public void The_scheme_row_switches_the_match_controls_between_buttons_and_joystick()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            ParametersTunerController tuner = ParametersTunerController.Instance;
            HudScreen.Tap(f, tuner._showButton);
            DropDownParameterController scheme = tuner.GetComponentsInChildren<DropDownParameterController>(true).Single();
            var controls = f.Manager._uiManager._controlButtons;
            Assert.Equal(new[] { "Buttons", "Joystick" }, scheme._dropdown.Options.Select(o => o.Text));

            scheme._dropdown.Value = (int)ControlsType.Joystick;
            Assert.True(controls._joystickEventTrigger.GameObject.ActiveSelf);
            Assert.False(controls._moveLeftEventTrigger.GameObject.ActiveSelf);
            scheme.OnValueChanged(2);
            Assert.True(controls._joystickEventTrigger.GameObject.ActiveSelf);
            scheme._dropdown.Value = (int)ControlsType.Buttons;
            Assert.False(controls._joystickEventTrigger.GameObject.ActiveSelf);
            Assert.True(controls._moveLeftEventTrigger.GameObject.ActiveSelf);
        }

        [Fact]
        public void A_release_build_has_no_tuner_on_the_match_screen()
        {
            using var f = new MatchFixture(beforeScene: _ => debug.ReleaseState.SetRelease());
            Assert.Null(ParametersTunerController.Instance);
            Assert.Null(f.Manager._uiManager.Transform.Find("Parameter tuner"));
        }

        /// <summary>A receipt that lets go of its subscriptions at the end of the test.</summary>
        private sealed class SubscriptionsScope : IDisposable
        {
            public readonly Subscriptions Subs = new();
            public void Dispose() => Subs.Clear();
        }
    }
}
#endif
