using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.audio;
using platform.engine;
using platform.storage;

namespace core.utils
{
    /// <summary>A looping sound of the game's sound player, with its mark of playing now.</summary>
    public interface ILoopSound
    {
        bool IsPlaying { get; }
    }

    /// <summary>
    /// What the output watcher needs of the game's sound player: its looping sounds (null until the sounds are
    /// set up) and the pooled source that plays a sound, if it has one. The sound player registers itself for
    /// the run with <c>EngineRuntime.Set&lt;ILoopSoundPlayer&gt;</c>.
    /// </summary>
    public interface ILoopSoundPlayer
    {
        IReadOnlyList<ILoopSound> LoopSounds { get; }

        AudioSource FindSource(ILoopSound sound);
    }

    /// <summary>
    /// Starts the playing loops (menu music, stadium ambience) again after the sound output changed, since the
    /// sounds that were playing may have gone silent with the old device. Nothing restarts while music is off.
    /// </summary>
    public sealed class SoundHandler : Behaviour
    {
        public const float DELAY_PLAY_MUSIC = 0.3f;

        private const float MutedDecibels = -80f;
        private static readonly WaitForEndOfFrame EndOfFrame = new();
        private static readonly WaitForSeconds PlayDelay = new(DELAY_PLAY_MUSIC);

        public readonly List<ILoopSound> _activeSounds = new();

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            // Listening only while enabled: a handler that was switched off and on again must not restart twice.
            subs.Clear();
            AudioMixer mixer = Audio.Mixer;
            subs.Add(() => mixer.OutputChanged += OnAudioOutputChanged, () => mixer.OutputChanged -= OnAudioOutputChanged);
        }

        protected internal override void OnDisable() => subs.Clear();

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>Restarts every loop that is marked playing, unless the stored music volume is the muted value.</summary>
        public void OnAudioOutputChanged()
        {
            ILoopSoundPlayer player = EngineRuntime.Current.Get<ILoopSoundPlayer>();
            if (_activeSounds.Count == 0 && player?.LoopSounds != null) _activeSounds.AddRange(player.LoopSounds);
            if (Preferences.GetFloat(PreferenceKeyCatalogue.MatchPresentation.MUSIC_VOLUME) == MutedDecibels) return;
            if (player == null) return;
            for (int i = 0; i < _activeSounds.Count; i++)
            {
                ILoopSound sound = _activeSounds[i];
                if (sound == null || !sound.IsPlaying) continue;
                AudioSource source = player.FindSource(sound);
                if (source != null) StartCoroutine(Restart(sound, source));
            }
        }

        private static IEnumerator Restart(ILoopSound sound, AudioSource source)
        {
            yield return EndOfFrame;
            if (!source.IsAlive()) yield break;
            source.Stop();
            yield return PlayDelay;
            // A loop the game stopped (or whose source went back to the pool) during the pause stays silent.
            if (!sound.IsPlaying || !source.IsAlive() || !source.IsActiveAndEnabled) yield break;
            source.Play();
        }
    }
}
