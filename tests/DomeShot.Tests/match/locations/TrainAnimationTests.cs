/*
 * Checks when the metro trains run, by recording their callbacks and sound events with the time of
 * each. The constructor hooks the recorder onto the stadium built by the base fixture; StartMatch
 * then selects the Metro and raises the match start, and the tests advance simulated time and read
 * the moments back by name. A lower crossing follows kick-off and another follows the clock, while
 * the upper train runs after random-looking waits, so its times are checked as ranges. Selecting
 * the Metro must come before the match start, because the trains depend on that choice.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match.locations;
using platform.engine;

namespace DomeShot.Tests.Match.Locations
{
    public sealed class TrainAnimationTests : StadiumFixture
    {
        /// <summary>
        /// Entries are appended as they happen, so the times returned for one name are in ascending
        /// order.
        /// </summary>
        private readonly List<(string What, float At)> moments = new();

        /// <summary>
        /// The base constructor has already built the stadium, so the train component can be found
        /// here. The three callbacks are assigned rather than added, which replaces handlers set
        /// during the build; the sounds are heard through ordinary listeners.
        /// </summary>
        public TrainAnimationTests()
        {
            TrainAnimation trains = Trains;
            trains.TopTrainIsGoing = () => moments.Add(("top", Time.TimeSinceStart));
            trains.BottomTrainIsGoing = () => moments.Add(("bottom", Time.TimeSinceStart));
            trains.StopShakeCamera = () => moments.Add(("stop", Time.TimeSinceStart));
            EventManager.AddListener(StadiumSoundEvent.SOUND_TRAIN, () => moments.Add(("top sound", Time.TimeSinceStart)));
            EventManager.AddListener(StadiumSoundEvent.SOUND_TRAIN_SECOND, () => moments.Add(("bottom sound", Time.TimeSinceStart)));
        }

        private float X(Transform t) => t.LocalPosition.X;

        private List<float> At(string what) => moments.FindAll(m => m.What == what).ConvertAll(m => m.At);

        /// <summary>
        /// Returns the time read just before the start event. The sound of the lower train is
        /// raised inside that event, so its recorded time equals this value exactly.
        /// </summary>
        private float StartMatch(bool training = false)
        {
            Stadium.SetLocation(Playground.Metro);
            Host.Step();
            float start = Time.TimeSinceStart;
            EventManager<bool>.Invoke(GameEvents.GAME_START, training);
            return start;
        }

        [Fact]
        public void The_trains_cross_at_kick_off_and_come_back_on_their_timing()
        {
            TrainAnimation trains = Trains;
            float bottomStart = X(trains._bottomTrain), topStart = X(trains._topTrain);
            float start = StartMatch();

            Host.Advance(0.5f);
            Assert.Equal(new[] { start }, At("bottom sound"));
            Assert.Empty(At("bottom"));
            Host.Advance(0.3f);
            // The lower train leaves 0.65 s after its sound; the upper bound allows two frames
            // because timers are noticed on frame boundaries.
            Assert.InRange(At("bottom").Single() - start, 0.65f, 0.65f + 2 * TestHost.FrameSeconds);
            Host.Advance(trains._durationForBottomTrain);
            // A crossing ends at the mirror image of its starting x, so a train that began at -20
            // would stop at 20.
            Assert.Equal(-bottomStart, X(trains._bottomTrain), 3);

            Host.Advance(45f);
            List<float> topSounds = At("top sound"), tops = At("top");
            Assert.Equal(2, tops.Count);
            Assert.Equal(2, topSounds.Count);
            for (int i = 0; i < 2; i++) Assert.InRange(tops[i] - topSounds[i], 2.5f - 0.001f, 2.5f + 2 * TestHost.FrameSeconds);
            Assert.InRange(tops[0] - start, 15f, 20f + 2 * TestHost.FrameSeconds);
            float firstEnd = tops[0] + trains._duration;
            // The second wait of 15 to 20 s counts from the end of the first crossing, not from
            // its start, hence the duration added above.
            Assert.InRange(tops[1] - firstEnd, 15f - TestHost.FrameSeconds, 20f + 3 * TestHost.FrameSeconds);
            Assert.Equal(-topStart, X(trains._topTrain), 3);

            // The upper train crosses only twice; the lower one waits for the clock.
            Host.Advance(25f);
            Assert.Equal(2, At("top").Count);
            Assert.Single(At("bottom"));
        }

        [Fact]
        public void The_second_lower_crossing_comes_only_with_exactly_three_seconds_left()
        {
            StartMatch();
            Host.Advance(1f);
            // None of these values may start the train, not even 3.1 and 2.9 on either side of the
            // trigger.
            foreach (float tick in new[] { 4f, 3.1f, 2.9f }) EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, tick);
            Host.Advance(1f);
            Assert.Single(At("bottom"));

            EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, 3f);
            // A repeated tick of 3 must not start another crossing: the total is two, one from
            // kick-off and one from the clock.
            EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, 3f);
            Host.Advance(1f);
            Assert.Equal(2, At("bottom").Count);
            Assert.Equal(2, At("bottom sound").Count);
        }

        [Fact]
        public void A_training_match_runs_no_trains()
        {
            StartMatch(training: true);
            Host.Advance(25f);
            EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, 3f);
            Host.Advance(1f);
            Assert.Empty(moments);
        }

        [Fact]
        public void Stopping_ends_the_crossings_and_the_metro_choice_must_be_made_again()
        {
            TrainAnimation trains = Trains;
            float bottomStart = X(trains._bottomTrain);
            StartMatch();
            Host.Advance(1f);
            // After 1 s the lower train has left, its delay being 0.65 s, but the upper train's
            // first sound is at least 12.5 s away.
            EventManager.Invoke(GameEvents.GAME_TIMER_FINISH);
            Assert.Single(At("stop"));

            // The lower train already under way runs to its end; nothing else moves.
            Host.Advance(30f);
            Assert.Equal(-bottomStart, X(trains._bottomTrain), 3);
            Assert.Empty(At("top sound"));
            EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, 3f);
            Host.Advance(1f);
            Assert.Single(At("bottom"));

            // A new match without choosing the Metro again runs nothing.
            EventManager<bool>.Invoke(GameEvents.GAME_START, false);
            Host.Advance(1f);
            Assert.Single(At("bottom sound"));
            Assert.False(trains.IsMetroLocationSelected);
        }

        [Theory]
        [InlineData(GameEvents.GAME_END_ANIMATION)]
        [InlineData(BackButtonEvents.BACK_BUTTON_CLICK)]
        public void Each_way_out_of_the_match_stops_the_trains(string stopEvent)
        {
            StartMatch();
            // The earliest upper crossing is at 15 s and its sound at 12.5 s, so at 14 s the sound
            // may already have played while the train still waits. Ten more seconds pass the
            // latest start of 20 s, which proves the crossing was cancelled.
            Host.Advance(14f);
            EventManager.Invoke(stopEvent);
            Host.Advance(10f);
            Assert.Empty(At("top"));
            Assert.Single(At("stop"));
        }
    }
}
