/*
 * Checks which stadium sounds play for a ground and for the player's saved progress. Each test
 * builds a stadium with a progress and a booster value, sets a location or raises a sound event,
 * then looks at the events recorded and at the audio. Loops are looked up among the pooled
 * sources, while the train sounds are looked up on the device itself, and that difference decides
 * what a stop event reaches.
 */
using configs.Constants;
using data.catalogue;
using match.locations;

namespace DomeShot.Tests.Match.Locations
{
    public sealed class AmbienceTests
    {
        /// <summary>
        /// Iceberg shares the street loop, so a ground does not need a clip of its own.
        /// </summary>
        [Theory]
        [InlineData(Playground.Street, "StadiumStreet")]
        [InlineData(Playground.China, "StadiumChina")]
        [InlineData(Playground.Metro, "StadiumMetro")]
        [InlineData(Playground.Iceberg, "StadiumStreet")]
        public void The_ground_loop_follows_the_ground_and_replaces_the_last_one(Playground ground, string clip)
        {
            using var stadium = new Stadium(3, 0);
            // The earlier ground has to use another clip, or the check that it stopped would
            // contradict the check that the new one plays. China is therefore preceded by Metro,
            // and the other grounds by China.
            Playground before = ground == Playground.China ? Playground.Metro : Playground.China;
            stadium.Stadium.SetLocation(before);
            stadium.Stadium.SetLocation(ground);
            stadium.Host.Step();

            Assert.True(stadium.Audio.IsPooledPlaying(clip));
            Assert.Equal(stadium.Audio.Assets.MixerVolume.MusicGroup.Name, stadium.Audio.PooledSource(clip).OutputGroup);
            Assert.False(stadium.Audio.IsPooledPlaying(before == Playground.China ? "StadiumChina" : "StadiumMetro"));
            Assert.True(stadium.Audio.IsPooledPlaying("StadiumGeneral"));
        }

        /// <summary>
        /// The bed plays at progress 3 with booster 0 and at 7 with 1. It stays silent at progress
        /// 2, and also at progress 5 when the booster is 2, so progress alone does not decide.
        /// </summary>
        [Theory]
        [InlineData(3, 0, true)]
        [InlineData(7, 1, true)]
        [InlineData(2, 0, false)]
        [InlineData(5, 2, false)]
        public void The_general_bed_waits_for_the_tutorial_while_the_ground_loop_always_starts(int progress, int booster, bool general)
        {
            using var stadium = new Stadium(progress, booster);
            stadium.Stadium.PlaySoundLocation(Playground.China);
            stadium.Host.Step();

            // The whole list is compared, so order matters: the stop comes before the two starts
            // and cannot silence them. Without the bed no stop is expected either.
            var expected = new List<string>();
            if (general) expected.AddRange(new[] { StadiumSoundEvent.STOP_SOUND_STADIUM, StadiumSoundEvent.PLAY_GENERAL_STADIUM });
            expected.Add(StadiumSoundEvent.PLAY_SOUND_STADIUM_CHINA);
            Assert.Equal(expected, stadium.Events);
            Assert.Equal(general, stadium.Audio.IsPooledPlaying("StadiumGeneral"));
            Assert.True(stadium.Audio.IsPooledPlaying("StadiumChina"));
        }

        [Fact]
        public void Without_saved_data_only_the_ground_loop_plays()
        {
            using var stadium = new Stadium(5, 0);
            // Done after the fixture is built and before the sound is requested. The missing data
            // must lead to the ground loop alone, with neither a stop nor a general event.
            data.save.GetData.Initialize(null);
            stadium.Stadium.PlaySoundLocation(Playground.Metro);
            Assert.Equal(new[] { StadiumSoundEvent.PLAY_SOUND_STADIUM_METRO }, stadium.Events);
        }

        [Fact]
        public void The_trains_sounds_play_as_one_shots_over_the_ambience()
        {
            using var stadium = new Stadium(5, 0);
            core.eventsystem.EventManager.Invoke(StadiumSoundEvent.SOUND_TRAIN);
            core.eventsystem.EventManager.Invoke(StadiumSoundEvent.SOUND_TRAIN_SECOND);
            var device = stadium.Audio.Device;
            Assert.True(device.IsSounding("TrainPass") && device.IsSounding("TrainPassSecond"));
            // The stop event reaches the pooled loops only, so both train sounds must still be
            // heard on the device.
            core.eventsystem.EventManager.Invoke(StadiumSoundEvent.STOP_SOUND_STADIUM);
            Assert.True(device.IsSounding("TrainPass") && device.IsSounding("TrainPassSecond"));
        }

        /// <summary>
        /// Hands both values to StadiumFixture. In the tests, stadium.Stadium is the member
        /// inherited from that fixture and not this class.
        /// </summary>
        private sealed class Stadium : StadiumFixture
        {
            public Stadium(int progress, int booster) : base(progress, booster)
            {
            }
        }
    }
}
