using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace shop.flying
{
    /// <summary>A flying booster: while out of the pool it follows the reward panel's request to move into its slot.</summary>
    public sealed class BoosterPoolable : FlyingIcon
    {
        private readonly Subscriptions subs = new();

        public override void OnTookFromPool()
        {
            base.OnTookFromPool();
            subs.On<Transform>(AnimationEvents.SET_BOOST_POOLABLE_PARENT, Reparent);
        }

        public override void OnReturnToPool()
        {
            subs.Clear();
            base.OnReturnToPool();
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void Reparent(Transform parent)
        {
            if (parent != null) Transform.SetParent(parent, true);
        }
    }
}
