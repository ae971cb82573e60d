using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace match.zones
{
    /// <summary>
    /// Keeps the pitch's pre-placed effect zones and starts or stops them by event. Goals, the end of a match and
    /// switching every buff off stop them all.
    /// </summary>
    public sealed class ZoneController : Behaviour
    {
        public List<EffectZone> _zones = new();

        private bool _listening;

        protected internal override void Awake()
        {
            foreach (EffectZone zone in _zones)
                if (zone != null) zone.GameObject.SetActive(false);
        }

        protected internal override void OnEnable()
        {
            if (_listening) return;
            _listening = true;
            EventManager<ZoneData>.AddListener(ZoneEffect.ENABLE_ZONE_EFFECT, EnableZone);
            EventManager<ZoneData>.AddListener(ZoneEffect.DISABLE_ZONE_EFFECT, DisableZone);
            EventManager.AddListener(BuffEvents.IN_ACTIVE_BUFFS_ALL, InactiveAll);
            EventManager.AddListener(BuffEvents.IN_ACTIVE_DOUBLE_FIRE_ZONE, InactiveDoubleFire);
            EventManager.AddListener(GameEvents.ON_GOAL, InactiveAll);
            EventManager<float>.AddListener(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, IncreaseFireDamage);
        }

        protected internal override void OnDisable()
        {
            if (!_listening) return;
            _listening = false;
            EventManager<ZoneData>.RemoveListener(ZoneEffect.ENABLE_ZONE_EFFECT, EnableZone);
            EventManager<ZoneData>.RemoveListener(ZoneEffect.DISABLE_ZONE_EFFECT, DisableZone);
            EventManager.RemoveListener(BuffEvents.IN_ACTIVE_BUFFS_ALL, InactiveAll);
            EventManager.RemoveListener(BuffEvents.IN_ACTIVE_DOUBLE_FIRE_ZONE, InactiveDoubleFire);
            EventManager.RemoveListener(GameEvents.ON_GOAL, InactiveAll);
            EventManager<float>.RemoveListener(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, IncreaseFireDamage);
        }

        private void IncreaseFireDamage(float fraction)
        {
            foreach (EffectZone zone in _zones)
                if (zone is FlameZone flame) flame.IncreaseDamage(fraction);
        }

        private void EnableZone(ZoneData data) => SwitchZone(data, true);
        private void DisableZone(ZoneData data) => SwitchZone(data, false);

        public void SwitchZone(ZoneData data, bool on)
        {
            if (!on)
            {
                foreach (EffectZone zone in _zones)
                {
                    if (zone == null || zone.ZoneName != data.ZoneName) continue;
                    zone.Inactive();
                    zone.GameObject.SetActive(false);
                }
                return;
            }
            foreach (EffectZone zone in _zones)
            {
                if (zone == null || zone.ZoneName != data.ZoneName) continue;
                // Two double-fire zones may burn at once: a running one is passed over.
                if (data.ZoneName == ZoneEnum.DoubleFlame && zone.IsActive) continue;
                zone.GameObject.SetActive(true);
                zone.ActiveZone(data.ZonePositionX, data.Target);
                return;
            }
        }

        private void InactiveAll()
        {
            foreach (EffectZone zone in _zones) zone?.Inactive();
        }

        private void InactiveDoubleFire()
        {
            foreach (EffectZone zone in _zones)
                if (zone != null && zone.ZoneName == ZoneEnum.DoubleFlame) zone.Inactive();
        }
    }
}
