/*
 * Runs one ice puddle from its start to its melting. ActiveZone starts the LifeTime coroutine,
 * which shows the puddle, hangs the frostbite callbacks on the inherited enter and exit slots,
 * waits out _zoneLifeTime and then clears and melts. Inactive takes the same closing steps early,
 * after stopping the coroutine. What the puddle does to its victim and to other zones goes out as
 * events, so ZoneController does the actual stopping of zones.
 */
using System.Collections;
using boosts;
using combat;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;

namespace match.zones
{
    /// <summary>
    /// An ice puddle: freezes its victim when it steps in (cancelling its invisibility and shield first), melts
    /// away after its lifetime, puts out any fire zone it touches and cancels another puddle it meets.
    /// </summary>
    public sealed class IceZone : EffectZone
    {
        public const float DIST_ICE_PUDDLE_USE = 5.0f;

        public GameObject _iceZone;
        public GameObject _sfxPlayEnd;
        public ZoneIceAnimation _iceAnimation;

        private Action _frostbiteOn, _frostbiteOff;

        protected internal override void Awake()
        {
            base.Awake();
            _frostbiteOn = FrostbiteOn;
            _frostbiteOff = FrostbiteOff;
        }

        /// <summary>
        /// Melt leaves _sfxPlayEnd active, so a zone that is enabled again must first drop that
        /// leftover; the ice stays hidden until LifeTime shows it.
        /// </summary>
        protected internal override void OnEnable()
        {
            _iceZone?.SetActive(false);
            _sfxPlayEnd?.SetActive(false);
        }

        public override void ActiveZone(float zonePositionX, OwnerEffect target)
        {
            base.ActiveZone(zonePositionX, target);
            _isEffect = false;
            _zoneEnumerator = StartCoroutine(LifeTime());
        }

        private IEnumerator LifeTime()
        {
            _iceAnimation?.SetDirSkeleton(_target == OwnerEffect.Enemy ? 1f : -1f);
            _iceZone?.SetActive(true);
            _isActiveZone = true;
            _sfxPlayEnd?.SetActive(false);
            _actionEnterZone = _frostbiteOn;
            _actionExitZone = _frostbiteOff;
            yield return new WaitForSeconds(_zoneLifeTime);
            _actionEnterZone = null;
            _actionExitZone = null;
            EndRun();
            Melt();
            _zoneEnumerator = null;
        }

        public override void Inactive()
        {
            // Stopping an idle puddle ends here, so no melting effect appears for ice that was not
            // there.
            if (!_isActiveZone) return;
            StopRoutines();
            _actionEnterZone = null;
            _actionExitZone = null;
            EndRun();
            Melt();
        }

        private void Melt()
        {
            _sfxPlayEnd?.SetActive(true);
            _iceZone?.SetActive(false);
            _iceAnimation?.DisableSkeleton();
        }

        public override void CheckTriggerZone(Collider2D other, bool value)
        {
            base.CheckTriggerZone(other, value);
            if (!_isActiveZone || other == null || other.GameObject.Tag != TagConstants.StadiumTags.ZONE_TAG) return;
            EffectZone zone = other.GetComponent<EffectZone>();
            if (zone == null || zone == this || !zone.IsActive) return;
            // ZoneController matches a stop by ZoneName alone, so the target and the position 0
            // sent along play no part in it.
            if (zone.ZoneName == ZoneEnum.Ice)
            {
                EventManager<ZoneData>.Invoke(ZoneEffect.DISABLE_ZONE_EFFECT, new ZoneData(ZoneEnum.Ice, _target, 0f));
                return;
            }
            // Both fire kinds are stopped whichever one was touched, because a stop names a single
            // kind.
            EventManager<ZoneData>.Invoke(ZoneEffect.DISABLE_ZONE_EFFECT, new ZoneData(ZoneEnum.Flame, _target, 0f));
            EventManager<ZoneData>.Invoke(ZoneEffect.DISABLE_ZONE_EFFECT, new ZoneData(ZoneEnum.DoubleFlame, _target, 0f));
        }

        private void FrostbiteOn() => SwitchFrostbite(true);
        private void FrostbiteOff() => SwitchFrostbite(false);

        /// <summary>
        /// The cancelling events go out on leaving as well as on entering; the flag only picks the
        /// prefix of the buff event. That event's name is the prefix plus the victim's name, which
        /// directs the frostbite to one side.
        /// </summary>
        private void SwitchFrostbite(bool on)
        {
            EventManager.Invoke(_target == OwnerEffect.Player ? MagicSpellEvents.INVISIBLE_PLAYER_SPELL_UN_EXECUTE : MagicSpellEvents.INVISIBLE_AI_SPELL_UN_EXECUTE);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_SHIELD);
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(InvisiblePlayerBoost));
            string name = (on ? BuffEvents.ACTIVE_BUFFS_ON_NAME : BuffEvents.IN_ACTIVE_BUFFS_ON_NAME) + VictimName(_target);
            EventManager<EffectName>.Invoke(name, EffectName.Frostbite);
        }
    }
}
