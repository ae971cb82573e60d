using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.loader;
using core.logging;
using data.configs;
using data.save;
using match;
using platform.engine;

namespace match_ui.audio
{
    /// <summary>
    /// The sound loader: sets the sound player up, applies the saved volumes, binds every sound event of the bus to
    /// its sound for the rest of the run and starts the menu music. Features raise events; only this plays them.
    /// </summary>
    public sealed partial class AudioAssets : BaseLoader
    {
        public const string ONE_SHOT_AUDIO = "OneShotAudio";
        public const float DELAY_FOR_START_MUSIC = 5f;
        public const string STAGE = "Load_Complete_AudioAssets";

        private readonly MixerVolume _mixerVolume = new();
        private AudioContainer _container;
        private AudioValues[] _loopingSounds;

        public AudioAssets() : this(null)
        {
        }

        /// <param name="container">The sounds to bind; the shipped sound values when null.</param>
        public AudioAssets(AudioContainer container) => _container = container;

        public MixerVolume MixerVolume => _mixerVolume;

        public AudioContainer Container => _container ??= AudioContainer.FromConfig(ConfigAssets.LoadOrEmpty<AudioValuesConfig>(AudioValuesConfig.PATH));

        protected override async Task LoadResourceAsync()
        {
            await SwitchToMainThread();
            InitializeData();
            await SwitchToWorker();
        }

        /// <summary>Sets the sound system up; once per run, on the main thread.</summary>
        internal void InitializeData()
        {
            LoopingSoundsInitialization();
            GameObject oneShot = CreateOneShotObj();
            AudioManager.InitializeAudio(_loopingSounds, this, oneShot);
            _mixerVolume.InitializeAudioSettings();
            AddListeners();
            if (!_mixerVolume.TryGetFloat(MixerSettings.MUSIC_MIXER, out float music)) music = 0f;
            // With music off the event still comes (and is refused), later, so a switch-on meanwhile is heard first.
            CoroutineHandler.CallActionWithDelay(music < 0f ? DELAY_FOR_START_MUSIC : 0f, RaiseMenuMusic);
            LoadStages.Report(STAGE);
        }

        private static void RaiseMenuMusic() => EventManager.Invoke(GameEvents.PLAY_UI_SOUND);

        private void LoopingSoundsInitialization()
        {
            _loopingSounds = Container.GetLoopingAudio();
            for (int i = 0; i < _loopingSounds.Length; i++)
                if (_loopingSounds[i] != null) _loopingSounds[i].IsPlaying = false;
        }

        private static GameObject CreateOneShotObj()
        {
            var go = new GameObject(ONE_SHOT_AUDIO);
            GameObject.DontDestroyOnLoad(go);
            return go;
        }

        /// <summary>Plays a sound on its pooled source; music is refused while the saved music volume is off.</summary>
        public void PlayAudio(AudioValues sound, bool isMusic, bool is3D)
        {
            if (isMusic && MixerVolume.Saved(MixerSettings.MUSIC_MIXER) == MixerSettings.SOUND_OFF) return;
            AudioManager.PlayAudio(sound, isMusic ? _mixerVolume.MusicGroup : _mixerVolume.SfxGroup, is3D);
        }

        public void StopAudio3D(AudioValues sound, bool isMusic) => AudioManager.StopAudio3D(sound, isMusic);

        public void PlayOneShotAudio(AudioValues sound) => AudioManager.PlayAudioOneShot(sound);

        public void SubscriptionOneShotPlay(string eventName, AudioValues sound) =>
            EventManager.AddListener(eventName, () => PlayOneShotAudio(sound));

        public void SubscriptionPlay3D(string eventName, AudioValues sound, bool isMusic, bool is3d) =>
            EventManager.AddListener(eventName, () => PlayAudio(sound, isMusic, is3d));

        public void SubscriptionStop3D(string eventName, AudioValues sound, bool isMusic) =>
            EventManager.AddListener(eventName, () => StopAudio3D(sound, isMusic));

        private void GoalOfLeftSide() => GoalSound(true);

        private void GoalOfRightSide() => GoalSound(false);

        // Silent in the first training. PlayerSide is true when the player plays on the right.
        private void GoalSound(bool leftScored)
        {
            int progress = GetData.IsInitialized ? GetData.GetInt<TutorialData>(TutorialType.TotalProgress) : 0;
            if (progress == 0) return;
            bool playerOnRight = BaseGameManager.Instance?.PlayerSide ?? false;
            bool ourGoal = leftScored != playerOnRight;
            PlayOneShotAudio(ourGoal ? Container.SoundOfGoal : Container.GoalInOurGates);
        }

        private void ShortWhistleSound()
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager == null) return;
            if (manager.TimeHasPassed > 0 && manager.TimeHasPassed != manager.RealMatchTime) PlayOneShotAudio(Container.ShortWhistle);
        }

        private void OnLastSecondsOfMatch(float remaining)
        {
            float shown = MathF.Ceiling(remaining);
            if (shown >= 1f && shown <= 10f) PlayAudio(Container.UITimerBeep, false, false);
        }
    }
}
