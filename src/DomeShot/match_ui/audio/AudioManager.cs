/*
 * Plays sounds in two ways. PlayAudioOneShot passes its gates, picks a clip and fires it on the
 * one shared source, where it cannot be stopped singly. PlayAudio ends the sound's earlier
 * playback, takes a source from the pool, sets it up and, unless the sound loops, starts a timer
 * that returns the source through StopAudio3D at the clip's end. Both share one State held by the
 * current EngineRuntime, keyed by the AudioValues object itself, so two objects with equal values
 * count as two sounds. InitializeAudio has to run before the first play, since it makes the shared
 * source and the random source.
 */
using System.Collections;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.logging;
using core.pool;
using core.utils;
using platform.audio;
using platform.engine;

namespace match_ui.audio
{
    /// <summary>
    /// Plays the game's sounds: fire-and-forget on one shared source, or on a pooled source of the sound's own that
    /// can be stopped and is given back when its clip ends. Lives for the run once the sounds have loaded.
    /// </summary>
    public static class AudioManager
    {
        /// <summary>
        /// Upper limit on draws per clip pick. It ends the search when no other index exists, as
        /// with a sound of one clip.
        /// </summary>
        public const int COUNT_RANDOM = 25;

        private sealed class State
        {
            public AudioAssets _audioAssets;
            public AudioValues[] LoopSounds;
            public readonly Dictionary<AudioValues, AudioObject> AudioObjectsHolder = new();
            /// <summary>
            /// One end-of-clip timer per sound, kept after it has run so the next play can start it
            /// again.
            /// </summary>
            public readonly Dictionary<AudioValues, StopAtClipEnd> _audioStopRoutine = new();
            /// <summary>
            /// Time of the last play let through by the renewal gate. Only a sound with an entry
            /// here is held back; InitializeAudio enters StepForward.
            /// </summary>
            public readonly Dictionary<AudioValues, double> _audioTimeHolder = new();
            public readonly Dictionary<AudioValues, int> _oneShotFrame = new();
            public GameObject _oneShotAudio;
            public AudioSource _oneShotAudioSource;
            public int _lastClip;
            /// <summary>
            /// False until the first pick, so the initial 0 in _lastClip is not mistaken for an
            /// index already played.
            /// </summary>
            public bool _saveLast;
            public RandomSource Random;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static AudioValues[] LoopSounds => S.LoopSounds;

        /// <summary>The pooled source of each sound that has one.</summary>
        public static IReadOnlyDictionary<AudioValues, AudioObject> AudioObjectsHolder => S.AudioObjectsHolder;

        internal static AudioAssets Assets => S._audioAssets;

        /// <summary>The shared source of the one-shots.</summary>
        public static AudioSource OneShotSource => S._oneShotAudioSource;

        public static void InitializeAudio(AudioValues[] loopSounds, AudioAssets assets, GameObject oneShotAudio)
        {
            // The one-shot object must be stored before InitOneShotAudio, which adds the shared
            // source to it. The step's entry must be written after the time table is cleared, or
            // the clearing would drop it.
            State s = S;
            s.LoopSounds = loopSounds;
            s._audioAssets = assets;
            s.AudioObjectsHolder.Clear();
            s._audioStopRoutine.Clear();
            s._oneShotAudio = oneShotAudio;
            // Seeded from the runtime's seed, so clip picks start from the same state whenever
            // that seed is the same.
            s.Random = new RandomSource(EngineRuntime.Current.Random.Seed ^ 0x5A17);
            InitOneShotAudio(s, assets.MixerVolume);
            s._audioTimeHolder.Clear();
            s._oneShotFrame.Clear();
            // Starting at 0 makes the gate count from the start of the run: with a renewal time of
            // 0.3, a step at 0.2 s is silent, one at 0.5 s sounds, and the next must come after
            // 0.8 s.
            s._audioTimeHolder[assets.Container.StepForward] = 0d;
        }

        private static void InitOneShotAudio(State s, MixerVolume mixer)
        {
            s._oneShotAudioSource = s._oneShotAudio.AddComponent<AudioSource>();
            s._oneShotAudioSource.OutputGroup = mixer.SfxGroup.Name;
        }

        public static void DisableEndMatchSounds() => EventManager.Invoke(ScorePanelEvents.STOP_VICTORY);

        /// <summary>
        /// Plays a clip of the sound on the shared source at the sound's volume. A sound asked for again in the
        /// same frame (two events of one blow, a row of road slots passed at once) plays once: copies starting
        /// together would only add up to one louder copy.
        /// </summary>
        public static void PlayAudioOneShot(AudioValues sound)
        {
            State s = S;
            // The order matters. The null test comes before the dictionary lookups, which throw on
            // a null key, and CanPlayAudio comes last because it writes the new time when it
            // agrees; a repeat within the frame is refused before it can touch that time.
            if (sound == null || s._oneShotAudioSource == null || IsPlayedThisFrame(s, sound) || !CanPlayAudio(s, sound)) return;
            string clip = GetAudioClip(s, sound);
            if (clip == null) return;
            // Recorded only once a clip is found, so a sound without clips leaves no mark for the
            // frame.
            s._oneShotFrame[sound] = Time.FrameCount;
            s._oneShotAudioSource.PlayOneShot(clip, sound.Volume);
        }

        private static bool IsPlayedThisFrame(State s, AudioValues sound) =>
            s._oneShotFrame.TryGetValue(sound, out int frame) && frame == Time.FrameCount;

        public static void PlayAudio(AudioValues sound, AudioMixerGroup group, bool is3D)
        {
            if (sound == null) return;
            State s = S;
            // A sound has at most one pooled playback: asking again restarts it instead of
            // layering a second copy. This must precede setting IsPlaying, because stopping the
            // earlier playback sets it to false.
            CheckSoundIsPlaying(s, sound);
            if (sound.IsLoop) sound.IsPlaying = true;
            AudioObject audioObject = GetAudioObject(s, sound);
            if (audioObject == null) return;
            AudioSource source = audioObject.Source;
            if (source.Mute)
            {
                source.Play();
                return;
            }
            string clip = GetAudioClip(s, sound);
            if (clip == null) return;
            if (is3D) AssignAudioValues3D(source, sound, group, clip);
            else AssignAudioValues2D(source, sound, group, clip);
            StopSoundOnPlayEnd(s, sound, Audio.Clip(clip).Length);
        }

        /// <summary>
        /// Stops a sound's pooled playback, spatial or not; a sound that holds no source is left
        /// untouched. Music only halts and keeps its source in the table, while other sounds give
        /// theirs back to the pool.
        /// </summary>
        public static void StopAudio3D(AudioValues sound, bool isMusic)
        {
            if (sound == null) return;
            State s = S;
            if (!s.AudioObjectsHolder.TryGetValue(sound, out AudioObject audioObject)) return;
            sound.IsPlaying = false;
            if (isMusic)
            {
                if (audioObject.IsAlive()) audioObject.Source.Stop();
                return;
            }
            // The entry goes before the source is returned, so this sound no longer points at an
            // object the pool may lend to another.
            s.AudioObjectsHolder.Remove(sound);
            if (audioObject.IsAlive()) audioObject.Despawn();
        }

        private static bool CanPlayAudio(State s, AudioValues sound) => !sound.HasRenewalTime || IsStepForwardCompleted(s, sound);

        // Strictly later than the renewal time: a step exactly one renewal after the last sounded one stays silent.
        private static bool IsStepForwardCompleted(State s, AudioValues sound)
        {
            // A sound without an entry passes, and none is added for it here.
            if (!s._audioTimeHolder.TryGetValue(sound, out double last)) return true;
            double now = Time.TimeSinceStartAsDouble;
            if (now <= last + sound.RenewalTime) return false;
            s._audioTimeHolder[sound] = now;
            return true;
        }

        private static void CheckSoundIsPlaying(State s, AudioValues sound)
        {
            if (!s.AudioObjectsHolder.ContainsKey(sound)) return;
            // The old timer has to be cancelled, or it would cut the new playback short: a 3 s
            // clip replayed after 2 s would be stopped 1 s into its second run.
            if (s._audioStopRoutine.TryGetValue(sound, out StopAtClipEnd pending)) pending.Stop();
            // Passing false even for music makes the source go back to the pool instead of only
            // halting.
            StopAudio3D(sound, false);
        }

        private static AudioObject GetAudioObject(State s, AudioValues sound)
        {
            // A held object that has been destroyed is not reused; a new one from the pool
            // replaces it under the same key. Null means the pool gave none, and PlayAudio then
            // plays nothing.
            if (s.AudioObjectsHolder.TryGetValue(sound, out AudioObject held) && held.IsAlive()) return held;
            PoolManager pool = SharedPool();
            AudioObject taken = pool.GetFromPoolDontDestroy<AudioObject>(true);
            if (taken == null) return null;
            s.AudioObjectsHolder[sound] = taken;
            return taken;
        }

        // The pooled sources outlive scene loads, so their pool does too.
        private static PoolManager SharedPool()
        {
            PoolManager pool = PoolManager.Instance;
            if (pool == null)
            {
                var go = new GameObject("Pool Manager");
                GameObject.DontDestroyOnLoad(go);
                pool = go.AddComponent<PoolManager>();
            }
            IReadOnlyList<PoolItem> items = pool.PoolItems;
            // The template is added only if the pool does not list it yet, so calling this at each
            // play does not pile up duplicate items.
            for (int i = 0; i < items.Count; i++)
                if (items[i].Template == AudioObject.Template) return pool;
            pool.AddPoolItem(AudioObject.Template);
            return pool;
        }

        private static void AssignAudioValues3D(AudioSource source, AudioValues sound, AudioMixerGroup group, string clip)
        {
            // Play comes last in this method, after the clip, loop flag and volume are on the
            // source. A null group leaves the output group null.
            source.OutputGroup = group?.Name;
            source.ClipId = clip;
            source.ReverbZoneMix = 1.1f;
            source.SpatialBlend = 1f;
            source.RolloffMode = AudioRolloffMode.Linear;
            source.DopplerLevel = 0f;
            source.Loop = sound.IsLoop;
            source.Volume = sound.Volume;
            source.Play();
        }

        private static void AssignAudioValues2D(AudioSource source, AudioValues sound, AudioMixerGroup group, string clip)
        {
            source.OutputGroup = group?.Name;
            source.ClipId = clip;
            source.ReverbZoneMix = 0f;
            source.Loop = sound.IsLoop;
            source.Volume = sound.Volume;
            source.Play();
        }

        private static void StopSoundOnPlayEnd(State s, AudioValues sound, float clipLength)
        {
            // A looping sound has no end to wait for; it runs until StopAudio3D or a new play of
            // the same sound.
            if (sound.IsLoop) return;
            if (!s._audioStopRoutine.TryGetValue(sound, out StopAtClipEnd stop))
            {
                stop = new StopAtClipEnd(sound);
                s._audioStopRoutine[sound] = stop;
            }
            // The timers run where the pooled sources live, which outlives scene loads as the sounds do.
            stop.For(clipLength).Start(SharedPool());
        }

        /// <summary>Gives a sound's source back when its clip has played; one per sound, run again at each play.</summary>
        internal sealed class StopAtClipEnd : ReusableRoutine
        {
            private readonly AudioValues sound;
            private WaitForSecondsRealtime wait;
            private int step;

            public StopAtClipEnd(AudioValues sound) => this.sound = sound;

            public StopAtClipEnd For(float clipLength)
            {
                // The wait object is kept while the length stays the same and replaced when
                // another clip variant has a different length. It counts real time, so a changed
                // time scale does not shift the stop.
                if (wait == null || wait.Seconds != clipLength) wait = new WaitForSecondsRealtime(clipLength);
                return this;
            }

            protected override void Rewind() => step = 0;

            public override bool MoveNext()
            {
                // The first call moves step from 0 to 1 and yields the wait; the second moves it
                // to 2, stops the sound and finishes. Further calls without a Rewind go past 2 and
                // stop nothing.
                if (step++ == 0)
                {
                    Current = wait;
                    return true;
                }
                Current = null;
                if (step == 2) StopAudio3D(sound, false);
                return false;
            }
        }

        /// <summary>
        /// Returns a randomly picked clip, or null when the sound has none, which both callers take
        /// as nothing to play.
        /// </summary>
        private static string GetAudioClip(State s, AudioValues sound)
        {
            List<string> clips = sound._audioClips;
            if (clips == null || clips.Count == 0)
            {
                if (!sound._reportedEmpty) CustomLog.SendWarning("AudioManager: the sound '" + sound + "' has no clips; it is not played.");
                sound._reportedEmpty = true;
                return null;
            }
            return clips[GetRandomClipId(s, clips.Count)];
        }

        // One last index for all sounds: two picks in a row, of any two sounds, avoid the same index.
        private static int GetRandomClipId(State s, int count)
        {
            int index = s.Random.Range(0, count);
            // Redraws while the index equals the last one. With three clips and last index 1,
            // draws of 1, 1, 2 give 2. With one clip every draw is 0, so the loop gives up after
            // 25 draws and returns 0 again.
            for (int draws = 1; s._saveLast && index == s._lastClip && draws < COUNT_RANDOM; draws++)
                index = s.Random.Range(0, count);
            s._lastClip = index;
            s._saveLast = true;
            return index;
        }
    }
}
