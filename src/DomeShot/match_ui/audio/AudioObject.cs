/*
 * Couples an AudioSource with the pool's take and return calls, so AudioManager can borrow a
 * source by type and hand it back through Despawn.
 */
using core.pool;
using platform.audio;
using platform.engine;

namespace match_ui.audio
{
    /// <summary>A pooled object with one playback source, lent to one sound at a time.</summary>
    public sealed class AudioObject : Behaviour, IPoolable
    {
        public static readonly Prefab Template = new(nameof(AudioObject), static go =>
        {
            go.AddComponent<AudioSource>();
            go.AddComponent<AudioObject>();
        });

        private AudioSource _source;

        /// <summary>
        /// Looked up on first use and then kept, since the template puts both components on one
        /// object.
        /// </summary>
        public AudioSource Source => _source ??= GetComponent<AudioSource>();

        public bool IsTakenFromPool { get; set; }

        public void OnTookFromPool() => GameObject.SetActive(true);

        public void OnReturnToPool()
        {
        }

        public void Despawn()
        {
            // An object not marked as taken is left alone, as is any object when no pool exists.
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }
    }
}
