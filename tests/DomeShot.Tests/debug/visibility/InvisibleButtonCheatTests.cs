#if !RELEASE_BUILD
using configs.Constants;
using core.eventsystem;
using debug.options;
using debug.visibility;
using match_ui.controls;
using platform.engine;
using platform.storage;
using platform.ui;

namespace DomeShot.Tests.Debug.Visibility
{
    public sealed class InvisibleButtonCheatTests
    {
        private static readonly Color Tinted = new(1f, 0.5f, 0.2f, 0.6f);
        private static readonly Color Grey = new(0.3f, 0.3f, 0.3f, 1f);

        /// <summary>A group of two images, a tinted half-see-through one and a grey one, with its switch.</summary>
        private sealed class Group : IDisposable
        {
            public readonly TestHost Host = new();
            public readonly Image First, Second;
            public readonly InvisibleButtonCheat Switch;

            public Group(ButtonType type)
            {
                GameObject root = RectTransform.CreateObject("Buttons");
                First = RectTransform.CreateObject("First", root.Transform).AddComponent<Image>();
                First.Color = Tinted;
                Second = RectTransform.CreateObject("Second", root.Transform).AddComponent<Image>();
                Second.Color = Grey;
                Switch = root.AddComponent<InvisibleButtonCheat>().Setup(type, new Graphic[] { First, Second });
            }

            public void Hide(ButtonType type, bool hide) => EventManager<bool>.Invoke(ButtonVisibilityEvents.Of(type), hide);

            public void Half(bool half) => EventManager<bool>.Invoke(CheatEvent.HALF_CHEAT_BUTTONS_VISIBILITY, half);

            public void Dispose() => Host.Dispose();
        }

        [Theory]
        [InlineData(ButtonType.Move)]
        [InlineData(ButtonType.Boost)]
        [InlineData(ButtonType.Other)]
        public void Hiding_clears_only_the_alpha_and_showing_gives_each_image_its_recorded_colour_back(ButtonType type)
        {
            using var g = new Group(type);
            g.Host.Step();

            g.Hide(type, true);
            Assert.Equal(Tinted.WithAlpha(0f), g.First.Color);
            Assert.Equal(Grey.WithAlpha(0f), g.Second.Color);

            g.Hide(type, false);
            Assert.Equal(Tinted, g.First.Color);
            Assert.Equal(Grey, g.Second.Color);
        }

        [Fact]
        public void A_group_hears_only_its_own_switch()
        {
            using var g = new Group(ButtonType.Move);
            g.Host.Step();
            g.Hide(ButtonType.Other, true);
            g.Hide(ButtonType.Boost, true);
            Assert.Equal(Tinted, g.First.Color);
        }

        [Fact]
        public void Shown_before_it_started_a_group_has_no_recorded_look_and_every_alpha_becomes_1()
        {
            using var g = new Group(ButtonType.Move);
            g.Hide(ButtonType.Move, true);
            g.Hide(ButtonType.Move, false);
            Assert.Equal(Tinted.WithAlpha(1f), g.First.Color);
            Assert.Equal(Grey, g.Second.Color);
        }

        [Theory]
        [InlineData(ButtonType.Move, false)]
        [InlineData(ButtonType.Boost, false)]
        [InlineData(ButtonType.Cheat, true)]
        [InlineData(ButtonType.Other, false)]
        public void Only_the_test_buttons_turn_half_transparent(ButtonType type, bool halves)
        {
            using var g = new Group(type);
            g.Host.Step();
            g.Half(true);
            Assert.Equal(halves ? Tinted.WithAlpha(0.5f) : Tinted, g.First.Color);
            Assert.Equal(halves ? Grey.WithAlpha(0.5f) : Grey, g.Second.Color);
        }

        [Fact]
        public void Test_buttons_come_back_fully_opaque_rather_than_in_their_recorded_colour()
        {
            using var g = new Group(ButtonType.Cheat);
            g.Host.Step();
            g.Half(true);
            g.Half(false);
            Assert.Equal(Tinted.WithAlpha(1f), g.First.Color);

            g.Hide(ButtonType.Cheat, true);
            Assert.Equal(0f, g.First.Color.A);
            g.Hide(ButtonType.Cheat, false);
            Assert.Equal(Tinted.WithAlpha(1f), g.First.Color);
        }

        [Fact]
        public void A_destroyed_switch_clears_the_saved_boost_switch_and_hears_nothing_more()
        {
            using var g = new Group(ButtonType.Move);
            g.Host.Step();
            Preferences.SetInt("INVISIBLE_BOOST_BUTTONS", 1);
            GameObject.Destroy(g.Switch);
            g.Host.Step();
            Assert.Equal(0, Preferences.GetInt("INVISIBLE_BOOST_BUTTONS"));
            Assert.True(Preferences.HasKey("INVISIBLE_BOOST_BUTTONS"));

            g.Hide(ButtonType.Move, true);
            Assert.Equal(Tinted, g.First.Color);
        }

        [Theory]
        [InlineData(ButtonType.Move, "INVISIBLE_MOVE_BUTTONS")]
        [InlineData(ButtonType.Boost, "INVISIBLE_BOOST_BUTTONS")]
        [InlineData(ButtonType.Cheat, "INVISIBLE_CHEAT_BUTTONS")]
        [InlineData(ButtonType.Other, "INVISIBLE_OTHER_BUTTONS")]
        public void The_saved_state_is_the_types_own_key_set_to_1(ButtonType type, string key)
        {
            using var g = new Group(type);
            Assert.False(g.Switch.GetState());
            Preferences.SetInt(key, 2);
            Assert.False(g.Switch.GetState());
            Preferences.SetInt(key, 1);
            Assert.True(g.Switch.GetState());
        }

        [Fact]
        public void Hidden_move_buttons_of_a_real_match_are_invisible_and_still_walk_the_player()
        {
            using var f = new DomeShot.Tests.Match.MatchFixture();
            f.StartAndKickOff();
            ControlButtonsController block = GameObject.FindObjectOfType<ControlButtonsController>();
            Graphic[] left = block._moveLeftEventTrigger.GetComponentsInChildren<Graphic>();
            Graphic[] shoot = block._shootEventTrigger.GetComponentsInChildren<Graphic>();
            Color[] before = Array.ConvertAll(left, g => g.Color);
            Assert.Contains(before, c => c.A > 0f);

            DebugOptions.Current.HideMoveButtons = true;
            Assert.All(left, g => Assert.Equal(0f, g.Color.A));
            Assert.All(shoot, g => Assert.NotEqual(0f, g.Color.A));

            var moves = new List<int>();
            f.Listen<int>(PlayerControlEvents.MOVE_BUTTON_EVENT, moves.Add);
            f.Host.Input.SetPointer(0, ((RectTransform)block._moveLeftEventTrigger.Transform).WindowRect.Center, true);
            f.Host.Step(10);
            Assert.Equal(new[] { -1 }, moves);
            Assert.Equal(-1, (int)f.Player.HorialAxis);

            DebugOptions.Current.HideMoveButtons = false;
            Assert.Equal(before, Array.ConvertAll(left, g => g.Color));
        }
    }
}
#endif
