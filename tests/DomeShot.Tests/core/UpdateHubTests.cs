/*
 * Checks when and in which order the update hub raises its events. The constructor subscribes to
 * each name in HubEvents and writes every call into one log as "event@phase". A test then steps,
 * pauses or quits the runtime and compares the log, which catches missing, extra and misplaced
 * events alike. The log is cleared after setup frames that are not to be judged.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace DomeShot.Tests.Core
{
    public class UpdateHubTests : CoreTestBase
    {
        private static readonly string[] HubEvents =
        {
            UpdateHubEvents.UPDATE, UpdateHubEvents.FIXED_UPDATE, UpdateHubEvents.LATE_UPDATE, UpdateHubEvents.APP_PAUSE,
            UpdateHubEvents.APP_AFTER_PAUSE, UpdateHubEvents.APP_QUIT, UpdateHubEvents.APP_QUIT_DESTROY,
        };

        private readonly List<string> log = new();
        private readonly List<Action> handlers = new();

        public UpdateHubTests()
        {
            foreach (string name in HubEvents)
            {
                // The loop variable is a fresh one on each turn, so each handler keeps its own
                // event name. The phase is read when the event fires, not when the handler is
                // added.
                Action handler = () => log.Add($"{name}@{Host.Runtime.Phase}");
                handlers.Add(handler);
                EventManager.AddListener(name, handler);
            }
        }

        [Fact]
        public void Frame_events_come_in_the_engine_phases_once_per_frame_and_once_per_physics_step()
        {
            Host.Runtime.Scenes.Register("next", _ => { });
            AddHub();
            SceneManager.LoadScene("next"); // the hub lives through scene loads
            Host.Step(1, 0.01f); // less than one fixed step
            Assert.Equal(new[] { "UpdateHubEventsUPDATE@Update", "UpdateHubEventsLATE_UPDATE@LateUpdate" }, log);

            log.Clear();
            // The 0.01 s of the frame before is carried over and added to these 0.035 s, and the
            // steps owed run before Update.
            Host.Step(1, 0.035f); // 0.045 s owed: two fixed steps
            Assert.Equal(new[]
            {
                "UpdateHubEventsFIXED_UPDATE@FixedStep", "UpdateHubEventsFIXED_UPDATE@FixedStep",
                "UpdateHubEventsUPDATE@Update", "UpdateHubEventsLATE_UPDATE@LateUpdate",
            }, log);
        }

        [Fact]
        public void Pause_and_resume_in_one_frame_raise_the_pause_at_once_and_the_resume_at_the_end_of_that_frame()
        {
            AddHub();
            // The four frames of this test make 4 * 0.004 = 0.016 s, too little for a fixed step,
            // so no FIXED_UPDATE falls between the expected entries.
            Host.Step(1, 0.004f);
            log.Clear();

            bool done = false;
            Action pauseAndResume = () =>
            {
                if (done) return;
                done = true;
                Host.Runtime.SetFocus(false); // focus changes raise nothing
                Host.Runtime.SetPaused(true);
                Host.Runtime.SetPaused(false);
            };
            // Added after the logging handler, which is why UPDATE stands in the log before the
            // APP_PAUSE raised from inside it.
            EventManager.AddListener(UpdateHubEvents.UPDATE, pauseAndResume);
            Host.Step(1, 0.004f);
            Assert.Equal(new[]
            {
                "UpdateHubEventsUPDATE@Update", "UpdateHubEventsAPP_PAUSE@Update",
                "UpdateHubEventsLATE_UPDATE@LateUpdate", "UpdateHubEventsAPP_AFTER_PAUSE@EndOfFrame",
            }, log);

            log.Clear();
            Host.Runtime.SetPaused(true); // between frames, as the desktop host reports it
            Host.Runtime.SetPaused(false);
            Host.Step(1, 0.004f);
            // A second frame shows that the resume is raised once and not again.
            Host.Step(1, 0.004f);
            Assert.Equal(new[]
            {
                "UpdateHubEventsAPP_PAUSE@Idle", "UpdateHubEventsUPDATE@Update", "UpdateHubEventsLATE_UPDATE@LateUpdate",
                "UpdateHubEventsAPP_AFTER_PAUSE@EndOfFrame", "UpdateHubEventsUPDATE@Update", "UpdateHubEventsLATE_UPDATE@LateUpdate",
            }, log);
        }

        [Fact]
        public void Quitting_raises_the_quit_and_then_the_destroy_as_the_hub_is_torn_down()
        {
            GameUpdateHub hub = AddHub();
            Host.Step(1, 0.01f);
            log.Clear();

            Host.Runtime.Quit();
            Assert.Equal(new[] { "UpdateHubEventsAPP_QUIT@Idle", "UpdateHubEventsAPP_QUIT_DESTROY@Idle" }, log);
            Assert.False(hub.IsAlive());

            Host.Runtime.Quit(); // a second quit finds nothing left to tear down
            Host.Step(2);
            // The two frames stepped add no UPDATE either, since the hub is gone.
            Assert.Equal(2, log.Count);
        }
    }
}
