/*
 * Turns stadium sound events into playback on three audio sources, each on a game object created
 * in Awake. Two sources loop, one for the crowd and one for the ground, and go through PlayLoop,
 * which leaves a loop alone if it is already running. The third plays trains as one-shots. Awake
 * builds the sources and then subscribes the handlers; OnDestroy drops the subscriptions.
 */
using configs.Constants;
using core.eventsystem;
using platform.audio;
using platform.engine;

namespace match.locations
{
    /// <summary>
    /// Plays the stadium's sounds as the stadium events ask: the general crowd bed, the ground's own loop (a new
    /// ground's loop replaces the last one) and the trains passing.
    /// </summary>
    public sealed class StadiumSounds : Behaviour
    {
        public const string GeneralClip = "StadiumGeneral";
        public const string StreetClip = "StadiumStreet";
        public const string MetroClip = "StadiumMetro";
        public const string ChinaClip = "StadiumChina";
        public const string TrainClip = "TrainPass";
        public const string SecondTrainClip = "TrainPassSecond";

        private const string OUTPUT_GROUP = "Effects";

        /// <summary>
        /// Both volumes are read once, in Awake; a later change does not reach the sources already
        /// made.
        /// </summary>
        public float _ambienceVolume = 0.7f;
        public float _trainVolume = 1f;

        private AudioSource _general;
        private AudioSource _ground;
        private AudioSource _trains;
        private readonly Subscriptions subs = new();

        /// <summary>The source of the general crowd bed.</summary>
        public AudioSource General => _general;

        /// <summary>The source of the ground's own loop.</summary>
        public AudioSource Ground => _ground;

        public AudioSource Trains => _trains;

        protected internal override void Awake()
        {
            // The sources must exist before the subscriptions below, since the handlers use them
            // without a null check.
            _general = MakeSource("general ambience", true, _ambienceVolume);
            _ground = MakeSource("ground ambience", true, _ambienceVolume);
            _trains = MakeSource("trains", false, _trainVolume);

            subs.On(StadiumSoundEvent.STOP_SOUND_STADIUM, StopAmbience)
                .On(StadiumSoundEvent.PLAY_GENERAL_STADIUM, PlayGeneral)
                .On(StadiumSoundEvent.PLAY_SOUND_STADIUM_STREET, PlayStreet)
                .On(StadiumSoundEvent.PLAY_SOUND_STADIUM_METRO, PlayMetro)
                .On(StadiumSoundEvent.PLAY_SOUND_STADIUM_CHINA, PlayChina)
                .On(StadiumSoundEvent.SOUND_TRAIN, PlayTrain)
                .On(StadiumSoundEvent.SOUND_TRAIN_SECOND, PlaySecondTrain);
        }

        protected internal override void OnDestroy() => subs.Clear();

        private AudioSource MakeSource(string name, bool loop, float volume)
        {
            var go = new GameObject(name, Transform);
            var source = go.AddComponent<AudioSource>();
            source.Loop = loop;
            source.Volume = volume;
            source.OutputGroup = OUTPUT_GROUP;
            return source;
        }

        /// <summary>
        /// Stops the two loops only, so a train already passing is not cut off. The clip ids stay
        /// set, which is why PlayLoop also checks IsPlaying.
        /// </summary>
        private void StopAmbience()
        {
            _general.Stop();
            _ground.Stop();
        }

        private void PlayGeneral() => PlayLoop(_general, GeneralClip);
        private void PlayStreet() => PlayLoop(_ground, StreetClip);
        private void PlayMetro() => PlayLoop(_ground, MetroClip);
        private void PlayChina() => PlayLoop(_ground, ChinaClip);
        /// <summary>
        /// Both trains share one source and bypass PlayLoop, so a repeated event plays the clip
        /// again.
        /// </summary>
        private void PlayTrain() => _trains.PlayOneShot(TrainClip);
        private void PlaySecondTrain() => _trains.PlayOneShot(SecondTrainClip);

        // The same loop asked for again keeps running rather than starting over.
        private static void PlayLoop(AudioSource source, string clip)
        {
            // Both tests are needed: Metro after Street differs in clip and replaces it, while
            // Metro after a stop has the same clip but is silent and must start again.
            if (source.ClipId == clip && source.IsPlaying) return;
            source.ClipId = clip;
            source.Play();
        }
    }
}
