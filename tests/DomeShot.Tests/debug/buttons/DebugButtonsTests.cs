#if !RELEASE_BUILD
using System.Numerics;
using debug.buttons;
using DomeShot.Tests.Match;
using DomeShot.Tests.MatchUi.Hud;
using platform.engine;
using platform.input;
using platform.ui;

namespace DomeShot.Tests.Debug.Buttons
{
    public sealed class DebugButtonsTests
    {
        private static RectTransform Control(MatchFixture f, string path) =>
            (RectTransform)f.Manager._uiManager.Transform.Find(path);

        /// <summary>Puts the finger down on a control and holds it for one frame: the ball buttons act on the press.</summary>
        private static void PressDown(MatchFixture f, RectTransform control)
        {
            UiSystem.Current.UpdateLayout();
            f.Host.Input.SetPointer(0, control.WindowRect.Center, true);
            HudScreen.Step(f);
        }

        private static void Release(MatchFixture f, RectTransform control)
        {
            f.Host.Input.SetPointer(0, control.WindowRect.Center, false);
            HudScreen.Step(f);
        }

        [Fact]
        public void The_up_button_lifts_the_ball_as_the_finger_goes_down_and_stop_holds_it_still_for_the_frame()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.HoldBot();
            f.Throw(new Vector2(-1f, 1.5f), Vector2.Zero);
            HudScreen.Step(f);
            float before = f.Ball.Transform.Position.Y;

            RectTransform up = Control(f, "Control buttons/Ball buttons/Push ball up");
            PressDown(f, up);
            Assert.True(f.Ball.Rigidbody.Velocity.Y > 3f, "the push is on as the finger goes down");
            Release(f, up);
            HudScreen.Step(f, 10);
            Assert.True(f.Ball.Transform.Position.Y > before + 0.5f, "the ball rose");

            // Flying sideways and spinning: stop takes both away; from there the ball only falls.
            f.Ball.Rigidbody.Velocity = new Vector2(4f, 2f);
            f.Ball.Rigidbody.AngularVelocity = 300f;
            RectTransform stop = Control(f, "Control buttons/Ball buttons/Stop ball");
            PressDown(f, stop);
            Assert.Equal(Vector2.Zero, f.Ball.Rigidbody.Velocity);
            Assert.Equal(0f, f.Ball.Rigidbody.AngularVelocity);
            Assert.False(f.Ball.Rigidbody.IsKinematic, "dynamic again once the frame ended");
            float stoppedX = f.Ball.Transform.Position.X;
            Release(f, stop);
            HudScreen.Step(f, 10);
            Assert.InRange(f.Ball.Transform.Position.X, stoppedX - 0.01f, stoppedX + 0.01f);
            Assert.True(f.Ball.Rigidbody.Velocity.Y < 0f, "gravity has it again");
        }

        [Fact]
        public void Stop_is_kinematic_only_until_the_frame_ends()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Throw(new Vector2(0f, 3f), new Vector2(2f, 4f));
            f.Ball.StopMovement();
            Assert.True(f.Ball.Rigidbody.IsKinematic);
            Assert.Equal(Vector2.Zero, f.Ball.Rigidbody.Velocity);
            f.Host.Step();
            Assert.False(f.Ball.Rigidbody.IsKinematic);
        }

        [Fact]
        public void Reset_puts_the_ball_back_on_its_spot()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Throw(new Vector2(3f, 2f), new Vector2(4f, 0f));
            PressDown(f, Control(f, "Control buttons/Ball buttons/Respawn ball"));
            Vector3 spot = f.Manager.BallSpawn.Position;
            Assert.InRange(f.Ball.Transform.Position.X, spot.X - 0.3f, spot.X + 0.3f);
        }

        [Fact]
        public void Removing_the_bot_keeps_it_off_the_pitch_until_it_is_added_again()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var remove = Control(f, "Control buttons/Bot buttons/Remove bot").GameObject.GetComponent<Button>();
            var add = Control(f, "Control buttons/Bot buttons/Add bot").GameObject.GetComponent<Button>();
            HudScreen.Tap(f, remove);
            Assert.False(f.Bot.GameObject.ActiveSelf);
            Assert.Equal(new Vector3(100f, 100f, 0f), f.Bot.Transform.Position);
            HudScreen.Seconds(f, 3f);
            Assert.False(f.Bot.GameObject.ActiveSelf);
            Assert.Equal(new Vector3(100f, 100f, 0f), f.Bot.Transform.Position);

            HudScreen.Tap(f, add);
            Assert.True(f.Bot.GameObject.ActiveSelf);
            Assert.Equal(((bots.AIPlayer)f.Bot).StartPosition, f.Bot.Transform.Position);
            Assert.NotEqual(new Vector3(100f, 100f, 0f), f.Bot.Transform.Position);
        }

        [Fact]
        public void A_release_build_destroys_the_ball_and_bot_buttons()
        {
            using var host = new TestHost();
            debug.ReleaseState.SetRelease();
            var ball = new GameObject("Ball buttons").AddComponent<BallManipulationControls>();
            var bot = new GameObject("Bot buttons").AddComponent<BotButtonsController>();
            host.Step();
            Assert.True(ball.GameObject.IsDestroyed);
            Assert.True(bot.GameObject.IsDestroyed);
        }
    }
}
#endif
