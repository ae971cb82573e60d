/*
 * Carries out the player's attacks and works out the player's numbers on top of
 * BaseCombatController. MeleeCombat checks that a punch is possible, plays and counts it, and
 * passes its power to DealDamage, which ends invisibility, records the blow and hands it to the
 * enemy's controller. Super-kick damage arrives by event: a blow larger than the health left
 * becomes a fall event, which comes back to OnPlayerFall and takes the rest. AddListeners and
 * RemoveListeners bound the time in which these events and the taps for ranged attacks are heard.
 */
using data.save;
using progression;
using configs.Constants;
using core.eventsystem;
using data.configs;
using match;
using match_ui.controls;
using tower;

namespace combat
{
    /// <summary>
    /// The player's combat: a kick press with the bot's head in reach is a punch, the numbers come from the
    /// character's level, a tap on the match screen is a ranged attack unless it pressed a boost button.
    /// </summary>
    public class PlayerCombatController : BaseCombatController
    {
        public EmojiBotAction _emojiBotActionFall;
        protected bool _isCantMeleeCombat;
        public tutorial.hints.CheckAction _checkAction;
        public tutorial.hints.CheckActionOverFull _checkActionOverFull;
        private readonly Subscriptions playerSubs = new();

        /// <summary>
        /// True means that the punch reached DealDamage, which may still turn it away from an
        /// immune target. False covers two cases: no punch at all, when the first check fails, and
        /// a punch that was played and counted but stopped by a shield or impregnability.
        /// </summary>
        public override bool MeleeCombat()
        {
            if (!InMeleeRange || OpponentInvisible(_character) || _isCantMeleeCombat) return false;
            if (_character != null && _character.Type == BasicCharacter.CharacterType.Player)
                EventManager.Invoke(BackButtonEvents.CHECK_PRESS_CONTROL_BUTTONS);
            _character?.CharacterAnimator?.MeleeCombatAnimation();
            _checkAction?.CheckTheHint();
            _checkActionOverFull?.CheckTheHint();
            CriticalHitAnimation();
            // Spent before the shield check, so a blocked punch costs a hit too.
            _hitCount--;
            TrySendTaskData();
            EventManager<int>.Invoke(PlayerControlEvents.CHECK_HIT_COUNT, _hitCount);
            if (_shieldItemParams.EnemyShieldActive() || EnemyImpregnable()) return false;
            float power = _powerWasChanged ? _changedPower : GetMeleePowerByCharacter();
            // Halves go to the even neighbour: 12.5 becomes 12 and 13.5 becomes 14.
            DealDamage(MathF.Round(power, MidpointRounding.ToEven));
            return true;
        }

        public override void DealDamage(float damage)
        {
            BaseCombatController target = _enemy?.CombatController;
            if (target == null || target.Immune) return;
            // An alpha other than 1 is taken as a sign of the invisibility boost, which an attack
            // ends; the two events call off the boost and its spell.
            if (CharacterColor.A != 1f)
            {
                EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM);
                EventManager.Invoke(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_UN_EXECUTE);
            }
            TerminateInvisibility();
            CharacterInGameStatistics.TrackDealtDamage(BasicCharacter.CharacterType.Player, damage);
            core.Game.CurrentSkinSet?.PlayHitSound();
            EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, _character != null ? _character.GameObject.GetInstanceID() : 0);
            // Tested last, so a blow stopped here has already ended the invisibility, been
            // recorded and been heard.
            if (_shieldItemParams.EnemyShieldActive() || target.IsImpregnability) return;
            target.ReceiveDamage(damage);
        }

        public override void PlayDamageSound() => core.Game.CurrentSkinSet?.PlayHitSound();
        public override void ActionAfterFatalDamage() => _emojiBotActionFall?.SendAction();
        public override void CheckControlButtons() => EventManager.Invoke(BackButtonEvents.CHECK_PRESS_CONTROL_BUTTONS);

        public override void SaveStatsOnStart()
        {
            _characterStats = _character?.CharacterParameters?.GetStandardParameters();
            base.SaveStatsOnStart();
        }

        /// <summary>The level's health from the character's own table, raised while a potion's factor is in force.</summary>
        public override float GetHealthByCharacter()
        {
            CharacterStats table = GetCharStat(true);
            if (table == null) return 0f;
            // Level 1 has the table's plain value, and each further level adds a step: 100 with a
            // step of 10 is 120 at level 3. With a potion factor of 1.35 the next line gives 120 +
            // (162 - 120) = 162.
            float health = table.Health + table.HealthUpgradeStep * (Level - 1);
            return _healthIncreased ? health + (health * _increasePercent - health) : health;
        }

        public override float GetMeleePowerByCharacter()
        {
            CharacterStats table = GetCharStat(true);
            // A changed power replaces the level's value, but the factors below apply to either.
            // From 20 with a step of 2, level 4 gives 26; a damage multiplier of 1 and a streak
            // factor of 1.1 make that 28.6, which MeleeCombat rounds to 29.
            float power = _powerWasChanged ? _changedPower
                : table == null ? 0f : table.MeleeCombatPower + table.MeleePowerUpgradeStep * (Level - 1);
            return power * _damageMult * (_hasWinstreakUpgrade ? _winstreakUpgradePercent : 1f);
        }

        public override void SetupHitCount()
        {
            _hitCount = _character?.CharacterParameters?.GetHitCount() ?? 0;
            EventManager<int>.Invoke(PlayerControlEvents.CHECK_HIT_COUNT, _hitCount);
        }

        /// <summary>A second slow while one is pending only lengthens it.</summary>
        public override void SlowCharacter(float slowRatio, int slowDurationInMs)
        {
            if (!SlowPending) CharacterParameters.SetSpeedModifier(slowRatio);
            _slowRatio = slowRatio;
            base.SlowCharacter(slowRatio, slowDurationInMs);
        }

        public override void AddListeners()
        {
            base.AddListeners();
            if (playerSubs.IsListening) return;
            playerSubs.On(SuperPunchEvents.PLAYER_FALL_ANIMATION, OnPlayerFall)
                .On<float>(SuperPunchEvents.PLAYER_RECEIVE_DAMAGE, PlayerReceiveDamage)
                .On<float>(SuperPunchEvents.PLAYER_RECEIVE_PERCENTAGE_DAMAGE, PlayerReceivePercentageDamage)
                .On(InputInteractionsEvents.PLAYER_TOUCH_EVENT, OnPlayerTouchEvent)
                .On<bool>(InvisibleBossModificatorEvent.CANT_ATTACK_SWITCH, SwitchMeleeCombat);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            playerSubs.Clear();
            // A cancelled slow no longer ends by itself, so the normal speed has to be put back
            // here or the player would stay slow.
            if (CancelPendingSlow()) RestoreNormalSpeed();
        }

        /// <summary>A tap is a ranged attack, unless the tap pressed a boost button or fired the super power.</summary>
        public void OnPlayerTouchEvent()
        {
            if (_character == null || _character.Type != BasicCharacter.CharacterType.Player) return;
            // The flag swallows one tap: the tap that finds it set clears it, and the next one
            // attacks again.
            if (!_stopRangeCombat) RangeCombat();
            else _stopRangeCombat = false;
        }

        public void SwitchMeleeCombat(bool isCant) => _isCantMeleeCombat = isCant;

        /// <summary>A super kick's damage; one that would take more than the health left fells the player instead.</summary>
        public void PlayerReceiveDamage(float damage)
        {
            // Damage equal to the health left still goes the ordinary way: with 30 left, 30 is
            // received and 31 leads to the fall.
            if (damage <= _currentHealth)
            {
                ReceiveDamage(damage);
                return;
            }
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT);
            EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM);
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_UN_EXECUTE);
            // Sent last, after the boosts are called off. The subscription made in AddListeners
            // brings it to OnPlayerFall, which deals the remaining health.
            EventManager.Invoke(SuperPunchEvents.PLAYER_FALL_ANIMATION);
        }

        /// <summary>
        /// The share is of the level's full health, potion included, not of what is left: 0.25 of
        /// 120 is 30 even when only 50 remain.
        /// </summary>
        public void PlayerReceivePercentageDamage(float damagePercent) => PlayerReceiveDamage(GetHealthByCharacter() * damagePercent);

        public void OnPlayerFall()
        {
            EventManager<bool>.Invoke(SuperPunchEvents.DISABLE_HARLY_SUPER_KICK, true);
            ReceiveDamage(_currentHealth);
        }

        /// <summary>The daily melee-hit tasks; a knock-down still sends the base's knock-out tasks.</summary>
        public new void TrySendTaskData()
        {
            // A hit in a tower match counts for both tasks.
            if (TowerData.IsTowerMatch) SendTaskData(DailyTaskName.DailyTaskNameMeleeHitInTower);
            SendTaskData(DailyTaskName.DalyTaskMeleeHit);
        }

        private int Level => _character?.CharacterParameters?.GetCurrentLevel() ?? CharacterParameters.FIRST_LEVEL;

        private bool EnemyImpregnable() => _enemy?.CombatController != null && _enemy.CombatController.IsImpregnability;

        /// <summary>The opponent of this character runs an invisibility boost.</summary>
        internal static bool OpponentInvisible(BasicCharacter self)
        {
            IReadOnlyList<(BasicCharacter character, object spell)> running = boosts.ActiveBoostsContainer.ActiveBoosts;
            // A boost on this character itself does not count, so the player's own invisibility
            // does not block the punch.
            for (int i = 0; i < running.Count; i++)
                if (running[i].spell is boosts.InvisiblePlayerBoost && running[i].character != self) return true;
            return false;
        }
    }
}
