/*
 * Checks the match camera from the outside: tests run a real match in a MatchFixture, move it
 * forward with Host.Step or Host.Advance, raise game events by hand and then read the rig and the
 * lens. CameraMatchTests covers the zoom-out at the start, the window shapes, the events and
 * dialogs that stop or recentre the rig, and the room given to a banner. CameraShakeTests covers
 * the shake that passing trains cause. The static lookup properties search the current scene, so
 * they can be read only while a fixture is alive.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using DomeShot.Tests.Ui;
using match;
using match.locations;
using platform.engine;
using platform.render;

namespace DomeShot.Tests.Match.Camera
{
    public sealed class FindOpponentDialog : TestDialog { }

    public sealed class CameraMatchTests
    {
        /// <summary>
        /// Each read searches the scene again, and Rig and Lens go through it too. Nothing is
        /// cached in a static, so one test cannot hand its camera on to the next.
        /// </summary>
        private static CameraMatchBehaviour Behaviour => GameObject.FindObjectOfType<CameraMatchBehaviour>();
        private static FollowCamera Rig => Behaviour.GetComponent<FollowCamera>();
        private static platform.render.Camera Lens => Behaviour.GetComponent<platform.render.Camera>();

        [Fact]
        public void The_dead_zone_height_is_set_when_the_zoom_out_has_finished()
        {
            using var f = new MatchFixture();
            CameraMatchBehaviour camera = Behaviour;
            // The cast to float keeps the division from being done in whole numbers, where 1920 /
            // 1080 would give 1.
            float playSize = StadiumLayout.Current.FramedCameraSize(Screen.Width / (float)Screen.Height);
            // Starting from zero makes the later change visible: the height must still be 0
            // halfway and equal _deadZoneHeight only at the end.
            Rig.Body.DeadZoneHeight = 0f;

            f.StartMatch();
            f.Host.Advance(camera._duration * 0.5f);
            Assert.Equal(0f, Rig.Body.DeadZoneHeight);
            // Halfway through, the size must lie strictly between both ends. The 0.01 margins
            // reject a camera that has not started to zoom or has already jumped to its final
            // size.
            Assert.InRange(Lens.OrthographicSize, camera._zoomedSize + 0.01f, playSize - 0.01f);

            // The second half plus 0.1 s goes just past the end of the zoom, so frame rounding
            // cannot leave it unfinished.
            f.Host.Advance(camera._duration * 0.5f + 0.1f);
            Assert.Equal(camera._deadZoneHeight, Rig.Body.DeadZoneHeight);
            Assert.Equal(playSize, Lens.OrthographicSize, 3);
        }

        /// <summary>
        /// The flag tells which size the scene opens with. Ratios of 1.33 and 1.45 expect the
        /// tablet size; 1.78, 2.22 and 2.37 expect the stadium's own camera size.
        /// </summary>
        [Theory]
        [InlineData(1440, 1080, true)]
        [InlineData(1450, 1000, true)]
        [InlineData(1920, 1080, false)]
        [InlineData(2400, 1080, false)]
        [InlineData(2560, 1080, false)]
        public void Every_window_shape_zooms_out_to_a_view_that_holds_both_goals(int width, int height, bool tablet)
        {
            // The window shape goes in through the beforeScene hook because the opening size is
            // checked straight after the fixture is built, before any match starts.
            using var f = new MatchFixture(beforeScene: host =>
            {
                host.Runtime.Application.ScreenWidth = width;
                host.Runtime.Application.ScreenHeight = height;
            });
            float sceneSize = tablet ? core.utils.IosGameCameraSideController.TABLET_ORTHOGRAPHIC_SIZE : match.locations.StadiumLayout.Current.CameraSize;
            Assert.Equal(sceneSize, Lens.OrthographicSize, 3);

            f.StartMatch();
            f.Host.Advance(Behaviour._duration + 0.1f);
            float aspect = width / (float)height;
            Assert.Equal(match.locations.StadiumLayout.Current.FramedCameraSize(aspect), Lens.OrthographicSize, 3);
            Rect view = platform.render.Camera.Main.ViewRect;
            foreach (match.Gates gate in GameObject.FindObjectsOfType<match.Gates>())
            {
                float x = gate.Transform.Position.X;
                Assert.InRange(x, view.XMin, view.XMax);
            }
            // Holding the goal line is not enough: the view must reach another 1.5 m beyond it on
            // both sides, to leave room for the goal itself.
            Assert.True(view.XMin <= -MatchScene.GoalLineX - 1.5f && view.XMax >= MatchScene.GoalLineX + 1.5f, $"the view {view} holds both goals");
            // The pitch picture runs 6.6 m below the grass line.
            Assert.True(view.YMin >= -6.6f, $"the view {view} stays on the pitch picture");
        }

        [Fact]
        public void The_finishing_move_turns_the_rig_off_until_the_opponent_search_animation_ends()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Host.Step(2);
            Assert.True(Rig.Enabled);

            EventManager.Invoke(GameEvents.FATALITY_END);
            Vector3 still = Behaviour.Transform.Position;
            // The rig gets a target that is about to move far to the right. Without it the camera
            // would have no reason to move, and standing still would prove nothing.
            Rig.Follow = f.Ball.Transform;
            f.Throw(new Vector2(9f, 6f), Vector2.Zero);
            f.Host.Step(10);
            Assert.False(Rig.Enabled);
            Assert.Equal(still, Behaviour.Transform.Position);

            // The ball is still the target, so the move to the right after this event shows that
            // the rig itself is working again, not just that its flag is set.
            EventManager.Invoke(ClassEvents.FIND_OPPONENT_ANIMATION_END);
            f.Host.Step(10);
            Assert.True(Rig.Enabled);
            Assert.True(Behaviour.Transform.Position.X > still.X);
        }

        [Fact]
        public void A_training_match_being_prepared_drops_the_dead_zone_height()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            Assert.Equal(Behaviour._deadZoneHeight, Rig.Body.DeadZoneHeight);
            // Guards the last check: if the configured height were 0, the drop to 0 below would
            // pass without anything having happened.
            Assert.NotEqual(0f, Behaviour._deadZoneHeight);

            EventManager.Invoke(TutorialEvents.GAME_PREPARE);
            Assert.Equal(0f, Rig.Body.DeadZoneHeight);
        }

        /// <summary>
        /// The DialogA row is the control: opening some other dialog must leave both the follow
        /// target and the dead zone height alone.
        /// </summary>
        [Theory]
        [InlineData(nameof(FindOpponentDialog), true)]
        [InlineData(nameof(DialogA), false)]
        public void The_opponent_search_screen_recentres_the_camera_and_drops_the_dead_zone_height(string dialog, bool recentres)
        {
            using var f = new MatchFixture(beforeScene: _ =>
            {
                TestDialogs.Register();
                DialogCatalog.Register<FindOpponentDialog>(TestDialogs.Make<FindOpponentDialog>());
                DialogManager.Create();
            });
            f.Host.Step();
            Transform elsewhere = new GameObject("Elsewhere").Transform;
            // The target and the height are set to values that the recentring would have to
            // replace, so "Elsewhere" and 0.6 surviving means that nothing reacted to the dialog.
            Rig.Follow = elsewhere;
            Rig.Body.DeadZoneHeight = 0.6f;

            DialogManager.Instance.ShowDialogImmediately(dialog);
            f.Host.Step(3);

            Assert.Equal(recentres ? "Camera centre" : "Elsewhere", Behaviour.FollowTarget.GameObject.Name);
            Assert.Equal(recentres ? 0f : 0.6f, Rig.Body.DeadZoneHeight);
        }

        [Fact]
        public void A_banner_moves_every_rest_point_up_and_giving_the_room_back_restores_them()
        {
            using var f = new MatchFixture();
            CameraMatchBehaviour camera = Behaviour;
            Vector3 centre = camera._zeroTransform.Position;
            Rect bounds = Rig.Confiner.WorldBounds;
            Vector3 rest = camera.Transform.Position;

            // The argument is an offset added to the present places, not a new height. The centre
            // and the confiner bounds move within the call, while the camera's own position is
            // checked after the zoom-out.
            camera.SetupInitValues(1.5f);
            Assert.Equal(centre.Y + 1.5f, camera._zeroTransform.Position.Y, 4);
            Assert.Equal(bounds.Y + 1.5f, Rig.Confiner.WorldBounds.Y, 4);
            f.StartMatch();
            f.Host.Advance(camera._duration + 0.1f);
            Assert.Equal(rest.Y + 1.5f, camera.Transform.Position.Y, 3);

            // Calling with -1.5 cancels the earlier 1.5. The camera itself is back at its rest
            // point as soon as the end-of-game event returns, with no frame stepped in between.
            camera.SetupInitValues(-1.5f);
            EventManager.Invoke(GameEvents.GAME_END_ANIMATION);
            Assert.Equal(centre, camera._zeroTransform.Position);
            Assert.Equal(bounds, Rig.Confiner.WorldBounds);
            Assert.Equal(rest, camera.Transform.Position);
        }
    }

    public sealed class CameraShakeTests
    {
        private static match.camera.CameraShake Shake => GameObject.FindObjectOfType<match.camera.CameraShake>();
        private static platform.render.Camera Lens => Shake.GetComponent<platform.render.Camera>();

        /// <summary>
        /// Calls the train callbacks directly, so no test has to wait for a train to cross. The
        /// null check shows that a handler is attached before one is called.
        /// </summary>
        private static void Raise(bool topTrain)
        {
            TrainAnimation trains = Shake._trainAnimation;
            Assert.NotNull(trains.TopTrainIsGoing);
            if (topTrain) trains.TopTrainIsGoing();
            else trains.BottomTrainIsGoing();
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_crossing_train_shakes_the_camera_for_its_time_and_then_the_view_settles(bool topTrain)
        {
            using var f = new MatchFixture();
            f.Host.Step();
            match.camera.CameraShake shake = Shake;
            float timing = topTrain ? shake._shakeTimingForTopTrain : shake._shakeTimingForBottomTrain;
            Raise(topTrain);

            // The shake starts late: 0.2 s after the call the view must still be steady.
            f.Host.Advance(0.2f);
            Assert.Equal(Vector2.Zero, Lens.ShakeOffset);

            f.Host.Advance(0.2f);
            float moved = 0f;
            // Takes the largest offset over 30 frames, because a swinging offset can be close to
            // zero in any single frame.
            for (int i = 0; i < 30; i++)
            {
                f.Host.Step();
                moved = MathF.Max(moved, Lens.ShakeOffset.Length());
            }
            Assert.True(moved > 0.01f, $"the view moved at most {moved} m");

            // About 0.4 s and 30 frames have already gone by, so waiting the full shake time again
            // ends well after the shake does.
            f.Host.Advance(timing);
            Assert.Equal(Vector2.Zero, Lens.ShakeOffset);
            Assert.Equal(Lens.View.Center, Lens.RenderedView.Center);
        }

        [Fact]
        public void Stopping_the_trains_ends_a_running_shake_at_once_but_a_shake_still_waiting_runs_its_course()
        {
            using var f = new MatchFixture();
            f.Host.Step();
            match.camera.CameraShake shake = Shake;
            Raise(topTrain: true);
            f.Host.Advance(1f);
            // By now the top train's shake has been running for a while. The bottom train's is
            // only 0.1 s old when the stop comes, so it is still in its starting delay.
            Raise(topTrain: false);
            f.Host.Advance(0.1f);

            shake._trainAnimation.StopShakeCamera();
            f.Host.Step();
            Assert.Equal(Vector2.Zero, Lens.ShakeOffset);

            // This brings the second shake to just over 0.4 s after its call. It moves the view,
            // so the stop ended the running shake and left the waiting one in place.
            f.Host.Advance(0.3f);
            Assert.NotEqual(Vector2.Zero, Lens.ShakeOffset);
            f.Host.Advance(shake._shakeTimingForBottomTrain);
            Assert.Equal(Vector2.Zero, Lens.ShakeOffset);
        }
    }
}
