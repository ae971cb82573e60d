/*
 * Freezes a near opponent or lays ice for a far one, deciding twice: when the animation starts and
 * again at the strike. ActionOnStartAnimation picks between freeze and puddle, and StartSuperHit
 * measures again, because the opponent can move during the wind-up. Both rely on OpponentInReach
 * and on the side held in _isPlayer, and both freeze through a buff event addressed to the
 * opponent's side.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using configs.Constants;
using core.eventsystem;
using match;
using match.zones;

namespace combat.superkicks.kinds
{
    /// <summary>
    /// The user stamps at double speed: an opponent close by freezes at once, one farther away gets an ice puddle
    /// in front of the user; an opponent that has come close by the strike loses the puddle and freezes then.
    /// </summary>
    public sealed class IcePuddle : UniqueSuperKickAnimation
    {
        public const float ZONE_DISTANCE = 5f;

        /// <summary>
        /// The event name carries the side that gets frozen, so a listener for one side does not
        /// hear the other's; both names are built once for the class.
        /// </summary>
        private static readonly string FreezePlayer = BuffEvents.ACTIVE_BUFFS_ON_NAME + OwnerName(OwnerEffect.Player);
        private static readonly string FreezeEnemy = BuffEvents.ACTIVE_BUFFS_ON_NAME + OwnerName(OwnerEffect.Enemy);
        private static readonly ZoneData EndIceZone = new(ZoneEnum.Ice, OwnerEffect.Player, 0f);

        [JsonInclude] public float _closeRangeThreshold = 6f;

        public float CloseRangeThreshold => _closeRangeThreshold;

        public override float AnimationSpeedMultiplier => 2f;

        public override void ActionOnStartAnimation()
        {
            if (OpponentInReach()) Freeze();
            else ActiveZone(_isPlayer, ZONE_DISTANCE, ZoneEnum.Ice);
        }

        public override void StartSuperHit(bool isPlayer, BaseCombatController baseCombatController)
        {
            if (_isActive)
            {
                // Clearing the flag first lets the strike take effect once per activation; a
                // repeated call goes straight to the base method.
                _isActive = false;
                baseCombatController?.UnBlockForUse(false);
                if (OpponentInReach())
                {
                    // The puddle is ended before the freeze, so the opponent is not left with
                    // both. An opponent still out of reach keeps the puddle.
                    EventManager<ZoneData>.Invoke(ZoneEffect.DISABLE_ZONE_EFFECT, EndIceZone);
                    Freeze();
                }
            }
            base.StartSuperHit(isPlayer, baseCombatController);
        }

        /// <summary>
        /// A missing character or an immune opponent counts as out of reach, which leads to the
        /// puddle at the start and to no freeze at the strike.
        /// </summary>
        private bool OpponentInReach()
        {
            BasicCharacter user = User(_isPlayer);
            BasicCharacter opponent = User(!_isPlayer);
            if (user == null || opponent == null) return false;
            if (opponent.CombatController != null && opponent.CombatController.Immune) return false;
            Vector3 a = user.Transform.Position, b = opponent.Transform.Position;
            // Depth is ignored and the limit itself is outside: at the default 6, an opponent 3
            // across and 4 up is 5 away and freezes, while one exactly 6 away does not.
            return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < _closeRangeThreshold;
        }

        private void Freeze() => EventManager<EffectName>.Invoke(_isPlayer ? FreezeEnemy : FreezePlayer, EffectName.Frostbite);
    }
}
