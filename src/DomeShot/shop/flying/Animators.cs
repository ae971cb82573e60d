/*
 * Binds each kind of flying icon to the bus key that requests it. The type argument selects the
 * pooled icon and its template, while the key decides which requests the animator hears, so the
 * two must name the same kind. Registration, listening and the flight itself run in the shared
 * base class; the box kinds also raise an event when a flight ends.
 */
using configs.Constants;
using core.eventsystem;

namespace shop.flying
{
    public sealed class CoinMoveAnimation : MoveObjectAnimation<CoinPoolable>
    {
        protected override string RequestKey => FlyingIconKeys.COIN;
    }

    /// <summary>
    /// Shares the plain coin's picture but has its own pool entry and key, so a request for one
    /// kind is not answered by the other.
    /// </summary>
    public sealed class CoinWithTrailMoveAnimation : MoveObjectAnimation<CoinPoolableWithTrail>
    {
        protected override string RequestKey => FlyingIconKeys.COIN_WITH_TRAIL;
    }

    public sealed class GemWithTrailMoveAnimation : MoveObjectAnimation<GemPoolable>
    {
        protected override string RequestKey => FlyingIconKeys.GEM;
    }

    public sealed class TokenMoveAnimation : MoveObjectAnimation<TokenPoolable>
    {
        protected override string RequestKey => FlyingIconKeys.TOKEN;
    }

    public sealed class FatalityMoveAnimation : MoveObjectAnimation<FatalityPoolable>
    {
        protected override string RequestKey => FlyingIconKeys.FATALITY;
    }

    public sealed class PowerPointMoveAnimation : MoveObjectAnimation<PowerPointPoolable>
    {
        protected override string RequestKey => FlyingIconKeys.POWER_POINT;
    }

    public sealed class BoosterMoveAnimation : MoveObjectAnimation<BoosterPoolable>
    {
        protected override string RequestKey => FlyingIconKeys.BOOSTER;
    }

    public sealed class BoxWithTrailMoveAnimation : MoveObjectAnimation<BoxPoolable>
    {
        protected override string RequestKey => FlyingIconKeys.BOX;
        /// <summary>
        /// Runs once per request, after the final callback, not once per icon. Three icons spawned
        /// 0.1 s apart with a longest flight of 0.5 s raise it after about 0.3 + 0.5 = 0.8 s. A
        /// request for zero icons ends without it.
        /// </summary>
        protected override void CompleteAnimation() => EventManager.Invoke(AnimationEvents.BOX_CHANGE);
    }

    public sealed class BigBoxWithTrailMoveAnimation : MoveObjectAnimation<BigBoxPoolable>
    {
        protected override string RequestKey => FlyingIconKeys.BIG_BOX;
        protected override void CompleteAnimation() => EventManager.Invoke(AnimationEvents.BOX_CHANGE);
    }

    public sealed class MegaBoxWithTrailMoveAnimation : MoveObjectAnimation<MegaBoxPoolable>
    {
        protected override string RequestKey => FlyingIconKeys.MEGA_BOX;
        protected override void CompleteAnimation() => EventManager.Invoke(AnimationEvents.BOX_CHANGE);
    }
}
