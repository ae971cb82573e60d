/*
 * Hangs a pooled spiny shell on the match ball and remembers it so that an event can send it back.
 * DisableBeforeActivate raises that event, together with those for the nightmare and invisible
 * balls, and Activate takes and places a new shell. The event reaches DisableSpinyBall only
 * between AddListeners and RemoveListeners.
 */
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using platform.engine;

namespace combat.superkicks.kinds
{
    /// <summary>The spiny shell on the match ball; a new one always takes the last one back first.</summary>
    public sealed class SpikyBall : UniqueSuperKick
    {
        private SpinyBall _spinyBall;
        private bool _isActive;
        private readonly Subscriptions _listeners = new();

        public bool IsActive => _isActive;
        public SpinyBall LastSpinyBall => _spinyBall;

        public override void AddListeners()
        {
            base.AddListeners();
            // Clearing first keeps a repeated AddListeners from subscribing the handler twice.
            _listeners.Clear();
            _listeners.On(UniqueSuperKickEvents.DISABLE_SPINY_BALL, DisableSpinyBall);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _listeners.Clear();
        }

        public override void DisableBeforeActivate()
        {
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_SPINY_BALL);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL);
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(boosts.InvisibleBallBoost));
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_BALL_SPELL_UN_EXECUTE);
        }

        public override void Activate(bool isPlayer)
        {
            if (_isBlock) return;
            base.Activate(isPlayer);
            SpinyBall spiny = PoolManager.Instance?.GetFromPool<SpinyBall>();
            // With no shell to be had, the flag and the earlier reference stay as they were.
            if (spiny == null) return;
            _spinyBall = spiny;
            spiny.SetCharacterStatus(!isPlayer);
            Ball ball = BaseGameManager.Instance?.Ball;
            if (ball != null) spiny.Transform.Position = ball.Transform.Position;
            _isActive = true;
        }

        private void DisableSpinyBall()
        {
            // The flag lets one activation despawn its shell only once; the reference is kept, so
            // LastSpinyBall still returns a shell already given back.
            if (!_isActive) return;
            _isActive = false;
            _spinyBall?.Despawn();
        }
    }
}
