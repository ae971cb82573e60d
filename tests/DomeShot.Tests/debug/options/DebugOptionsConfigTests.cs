#if !RELEASE_BUILD
using System.Reflection;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using debug.options;
using debug.panel;
using DomeShot.Tests.Match;
using match;
using match.arc;
using static DomeShot.Tests.Debug.Options.DebugOptionsFixture;

namespace DomeShot.Tests.Debug.Options
{
    /// <summary>The options over the live configuration: what they write, in what order they tell, and what a match does with it.</summary>
    public sealed class DebugOptionsConfigTests
    {
        private static readonly string[] ConfigCategories =
            { "ArcShotStats", "BallBounds", "BodyPartsShotRatios", "Environment", "GameDifficulty", "BaseCharacterStats" };

        private static IEnumerable<DebugRow> ConfigOptions(DebugOptions options) =>
            DebugPanelRows.Read(typeof(DebugOptions), options).Categories.Where(c => ConfigCategories.Contains(c.Name)).SelectMany(c => c.Rows);

        private static ArcShot ArcOf(BasicCharacter c, ArcShot.BodyPartArc part) =>
            c.GameObject.GetComponentsInChildren<ArcShot>().Single(a => a.Part == part && a.GameObject.ActiveInHierarchy);

        private static object Record(string record) => record switch
        {
            "arcs" => core.Game.ConfigStorage.ArcShotStats,
            "ball" => core.Game.ConfigStorage.BallBounds,
            "body" => core.Game.ConfigStorage.BodyPartsShotRatios,
            "stats" => core.Game.ConfigStorage.CharacterStats,
            "pitch" => RemoteConfigsSettings.EnvironmentRatios,
            _ => RemoteConfigsSettings.gameplayConfig.GameDifficulty,
        };

        [Theory]
        // Where the option's name and the field's differ, and one of each record besides.
        [InlineData("HeadRadius", "arcs", "HeadRadius", 1.25)]
        [InlineData("DomeShotAngle", "arcs", "DomeShotAngle", 40)]
        [InlineData("BallBounce", "ball", "BallBounciness", 0.4)]
        [InlineData("MaxDrag", "ball", "BallMaxDrag", 0.7)]
        [InlineData("MinDrag", "ball", "BallMinDrag", 0.3)]
        [InlineData("MaxShotForce", "ball", "MaxForce", 900)]
        [InlineData("MinShotForce", "ball", "MinForce", 125)]
        [InlineData("BallEnlargeMass", "ball", "BallEnlargedMass", 2.5)]
        [InlineData("BallReduceMass", "ball", "BallReducedMass", 0.3)]
        [InlineData("BallSize", "ball", "BallScale", 1.5)]
        [InlineData("HeadVectorPositionX", "body", "HeadVectorPositionX", -0.3)]
        [InlineData("FootForceLowShotMultiplier", "body", "FootForceLowShotMultiplier", 1.7)]
        [InlineData("GameTime", "pitch", "GameLength", 120)]
        [InlineData("GateSize", "pitch", "GateScale", 1.4)]
        [InlineData("GateTargetPosY", "pitch", "GateTargetPositionY", -2.5)]
        [InlineData("SwipeDistance", "pitch", "MinSwipeDistance", 225)]
        [InlineData("GateRicochetAngle", "pitch", "GatesRicochetAngle", -20)]
        [InlineData("GateRicochetForce", "pitch", "GatesRicochetForce", 650)]
        [InlineData("WinningStreak", "difficulty", "WinsToIncreaseEnemyDifficulty", 7)]
        [InlineData("LoosingStreak", "difficulty", "LoosesToDecreaseEnemyDifficulty", -4)]
        [InlineData("PlayerSize", "stats", "SizeScale", 1.15)]
        [InlineData("Speed", "stats", "MovementSpeed", 450)]
        [InlineData("JumpTime", "stats", "JumpTimeLength", 0.06)]
        [InlineData("JumpInertia", "stats", "JumpPeakInertia", 1.5)]
        [InlineData("GravityScale", "stats", "GravityInfluence", 3.5)]
        [InlineData("BackMoveMultiplier", "stats", "BackMovementSpeedMultiplier", 1.75)]
        public void An_option_writes_its_own_field_of_the_record_in_force_and_reads_it_back(string option, string record, string field, double value)
        {
            using var host = new TestHost();
            LiveConfiguration(host);
            var options = new DebugOptions();
            options.Set(option, value);

            FieldInfo f = Record(record).GetType().GetField(field);
            Assert.Equal(Convert.ToDouble(f.GetValue(Record(record))), value, 4);
            // No copy is kept: a change made elsewhere is what the option shows.
            f.SetValue(Record(record), Convert.ChangeType(2, f.FieldType));
            Assert.Equal(2.0, Convert.ToDouble(options.Get(option)), 4);
        }

        [Theory]
        [InlineData("HeadRadius", 1.25, "ParameterChangeEventsCHANGE_HEAD_RADIUS", "ArcShotStats")]
        [InlineData("LowerFootTopAngle", 40, "ParameterChangeEventsCHANGE_LOWER_FOOT_TOP_ANGLE", "none")]
        [InlineData("BallSize", 1.5, "ParameterChangeEventsCHANGE_BALL_SCALE", "BallBounds")]
        [InlineData("GameTime", 60, "ParameterChangeEventsCHANGE_GAME_LENGTH", "EnvironmentRatios")]
        [InlineData("PlayerSize", 1.2, "ParameterChangeEventsCHANGE_PLAYER_SIZE", "CharacterStats")]
        [InlineData("GravityScale", 3.5, "ParameterChangeEventsCHANGE_PLAYER_GRAVITY_SCALE", "CharacterStats")]
        [InlineData("DomeShotAngle", 40, null, null)]
        public void The_panel_hears_a_change_before_the_property_listeners_and_both_before_the_game(string option, double value, string eventName, string payload)
        {
            using var host = new TestHost();
            LiveConfiguration(host);
            var options = new DebugOptions();
            var heard = new List<string>();
            options.OptionChanged += (set, name) => heard.Add($"panel {name} {Convert.ToSingle(set.Get(name))}");
            options.PropertyChanged += (set, e) => heard.Add($"property {e.PropertyName}");
            var subs = new Subscriptions();
            if (eventName != null)
            {
                subs.On<ArcShotStats>(eventName, p => heard.Add("event ArcShotStats"))
                    .On<BallBounds>(eventName, p => heard.Add("event BallBounds"))
                    .On<EnvironmentRatios>(eventName, p => heard.Add("event EnvironmentRatios"))
                    .On<CharacterStats>(eventName, p => heard.Add("event CharacterStats"))
                    .On(eventName, () => heard.Add("event bare"));
            }

            options.Set(option, value);
            subs.Clear();

            // The panel already reads the new value when it is told.
            var expected = new List<string> { $"panel {option} {(float)value}", $"property {option}" };
            if (payload == "none") expected.Add("event bare");
            else if (payload != null) expected.AddRange(new[] { "event " + payload, "event bare" });
            Assert.Equal(expected, heard);
        }

        [Fact]
        public void Without_a_record_in_force_every_option_reads_zero_and_ignores_input()
        {
            using var host = new TestHost();
            var options = new DebugOptions();
            int told = 0;
            options.OptionChanged += (_, _) => told++;
            options.PropertyChanged += (_, _) => told++;
            DebugRow[] all = ConfigOptions(options).ToArray();
            Assert.Equal(45, all.Length);
            foreach (DebugRow row in all)
            {
                Assert.Equal(Activator.CreateInstance(row.ValueType), row.Value);
                row.Write(1);
                Assert.Equal(Activator.CreateInstance(row.ValueType), row.Value);
            }
            Assert.Equal(0, told);
        }

        [Theory]
        [InlineData("HeadRadius", ArcShot.BodyPartArc.Head, 1.3)]
        [InlineData("UpperFootRadius", ArcShot.BodyPartArc.UpperFoot, 1.5)]
        [InlineData("LowerFootRadius", ArcShot.BodyPartArc.LowerFoot, 1.2)]
        public void A_radius_option_resizes_that_kick_arc_of_both_characters_in_a_running_match(string option, ArcShot.BodyPartArc part, double radius)
        {
            using MatchFixture f = LiveMatch();
            f.StartAndKickOff();
            var others = new Dictionary<(BasicCharacter, ArcShot.BodyPartArc), float>();
            foreach (BasicCharacter c in new[] { f.Player, f.Bot })
                foreach (ArcShot.BodyPartArc other in Enum.GetValues<ArcShot.BodyPartArc>().Where(p => p != part))
                    others[(c, other)] = ArcOf(c, other).Radius;

            DebugOptions.Current.Set(option, radius);
            f.Host.Step();

            foreach (BasicCharacter c in new[] { f.Player, f.Bot })
                Assert.Equal((float)radius, ArcOf(c, part).Radius, 4);
            foreach (((BasicCharacter c, ArcShot.BodyPartArc other), float before) in others)
                Assert.Equal(before, ArcOf(c, other).Radius, 4);
        }

        [Theory]
        [InlineData("HeadTopAngle", ArcShot.BodyPartArc.Head, true)]
        [InlineData("HeadBottomAngle", ArcShot.BodyPartArc.Head, false)]
        [InlineData("UpperFootTopAngle", ArcShot.BodyPartArc.UpperFoot, true)]
        [InlineData("UpperFootBottomAngle", ArcShot.BodyPartArc.UpperFoot, false)]
        [InlineData("LowerFootTopAngle", ArcShot.BodyPartArc.LowerFoot, true)]
        [InlineData("LowerFootBottomAngle", ArcShot.BodyPartArc.LowerFoot, false)]
        public void An_angle_option_turns_that_kick_arcs_edge_in_a_running_match(string option, ArcShot.BodyPartArc part, bool top)
        {
            using MatchFixture f = LiveMatch();
            f.StartAndKickOff();

            DebugOptions.Current.Set(option, 150);
            f.Host.Step();

            // The arc keeps its sector as seen from behind the character: 180° less the configured angle.
            foreach (BasicCharacter c in new[] { f.Player, f.Bot })
            {
                ArcShot arc = ArcOf(c, part);
                Assert.Equal(30f, top ? arc.TopAngle : arc.BottomAngle, 3);
            }
        }

        [Theory]
        [InlineData(2.0, 2.0)]
        [InlineData(0.0, 1.0)]
        public void The_ball_size_option_rescales_the_ball_of_a_running_match_unless_it_is_zero(double size, float shown)
        {
            using MatchFixture f = LiveMatch();
            f.StartAndKickOff();
            Assert.Equal(1f, f.Ball.Transform.LocalScale.X);

            DebugOptions.Current.Set("BallSize", (float)size);
            f.Host.Step();

            Assert.Equal((float)size, core.Game.ConfigStorage.BallBounds.BallScale);
            Assert.Equal(shown, f.Ball.Transform.LocalScale.X, 4);
            Assert.Equal(shown, f.Ball.Transform.LocalScale.Y, 4);
        }

        [Fact]
        public void A_match_length_set_before_the_match_is_what_its_clock_shows_and_how_long_it_lasts()
        {
            using MatchFixture f = LiveMatch(o => o.Set("GameTime", 30f));
            f.SkipFinishingMoves();
            f.Record(GameEvents.GAME_TIMER_FINISH);
            f.Host.Step();
            f.StartAndKickOff();
            Assert.Equal("30", f.Manager.UIManager.ScorePanel.TimerText);

            f.Host.Advance(29f);
            Assert.Equal(0, f.Count(GameEvents.GAME_TIMER_FINISH));
            f.Host.Advance(1.5f);
            Assert.Equal(1, f.Count(GameEvents.GAME_TIMER_FINISH));
        }

        [Theory]
        [InlineData(90.5f, 90)]
        [InlineData(91.5f, 92)]
        [InlineData(30f, 30)]
        public void A_match_length_changed_during_the_match_becomes_its_whole_seconds_halves_to_even(float length, int seconds)
        {
            using MatchFixture f = LiveMatch();
            f.StartAndKickOff();

            DebugOptions.Current.Set("GameTime", length);

            Assert.Equal(seconds, f.Manager.RealMatchTime);
        }

        [Fact]
        public void Size_gravity_and_gate_options_reach_the_objects_of_a_running_match()
        {
            using MatchFixture f = LiveMatch();
            f.StartAndKickOff();
            DebugOptions o = DebugOptions.Current;
            float mouth = f.Manager.RightGate.MouthHeight;

            o.Set("PlayerSize", 1.2f);
            o.Set("GravityScale", 3.5f);
            o.Set("GateSize", 1.5f);
            f.Host.Step();

            foreach (BasicCharacter c in new[] { f.Player, f.Bot })
            {
                Assert.Equal(1.2f, c.Transform.LocalScale.X, 4);
                Assert.Equal(3.5f, c.Rigidbody.GravityScale, 4);
            }
            Assert.True(f.Manager.RightGate.MouthHeight > mouth * 1.3f, $"the gate's mouth grew from {mouth} to {f.Manager.RightGate.MouthHeight}");
            Assert.True(f.Manager.LeftGate.MouthHeight > mouth * 1.3f, "both gates grew");
        }

        [Fact]
        public void A_longer_swipe_distance_makes_a_drag_in_a_running_match_count_as_a_tap()
        {
            using MatchFixture f = LiveMatch();
            f.StartAndKickOff();
            int taps = 0;
            f.Listen(InputInteractionsEvents.PLAYER_TOUCH_EVENT, () => taps++);
            void Drag(float dx)
            {
                var from = new System.Numerics.Vector2(platform.engine.Screen.Width * 0.5f, platform.engine.Screen.Height * 0.5f);
                f.Host.Input.SetPointer(0, from, true);
                f.Host.Step();
                f.Host.Input.SetPointer(0, from + new System.Numerics.Vector2(dx, 0f), true);
                f.Host.Step();
                f.Host.Input.SetPointer(0, from + new System.Numerics.Vector2(dx, 0f), false);
                f.Host.Step();
            }

            Drag(200f);
            Assert.Equal(0, taps);
            DebugOptions.Current.Set("SwipeDistance", 300f);
            Drag(200f);
            Assert.Equal(1, taps);
        }
    }
}
#endif
