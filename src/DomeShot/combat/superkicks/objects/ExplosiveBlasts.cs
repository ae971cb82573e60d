using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;

namespace combat.superkicks.objects
{
    /// <summary>The blow-up-ball super kick's blast: while it stands, the ball effects end and no ball boost can be used.</summary>
    public class ExplosiveBall : BaseExplosion
    {
        public override void OnTookFromPool()
        {
            base.OnTookFromPool();
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_SPINY_BALL);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_RAGE_BALL);
            EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_BALL_BOOST_ITEM);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, false);
        }

        public override void OnReturnToPool()
        {
            base.OnReturnToPool();
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, true);
        }
    }

    /// <summary>The electric ball's blast when a defence lunge meets it: its core shocks instead of knocking down.</summary>
    public sealed class ElectrickExplosiveBall : ExplosiveBall
    {
        public override void FullDamage(Collider2D col, bool isPlayer)
        {
            if (_explosiveBallDamage != null && (_explosiveBallDamage.CheckShield(col, isPlayer) || _explosiveBallDamage.CheckBlocked(isPlayer))) return;
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE);
            if (isPlayer) EventManager<EffectName>.Invoke(BuffEvents.ACTIVE_BUFFS_ON_NAME + "Player", EffectName.Shock);
            else if (!_damageBotDisable) EventManager<EffectName>.Invoke(BuffEvents.ACTIVE_BUFFS_ON_NAME + "Enemy", EffectName.Shock);
        }
    }

    /// <summary>The rocket ball's blast where the rocket ends.</summary>
    public sealed class ExplosiveRocket : BaseExplosion
    {
    }

    /// <summary>The ball-explosion modifier's blast at its intervals.</summary>
    public sealed class ExplosiveBallPlayer : BaseExplosion
    {
        public override void OnTookFromPool()
        {
            base.OnTookFromPool();
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_RAGE_BALL);
            EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_BALL_BOOST_ITEM);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, false);
        }

        public override void OnReturnToPool()
        {
            base.OnReturnToPool();
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, true);
        }
    }

    /// <summary>The blast of a character that rises again after a fatal hit: it goes off beside the bot, at the bot's size.</summary>
    public sealed class BotExplosive : BaseExplosion
    {
        public Vector3 _positionOffset;

        public override void SetUpSuperKick()
        {
            GameObject.SetActive(true);
            if (_mainCollider2D != null) _mainCollider2D.Enabled = true;
            CircleCollider2D zone = _explosiveBallDamage?.GetDamageCollider();
            if (zone != null) zone.Enabled = true;
            PlayPicture();
            match.BasicCharacter bot = match.BaseGameManager.Instance?.AiPlayer;
            if (bot == null) return;
            Place(bot.Transform.Position + _positionOffset, bot.Transform.LocalScale);
        }
    }
}
