/*
 * Turns zone events into calls on a fixed list of zones. Awake switches the zone objects off, and
 * OnEnable subscribes the handlers until OnDisable. A start or stop request passes through
 * SwitchZone, which finds zones by kind, while the wider events end running zones directly through
 * Inactive.
 */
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

        private readonly Subscriptions subs = new();

        protected internal override void Awake()
        {
            foreach (EffectZone zone in _zones)
                if (zone != null) zone.GameObject.SetActive(false);
        }

        protected internal override void OnEnable()
        {
            if (subs.IsListening) return;
            subs.On<ZoneData>(ZoneEffect.ENABLE_ZONE_EFFECT, EnableZone)
                .On<ZoneData>(ZoneEffect.DISABLE_ZONE_EFFECT, DisableZone)
                .On(BuffEvents.IN_ACTIVE_BUFFS_ALL, InactiveAll)
                .On(BuffEvents.IN_ACTIVE_DOUBLE_FIRE_ZONE, InactiveDoubleFire)
                .On(GameEvents.ON_GOAL, InactiveAll)
                .On<float>(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, IncreaseFireDamage);
        }

        protected internal override void OnDisable() => subs.Clear();

        /// <summary>
        /// Reaches single and double fire alike, since both kinds are FlameZone objects.
        /// </summary>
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
                    // Called before the object is switched off, so the zone can end its run while
                    // it is still active.
                    zone.Inactive();
                    zone.GameObject.SetActive(false);
                }
                return;
            }
            // Starts the first match and returns. A running fire or ice zone is started again at
            // the new place, while a double fire is dropped when both of its zones already burn.
            foreach (EffectZone zone in _zones)
            {
                if (zone == null || zone.ZoneName != data.ZoneName) continue;
                // Two double-fire zones may burn at once: a running one is passed over.
                if (data.ZoneName == ZoneEnum.DoubleFlame && zone.IsActive) continue;
                // Must come before ActiveZone: IceZone starts a coroutine there, and its OnEnable
                // would hide visuals shown earlier.
                zone.GameObject.SetActive(true);
                zone.ActiveZone(data.ZonePositionX, data.Target);
                return;
            }
        }

        /// <summary>
        /// Leaves the objects active, unlike a stop through SwitchZone, so an ending effect such as
        /// the melting ice can still be seen.
        /// </summary>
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
