/*
 * Checks which sounds start in a match, in the menu and after a restart, by counting starts on a
 * recording device and asking pooled sources whether they play. For the match tests, Match joins a
 * fixture with an audio rig on the same runtime, saves the training progress and kicks off. Goals
 * are forced with a throw, and some game events are raised by hand to reach a certain state of the
 * clock. The menu music test needs only a TestHost, while the volume test boots the game, restarts
 * it and reads the mixer.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Core.Startup;
using DomeShot.Tests.Match;
using match_ui.audio;
using platform.audio;

namespace DomeShot.Tests.MatchUi.Audio
{
    /// <summary>The sound rules heard in a real match and across a restart, through the audio layer's sources.</summary>
    public class MatchSoundTests
    {
        /// <summary>
        /// Starting points for a throw. The speed given with them must have the same sign as X, or
        /// the ball flies away from the goal.
        /// </summary>
        private static readonly Vector2 IntoRightGoal = new(8.6f, 1.2f), IntoLeftGoal = new(-8.6f, 1.2f);

        /// <summary>
        /// The progress is saved before kick-off so that it is in place for the first goal. The
        /// default of 3 lies outside the first training, 0 inside it. The caller disposes the
        /// fixture.
        /// </summary>
        private static (MatchFixture f, AudioRig rig) Match(int trainingProgress = 3)
        {
            var f = new MatchFixture();
            var rig = new AudioRig(f.Host.Runtime);
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, trainingProgress);
            f.StartAndKickOff();
            return (f, rig);
        }

        // The player plays on the left: a ball in the right goal is the player's goal.
        [Theory]
        [InlineData(true, 3, "SoundOfGoal")]
        [InlineData(false, 3, "GoalInOurGates")]
        [InlineData(true, 0, null)]
        [InlineData(false, 0, null)]
        public void A_goal_sounds_the_net_and_the_cheer_of_the_side_that_scored_outside_the_first_training(bool playerScores, int progress, string cheer)
        {
            var (f, rig) = Match(progress);
            using (f)
            {
                // The rows hold only while the player is on the left, which is false here; on the
                // other side the expected cheers would swap.
                Assert.False(f.Manager.PlayerSide);
                f.Throw(playerScores ? IntoRightGoal : IntoLeftGoal, new Vector2(playerScores ? 25f : -25f, 0f));
                f.Host.Step(30);
                Assert.Equal(playerScores ? 1 : 0, f.Manager.NumGoalsLeft);
                // The net sounds in all four rows; only the cheer depends on the training
                // progress. A null cheer makes both counts below 0.
                Assert.Equal(1, rig.Device.StartsOf("BallInGates"));
                Assert.Equal(cheer == "SoundOfGoal" ? 1 : 0, rig.Device.StartsOf("SoundOfGoal"));
                Assert.Equal(cheer == "GoalInOurGates" ? 1 : 0, rig.Device.StartsOf("GoalInOurGates"));
            }
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_won_match_ends_with_the_crowds_cheer_until_the_lobby_stops_it(bool won)
        {
            var (f, rig) = Match();
            using (f)
            {
                f.Record(GameEvents.GAME_END_ANIMATION);
                f.SkipFinishingMoves();
                f.Throw(won ? IntoRightGoal : IntoLeftGoal, new Vector2(won ? 25f : -25f, 0f));
                f.Host.Step(30);
                // The pooled source is silent after the goal, won or lost, so if it plays later
                // the end of the match must have started it.
                Assert.False(rig.IsPooledPlaying("SoundOfGoal"));
                // Called for its effect and not its answer: it brings the match to its end, whose
                // animation event is awaited below.
                f.Manager.IsEndMatch();
                f.Host.StepUntil(() => f.Count(GameEvents.GAME_END_ANIMATION) > 0, 600);
                f.Host.Step();
                Assert.Equal(won, rig.IsPooledPlaying("SoundOfGoal"));
                // In the lost row nothing is playing here, so the call must also cope with a
                // silent source.
                AudioManager.DisableEndMatchSounds();
                Assert.False(rig.IsPooledPlaying("SoundOfGoal"));
            }
        }

        [Fact]
        public void The_restart_after_a_goal_is_whistled_while_the_clock_runs_and_not_on_a_full_or_finished_clock()
        {
            var (f, rig) = Match();
            using (f)
            {
                f.Record(GameEvents.RESUME_AFTER_GOAL);
                int Whistles() => rig.Device.StartsOf("ShortWhistle");
                // The kick-off may have whistled already, so later counts are compared with this
                // one and not with zero.
                int atKickOff = Whistles();
                // Equal values mean a full clock, with no playing time gone yet. The event raised
                // next must therefore stay without a whistle.
                Assert.Equal(f.Manager.RealMatchTime, f.Manager.TimeHasPassed);
                EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
                Assert.Equal(atKickOff, Whistles());

                // Takes the clock off its full value; otherwise the restart after the goal would
                // be silent as well.
                f.Host.Advance(2f);
                f.Throw(IntoRightGoal, new Vector2(25f, 0f));
                // The count already holds the event raised by hand above, so the restart after
                // this goal is the second.
                f.Host.StepUntil(() => f.Count(GameEvents.RESUME_AFTER_GOAL) > 1, 400);
                Assert.Equal(atKickOff + 1, Whistles());

                f.Manager.IsEndMatch();
                EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
                Assert.Equal(atKickOff + 1, Whistles());
            }
        }

        [Theory]
        [InlineData(0f, 0f)]
        [InlineData(-80f, AudioAssets.DELAY_FOR_START_MUSIC)]
        public void The_menu_music_event_comes_at_once_with_music_on_and_after_five_seconds_refused_with_music_off(float savedMusic, float delay)
        {
            using var host = new TestHost();
            // The saved volume and the listener both come before the rig, whose constructor
            // initializes the assets; set up later, they could miss an event that comes at once.
            platform.storage.Preferences.SetFloat(MixerSettings.MUSIC_MIXER, savedMusic);
            var heard = new List<double>();
            var subs = new Subscriptions().On(GameEvents.PLAY_UI_SOUND, () => heard.Add(platform.engine.Time.TimeSinceStartAsDouble));
            double start = platform.engine.Time.TimeSinceStartAsDouble;
            var rig = new AudioRig(host.Runtime);
            host.Step();
            // After one frame the event must have come with music on, and must still be
            // outstanding with music off.
            Assert.Equal(delay == 0f ? 1 : 0, heard.Count);
            host.Advance(delay + 0.1f);
            Assert.Single(heard);
            Assert.InRange(heard[0] - start, delay, delay + 0.1);
            // With music off the event is still raised, only late, but it starts nothing: no
            // pooled source plays and the device sees no start.
            Assert.Equal(delay == 0f, rig.IsPooledPlaying("UIMusic"));
            Assert.Equal(delay == 0f ? 1 : 0, rig.Device.StartsOf("UIMusic"));
            subs.Clear();
        }

        [Theory]
        [InlineData(MixerSettings.MASTER_MIXER)]
        [InlineData(MixerSettings.SOUND_MIXER)]
        [InlineData(MixerSettings.MUSIC_MIXER)]
        public void A_switched_off_volume_stays_off_after_a_restart_and_the_others_stay_on(string switchedOff)
        {
            // Each run gets a device that knows the game's clips, as the desktop's does.
            static void WithSounds(TestHost h) => platform.audio.Audio.Install(h.Runtime, new RecordingAudioDevice());
            using var boot = new BootHost(beforeBoot: WithSounds);
            // The first start stops at the terms of use, which have to be accepted before the test
            // can wait for the audio assets.
            boot.FramesUntil(() => boot.Shown<ui.dialogs.TermsOfUseDialog>() != null);
            boot.Tap(boot.Shown<ui.dialogs.TermsOfUseDialog>().MainButton);
            boot.FramesUntil(() => AudioManager.Assets != null);
            AudioManager.Assets.MixerVolume.TurnAudio(switchedOff, MixerSettings.SOUND_OFF);

            boot.Restart(WithSounds);
            boot.FramesUntil(() => AudioManager.Assets != null);
            // With music off the menu event comes only after this delay. Checked earlier, the
            // silence would not show that the music had been refused.
            boot.Frames(Frames(AudioAssets.DELAY_FOR_START_MUSIC + 0.5f));
            AudioMixer mixer = platform.audio.Audio.Mixer;
            // Each switch acts on its own group: with the master off, effects and music still
            // report 1.
            Assert.Equal(switchedOff == MixerSettings.MASTER_MIXER ? 0f : 1f, mixer.Master.Volume);
            Assert.Equal(switchedOff == MixerSettings.SOUND_MIXER ? 0f : 1f, mixer.Effects.Volume);
            Assert.Equal(switchedOff == MixerSettings.MUSIC_MIXER ? 0f : 1f, mixer.Music.Volume);
            AudioValues menuMusic = AudioManager.Assets.Container.UIMusic;
            bool musicPlays = AudioManager.AudioObjectsHolder.TryGetValue(menuMusic, out AudioObject o) && o.Source.IsPlaying;
            // Only the music switch keeps the menu music from playing. With the master off its
            // source runs on, although the master volume is 0.
            Assert.Equal(switchedOff != MixerSettings.MUSIC_MIXER, musicPlays);
        }

        /// <summary>
        /// Rounds up, so the frames never cover less than the time asked for.
        /// </summary>
        private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / TestHost.FrameSeconds);
    }
}
