/*
 * Keeps a list that pairs effect names with particle emitters and turns them on or off on request.
 * Show and Hide find an emitter by name through GetSfx and change both its object's active state
 * and its playback, while Switch, Active and InActive take an emitter directly and change playback
 * only. ParticlePlayback does the playing and stopping, children included. Enabling and disabling
 * the component both run AllOff, so no effect carries over from one use of the object to the next.
 */
using platform.engine;
using platform.render;

namespace match_ui.effects
{
    /// <summary>The status-effect visuals of a character or a ball.</summary>
    public enum SfxName
    {
        Shock = 0,
        Lightning = 1,
        LightningEnemy = 2,
        Rocket = 3,
        Explosion = 4,
        Flame = 5,
        SuperMan = 6,
        Frostbite = 7,
        Null = 8,
        BlueShock = 9,
        EndFrost = 10,
        Potion = 11,
    }

    public sealed class SfxItem
    {
        public ParticleEmitter Sfx;
        public SfxName SfxName;
    }

    /// <summary>
    /// An object's status-effect visuals by name, so that effects switch them on and off without holding them.
    /// Every visit (enable) starts with all of them off.
    /// </summary>
    public sealed class SfxControl : Behaviour
    {
        public List<SfxItem> _sfxList = new();

        protected internal override void OnEnable() => AllOff();

        protected internal override void OnDisable() => AllOff();

        public void Show(SfxName sfxName)
        {
            // Null stands for no effect and returns before the search, so a list item with that
            // name is not reached from here.
            if (sfxName == SfxName.Null) return;
            ParticleEmitter sfx = GetSfx(sfxName);
            if (sfx == null) return;
            // Hide and AllOff leave the object inactive, so it is activated again before its
            // emitters are played.
            sfx.GameObject.SetActive(true);
            ParticlePlayback.PlayWithChildren(sfx);
        }

        public void Hide(SfxName sfxName)
        {
            if (sfxName == SfxName.Null) return;
            ParticleEmitter sfx = GetSfx(sfxName);
            if (sfx == null) return;
            sfx.GameObject.SetActive(false);
            if (sfx.IsPlaying) ParticlePlayback.StopWithChildren(sfx);
        }

        public void Switch(ParticleEmitter particleSystem, bool value)
        {
            if (value) ParticlePlayback.PlayWithChildren(particleSystem);
            else if (particleSystem.IsPlaying) ParticlePlayback.StopWithChildren(particleSystem);
        }

        public void Active(ParticleEmitter particleSystem) => ParticlePlayback.PlayWithChildren(particleSystem);

        public void InActive(ParticleEmitter particleSystem)
        {
            // The null test is needed here because IsPlaying is read before ParticlePlayback can
            // make its own.
            if (particleSystem != null && particleSystem.IsPlaying) ParticlePlayback.StopWithChildren(particleSystem);
        }

        /// <summary>The system of the first item with that name, or null.</summary>
        public ParticleEmitter GetSfx(SfxName sfxName)
        {
            for (int i = 0; i < _sfxList.Count; i++)
                if (_sfxList[i].SfxName == sfxName) return _sfxList[i].Sfx;
            // Callers see null both for a name not listed and for a listed item without an
            // emitter, so one test covers the two cases.
            return null;
        }

        private void AllOff()
        {
            for (int i = 0; i < _sfxList.Count; i++)
            {
                ParticleEmitter sfx = _sfxList[i].Sfx;
                if (sfx == null) continue;
                if (sfx.IsPlaying) ParticlePlayback.StopWithChildren(sfx);
                sfx.GameObject.SetActive(false);
            }
        }
    }
}
