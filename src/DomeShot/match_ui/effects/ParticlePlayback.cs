/*
 * Looks up the emitters on the given emitter's object and its children at each call and plays or
 * stops them one after another.
 */
using platform.engine;
using platform.render;

namespace match_ui.effects
{
    /// <summary>Plays and stops a particle system together with the systems on its child objects.</summary>
    public static class ParticlePlayback
    {
        public static void PlayWithChildren(ParticleEmitter system)
        {
            if (system == null) return;
            ParticleEmitter[] all = system.GameObject.GetComponentsInChildren<ParticleEmitter>(true);
            for (int i = 0; i < all.Length; i++) all[i].Play();
        }

        public static void StopWithChildren(ParticleEmitter system)
        {
            if (system == null) return;
            // Searched afresh rather than remembered from the play, so emitters added since then
            // are stopped too.
            ParticleEmitter[] all = system.GameObject.GetComponentsInChildren<ParticleEmitter>(true);
            for (int i = 0; i < all.Length; i++) all[i].Stop();
        }
    }
}
