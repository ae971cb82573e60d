/*
 * Tests the on-screen move and jump areas and the keys that stand for them, from raw input down to
 * the player's axis and position. The nested fixture starts a match, finds the controller, and
 * records move values and jump events. Most tests run once by pointer and once by key through the
 * same helpers, so both routes are held to the same result. Input is only set by the helpers; in
 * most cases a host step must follow before it takes effect.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using match_ui.controls;
using platform.engine;
using platform.input;
using platform.ui;
using Xunit;

namespace DomeShot.Tests.MatchUi.Controls
{
    public sealed class ControlButtonsTests
    {
        private sealed class Controls : IDisposable
        {
            public readonly DomeShot.Tests.Match.MatchFixture F = new();
            public readonly List<int> Moves = new();
            public ControlButtonsController Block;

            /// <summary>
            /// The controller is looked up after kick-off, when it is in the scene, and listeners
            /// are attached last so that Moves and the jump count start empty.
            /// </summary>
            public Controls()
            {
                F.StartAndKickOff();
                Block = GameObject.FindObjectOfType<ControlButtonsController>();
                F.Listen<int>(PlayerControlEvents.MOVE_BUTTON_EVENT, Moves.Add);
                F.Record(PlayerControlEvents.JUMP);
            }

            public TestHost Host => F.Host;
            public Player Player => (Player)F.Player;
            /// <summary>
            /// The cast cuts fractions toward zero, so only a full push reads as -1 or 1.
            /// </summary>
            public int Axis => (int)F.Player.HorialAxis;

            public Vector2 Centre(EventTrigger area) => ((RectTransform)area.Transform).WindowRect.Center;
            public void Press(EventTrigger area) => Host.Input.SetPointer(0, Centre(area), true);
            /// <summary>
            /// Same call as a press, but pointer 0 is already down, so the input sees a slide and
            /// not a new touch.
            /// </summary>
            public void MoveTo(EventTrigger area) => Host.Input.SetPointer(0, Centre(area), true);
            public void Release(EventTrigger area) => Host.Input.SetPointer(0, Centre(area), false);

            public void Dispose() => F.Dispose();
        }

        /// <summary>
        /// Ten held frames give one move of -1. Only after StopMove changes the direction from
        /// outside does the held button send a second.
        /// </summary>
        [Fact]
        public void A_held_left_button_moves_again_only_after_something_else_changed_the_direction()
        {
            using var c = new Controls();
            c.Press(c.Block._moveLeftEventTrigger);
            c.Host.Step(10);
            Assert.Equal(new[] { -1 }, c.Moves);
            Assert.Equal(-1, c.Axis);

            c.Player.StopMove();
            c.Host.Step(3);
            Assert.Equal(new[] { -1, -1 }, c.Moves);
            Assert.Equal(-1, c.Axis);
        }

        [Fact]
        public void Sliding_from_left_to_right_turns_without_a_stop_and_moves_the_pressed_look()
        {
            using var c = new Controls();
            c.Press(c.Block._moveLeftEventTrigger);
            c.Host.Step(5);
            c.MoveTo(c.Block._moveRightEventTrigger);
            // The axis is sampled after every frame, because a stop lasting a single frame would
            // not show in the final value.
            var axes = new List<int>();
            for (int i = 0; i < 6; i++)
            {
                c.Host.Step();
                axes.Add(c.Axis);
            }
            Assert.DoesNotContain(0, axes);
            Assert.Equal(1, c.Axis);
            Assert.Equal(new[] { -1, 1 }, c.Moves);
            Assert.False(c.Block._moveLeftEventTrigger.GameObject.GetComponent<Button>().IsPressed());
            Assert.True(c.Block._moveRightEventTrigger.GameObject.GetComponent<Button>().IsPressed());
        }

        public enum Via { Pointer, Key }

        private static void PressLeft(Controls c, Via via, bool down)
        {
            if (via == Via.Key) c.Host.Input.SetKey(Key.A, down);
            else c.Host.Input.SetPointer(0, c.Centre(c.Block._moveLeftEventTrigger), down);
        }

        /// <summary>
        /// Holds the input for one full frame and then steps once more, so that press and release
        /// are seen separately.
        /// </summary>
        private static void PressJump(Controls c, Via via)
        {
            if (via == Via.Key) c.Host.Input.SetKey(Key.W, true);
            else c.Press(c.Block._jumpEventTrigger);
            c.Host.Step();
            if (via == Via.Key) c.Host.Input.SetKey(Key.W, false);
            else c.Release(c.Block._jumpEventTrigger);
            c.Host.Step();
        }

        /// <summary>Holds left for a while and lets go; where the player stands after each frame.</summary>
        private static List<float> WalkLeft(Via via)
        {
            using var c = new Controls();
            var xs = new List<float>();
            PressLeft(c, via, true);
            c.Host.Step();
            // The press turns the character in its own frame: the next physics step already walks.
            Assert.Equal(-1, c.Axis);
            for (int i = 0; i < 40; i++)
            {
                // Release comes before the step of index 20, which makes index 19 the last held
                // position.
                if (i == 20) PressLeft(c, via, false);
                c.Host.Step();
                xs.Add(c.Player.Transform.Position.X);
            }
            Assert.Equal(0, c.Axis);
            return xs;
        }

        /// <summary>
        /// Positions must match exactly, without tolerance, over two separate matches.
        /// </summary>
        [Fact]
        public void A_held_key_walks_the_player_frame_for_frame_as_a_finger_on_the_area_does()
        {
            List<float> finger = WalkLeft(Via.Pointer), key = WalkLeft(Via.Key);
            Assert.Equal(finger, key);
            // It walked while held (backwards, so at the slower back pace) and stands after the release.
            Assert.True(finger[0] - finger[19] > 2f, $"walked from {finger[0]} to {finger[19]}");
            // Compares index 39 with index 30, which leaves the player about ten frames to come to
            // rest.
            Assert.Equal(finger[^1], finger[^10]);
        }

        /// <summary>
        /// Focus is lost and regained with no step between, so the press falls in the returning
        /// frame. Holding it for five frames changes nothing; it takes a release and a new press to
        /// move.
        /// </summary>
        [Theory]
        [InlineData(Via.Pointer)]
        [InlineData(Via.Key)]
        public void A_press_in_the_frame_focus_comes_back_is_ignored(Via via)
        {
            using var c = new Controls();
            c.Host.Runtime.SetFocus(false);
            c.Host.Runtime.SetFocus(true);
            PressLeft(c, via, true);
            c.Host.Step(5);
            Assert.Empty(c.Moves);
            PressLeft(c, via, false);
            c.Host.Step();

            PressLeft(c, via, true);
            c.Host.Step(2);
            Assert.Equal(new[] { -1 }, c.Moves);
        }

        [Theory]
        [InlineData(Via.Pointer)]
        [InlineData(Via.Key)]
        public void The_whistle_stops_the_player_once_and_a_later_release_fires_nothing(Via via)
        {
            using var c = new Controls();
            PressLeft(c, via, true);
            c.Host.Step(3);
            Assert.Equal(-1, c.Axis);

            // Takes effect without a step: the axis is 0 and the controller unbound as soon as the
            // call returns.
            EventManager.Invoke(GoalControllerEvents.FINAL_WHISTLE_BEGINNING);
            Assert.Equal(0, c.Axis);
            Assert.False(c.Block.IsBound);

            // Sets the axis again without the button, so a release that was still handled would
            // show as 0. Moves keeps its single -1, since this call raises no move event.
            c.Player.MoveLeft();
            PressLeft(c, via, false);
            c.Host.Step(3);
            Assert.Equal(-1, c.Axis);
            Assert.Equal(new[] { -1 }, c.Moves);
        }

        /// <summary>
        /// The unblocked cases prove that the press itself works, so the zero in the blocked ones
        /// comes from the block.
        /// </summary>
        [Theory]
        [InlineData(Via.Pointer, false, 1)]
        [InlineData(Via.Key, false, 1)]
        [InlineData(Via.Pointer, true, 0)]
        [InlineData(Via.Key, true, 0)]
        public void Keys_and_pointer_press_the_jump_area_under_the_same_block(Via via, bool blocked, int jumps)
        {
            using var c = new Controls();
            EventManager<bool>.Invoke(TutorialEvents.BLOCK_JUMP_BUTTON, blocked);
            PressJump(c, via);
            Assert.Equal(jumps, c.F.Count(PlayerControlEvents.JUMP));
        }
    }
}
