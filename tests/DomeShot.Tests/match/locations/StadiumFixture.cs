using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using match.locations;
using platform.audio;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Match.Locations
{
    /// <summary>
    /// A headless run with the frame hub, the millisecond scheduler, a silent audio device that knows the stadium's
    /// clips, a tutorial record and the whole stadium built; it records the stadium's events in order.
    /// </summary>
    public abstract class StadiumFixture : IDisposable
    {
        internal readonly TestHost Host = new();
        internal readonly TutorialData Tutorial = new();
        internal readonly List<string> Events = new();
        internal readonly LocationController Stadium;
        private readonly Subscriptions subs = new();

        private static readonly string[] Recorded =
        {
            StadiumSoundEvent.STOP_SOUND_STADIUM, StadiumSoundEvent.PLAY_GENERAL_STADIUM, StadiumSoundEvent.PLAY_SOUND_STADIUM_METRO,
            StadiumSoundEvent.PLAY_SOUND_STADIUM_CHINA, StadiumSoundEvent.PLAY_SOUND_STADIUM_STREET, StadiumSoundEvent.SOUND_TRAIN,
            StadiumSoundEvent.SOUND_TRAIN_SECOND, MainMenuBoostPickerEvents.METRO_LOCATION_SELECTED,
        };

        protected StadiumFixture(int totalProgress = 5, int boosterTutorial = 1)
        {
            Tutorial.InitializeDefaultData(null);
            Tutorial.SetIntData(TutorialType.TotalProgress, totalProgress);
            Tutorial.SetIntData(TutorialType.Booster, boosterTutorial);
            GetData.Initialize(new Dictionary<Type, global::data.save.Data> { [typeof(TutorialData)] = Tutorial });

            core.timers.Timer.Init();
            new GameObject("Update hub").AddComponent<GameUpdateHub>();
            foreach (string name in Recorded) subs.On(name, () => Events.Add(name));

            Audio = new global::DomeShot.Tests.MatchUi.Audio.AudioRig(Host.Runtime);
            Stadium = StadiumBuilder.Build();
            Host.Step();
        }

        /// <summary>The game's sound system, which plays the stadium's ambiences as music.</summary>
        internal readonly global::DomeShot.Tests.MatchUi.Audio.AudioRig Audio;

        internal TrainAnimation Trains => Stadium.GameObject.GetComponentInChildren<TrainAnimation>(true);

        /// <summary>A catalogue location made from its JSON, for grounds the shipped catalogue does not have.</summary>
        internal static LocationItem Location(Playground type, string nameKey, string ground) =>
            JsonUtil.FromJson<LocationItem>(
                $"{{\"_type\":\"{type}\",\"_nameTranslationKey\":\"{nameKey}\",\"BackTop\":\"stadium_{ground}_back_top\"," +
                $"\"BackMid\":\"stadium_{ground}_back_mid\",\"BackBot\":\"stadium_{ground}_back_bot\"," +
                $"\"LeftFront\":\"stadium_{ground}_left_front\",\"RightFront\":\"stadium_{ground}_right_front\"}}");

        public void Dispose()
        {
            subs.Clear();
            Host.Dispose();
        }
    }
}
