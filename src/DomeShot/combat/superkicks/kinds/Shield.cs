/*
 * Takes a shield blocker from the pool, stands it beside the character who used the kick at an
 * offset that depends on the side, and announces its ShieldItem by event.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;

namespace combat.superkicks.kinds
{
    /// <summary>A shield in front of the user; the bot's stands on its other side, mirrored.</summary>
    public sealed class Shield : UniqueSuperKick
    {
        [JsonInclude] private float[] _vector3PositionShield = { 1.1f, 0f, 0f };

        /// <summary>The offset for the user's side; the asset's own value is never changed.</summary>
        public Vector3 OffsetFor(bool isPlayer)
        {
            Vector3 v = BallSuperKicksConfig.V(_vector3PositionShield);
            // With the default { 1.1, 0, 0 } the player gets (1.1, 0, 0) and the bot (-1.1, 0, 0);
            // y is negated as well, z is kept.
            return isPlayer ? v : new Vector3(-v.X, -v.Y, v.Z);
        }

        public override void Activate(bool isPlayer)
        {
            if (_isBlock) return;
            base.Activate(isPlayer);
            string side = OwnerName(isPlayer ? OwnerEffect.Player : OwnerEffect.Enemy);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COLLIDER_SWITCH + side, false);

            ShieldBlocker blocker = PoolManager.Instance?.GetFromPool<ShieldBlocker>();
            if (blocker == null) return;
            BasicCharacter user = User(isPlayer);
            if (user != null)
            {
                Vector3 offset = OffsetFor(isPlayer);
                Vector3 p = user.Transform.Position;
                blocker.Transform.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, p.Z);
            }
            // Both flags are set before the event goes out, so a listener reads the right side and
            // state from the item. The same event serves both sides, and UseByEnemy tells them
            // apart.
            blocker.ShieldItem.UseByEnemy = !isPlayer;
            blocker.ShieldItem.IsShieldActive = true;
            EventManager<ShieldItemParams>.Invoke(SuperPunchEvents.SHIELD_SUPER_KICK_PLAYER_ACTIVE, blocker.ShieldItem);
        }
    }
}
