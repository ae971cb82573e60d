/*
 * Runs the placeholder intro scene alone on a TestHost, without booting the game, and checks its
 * physics, button and drawing together. The ball is first left to settle, then one press and
 * release on the button must kick it and raise the count.
 */
using core.startup;
using platform.engine;
using platform.physics;
using platform.render;
using platform.ui;

namespace DomeShot.Tests.Core.Startup
{
    public class IntroPlaceholderSceneTests
    {
        [Fact]
        public void The_ball_bounces_to_rest_on_the_pitch_and_the_button_kicks_it_up()
        {
            using var host = new TestHost();
            host.Runtime.Scenes.Register(IntroPlaceholderScene.Name, IntroPlaceholderScene.Build);
            SceneManager.LoadScene(IntroPlaceholderScene.Name);
            // One step lets the requested scene load before its objects are looked up.
            host.Step();
            var ball = GameObject.FindWithTag("Ball").GetComponent<Rigidbody2D>();

            host.Advance(12f);
            // The ball must lie at its resting height and between the side limits, neither sunk
            // into the pitch nor gone from it.
            Assert.InRange(ball.Position.Y, 0.35f, 0.45f);
            Assert.InRange(ball.Position.X, -9.6f, 9.6f);

            var button = GameObject.Find("Kick button").GetComponent<RectTransform>();
            System.Numerics.Vector2 centre = button.WindowRect.Center;
            host.Input.SetPointer(0, centre, true);
            host.Step();
            host.Input.SetPointer(0, centre, false);
            host.Step();
            // Read right after the release frame, before gravity has slowed the ball much.
            Assert.True(ball.Velocity.Y > 5f, $"the kick should send the ball up, velocity {ball.Velocity}");
            Assert.Contains("1", GameObject.Find("Count").GetComponent<Text>().Value);
            Assert.True(RenderSystem.For(host.Runtime).DrawList.Count > 5);
        }
    }
}
