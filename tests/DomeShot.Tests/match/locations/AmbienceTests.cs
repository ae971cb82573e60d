using configs.Constants;
using data.catalogue;
using match.locations;

namespace DomeShot.Tests.Match.Locations
{
    public sealed class AmbienceTests
    {
        [Theory]
        [InlineData(Playground.Street, StadiumSounds.StreetClip)]
        [InlineData(Playground.China, StadiumSounds.ChinaClip)]
        [InlineData(Playground.Metro, StadiumSounds.MetroClip)]
        [InlineData(Playground.Iceberg, StadiumSounds.StreetClip)]
        public void The_ground_loop_follows_the_ground_and_replaces_the_last_one(Playground ground, string clip)
        {
            using var stadium = new Stadium(3, 0);
            stadium.Stadium.SetLocation(ground == Playground.China ? Playground.Metro : Playground.China);
            stadium.Stadium.SetLocation(ground);
            stadium.Host.Step();

            Assert.Equal(clip, stadium.Sounds.Ground.ClipId);
            Assert.True(stadium.Sounds.Ground.IsPlaying);
            Assert.Equal(StadiumSounds.GeneralClip, stadium.Sounds.General.ClipId);
            Assert.True(stadium.Sounds.General.IsPlaying);
        }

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

            var expected = new List<string>();
            if (general) expected.AddRange(new[] { StadiumSoundEvent.STOP_SOUND_STADIUM, StadiumSoundEvent.PLAY_GENERAL_STADIUM });
            expected.Add(StadiumSoundEvent.PLAY_SOUND_STADIUM_CHINA);
            Assert.Equal(expected, stadium.Events);
            Assert.Equal(general, stadium.Sounds.General.IsPlaying);
            Assert.True(stadium.Sounds.Ground.IsPlaying);
        }

        [Fact]
        public void Without_saved_data_only_the_ground_loop_plays()
        {
            using var stadium = new Stadium(5, 0);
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
            var device = (platform.audio.SilentAudioDevice)platform.audio.Audio.Device;
            Assert.Equal(2, device.ActiveCount);
            core.eventsystem.EventManager.Invoke(StadiumSoundEvent.STOP_SOUND_STADIUM);
            Assert.Equal(2, device.ActiveCount);
        }

        private sealed class Stadium : StadiumFixture
        {
            public Stadium(int progress, int booster) : base(progress, booster)
            {
            }
        }
    }
}
