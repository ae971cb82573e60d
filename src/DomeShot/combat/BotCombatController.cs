/*
 * Runs the bot's side of a fight on top of the shared base controller. A punch goes from
 * MeleeCombat to DealDamage and on to the opponent's ReceiveDamage, with checks at each stage that
 * can stop it. Health, power and hit count are looked up from the character's stats on request,
 * the tower table first and the defaults after it. Stat modifiers swap in a changed clone of those
 * stats and set flags that the later lookups and punches read. Super kicks arrive through events,
 * which AddListeners subscribes and RemoveListeners drops.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using data.configs;
using match;
using match_ui.controls;
using tower;

namespace combat
{
    /// <summary>
    /// The bot's combat: its kicks punch the player's head when in reach, its numbers come from its own table or,
    /// against a tower boss, from the tower's, and its health is set a frame late so those values are in place.
    /// </summary>
    public class BotCombatController : BaseCombatController
    {
        public OverDamage _overDamage;
        private readonly Subscriptions botSubs = new();

        /// <summary>
        /// Returns true only when the punch got past the shield and impregnability checks and was
        /// handed to DealDamage. False can still mean that the animation played and a hit was
        /// spent.
        /// </summary>
        public override bool MeleeCombat()
        {
            if (IsBlockForFirstBoss() || !InMeleeRange || PlayerCombatController.OpponentInvisible(_character)) return false;
            _character?.CharacterAnimator?.MeleeCombatAnimation();
            CriticalHitAnimation();
            // The hit is spent before the shield check, so a blocked punch costs one too.
            _hitCount--;
            if (_shieldItemParams.PlayerShieldUse() || EnemyImpregnable()) return false;
            float power = _powerWasChanged ? _changedPower : GetMeleePowerByCharacter();
            // Halves round to the even neighbour: 12.5 deals 12 and 13.5 deals 14.
            DealDamage(MathF.Round(power, MidpointRounding.ToEven));
            return true;
        }

        public override void DealDamage(float damage)
        {
            BaseCombatController target = _enemy?.CombatController;
            // Leaving here keeps the bot's invisibility and records nothing, since both are
            // handled further down.
            if (target == null || target.Immune) return;
            TerminateInvisibility();
            CharacterInGameStatistics.TrackDealtDamage(BasicCharacter.CharacterType.AI, damage);
            EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, _character != null ? _character.GameObject.GetInstanceID() : 0);
            // Statistics and DEAL_DAMAGE have already gone out, so they count blocked damage as
            // well; ON_MELEE follows only a hit passed to the target.
            if (_shieldItemParams.PlayerShieldUse() || target.IsImpregnability) return;
            target.ReceiveDamage(damage);
            EventManager<BasicCharacter>.Invoke(CombatEvents.ON_MELEE, _enemy);
        }

        public override void IncreasedOneStat(CharacterStats.StatType type, float increasedValue)
        {
            // The change is made on a clone, so the stats object in use until now keeps its old
            // value.
            CharacterStats copy = _character?.CharacterStats?.Clone();
            if (copy == null) return;
            SaveStartStat();
            copy.ChangeOneStat(type, increasedValue);
            SetCharacterStat(copy);
            if (type == CharacterStats.StatType.MeleeCombatPower)
            {
                float power = GetMeleePowerByCharacter();
                _powerWasChanged = true;
                // This comes to power * increasedValue: 20 with 1.5 gives 30. The power read above
                // already includes _damageMult as it stood at that moment, and MeleeCombat then
                // uses this figure instead of a new lookup.
                _changedPower = power + power * increasedValue - power;
            }
            else if (type == CharacterStats.StatType.Health)
            {
                _healthIncreased = true;
                _increasePercent = increasedValue;
                float start = (_characterStats ?? copy).GetDefaultCharacterHealth(_character.CharacterName);
                // Only the difference is added, so damage already taken stays taken: with a
                // default of 100, a factor of 1.5 adds 50 and 0.5 removes 50.
                _currentHealth += start * increasedValue - start;
            }
            // A factor below 1 can use up the remaining health: 40 left minus 50 is -10, which
            // ends the bot here.
            if (_currentHealth <= 0f) FatalDamage(false, 0f);
        }

        public override void SetCharacterStat(CharacterStats stats)
        {
            if (_character != null && stats != null) _character.CharacterStats = stats;
        }

        public override void PlayDamageSound() => core.Game.AiSkin?.PlayHitSound();

        public override void ActionAfterGetDamage(float damage) =>
            _overDamage?.CheckOverDamage(GetHealthByCharacter(), damage, _currentHealth);

        public override CharacterStats GetCharStat(bool isDefault) => _character?.CharacterStats;

        public override void SaveStatsOnStart()
        {
            // Set before the base call and kept as a reference, not a clone; IncreasedOneStat
            // later takes its starting health from it.
            _characterStats = _character?.CharacterStats;
            base.SaveStatsOnStart();
        }

        public override float GetHealthByCharacter()
        {
            CharacterStats stats = _character?.CharacterStats;
            if (stats == null) return 0f;
            // Zero means "no value here", and each lookup falls through to the next: tower table,
            // default by character name, then the stat itself.
            float health = BossTableApplies() ? stats.GetHealthForTower(TowerData.CurrentLeague) : 0f;
            if (health == 0f) health = stats.GetDefaultCharacterHealth(_character.CharacterName);
            if (health == 0f) health = stats.Health;
            // The factor applies to the full amount, so 100 with 1.5 gives 150.
            return _healthIncreased ? health + (health * _increasePercent - health) : health;
        }

        public override float GetMeleePowerByCharacter()
        {
            CharacterStats stats = _character?.CharacterStats;
            if (stats == null) return 0f;
            float power = BossTableApplies() ? stats.GetMeleePowerForTower(TowerData.CurrentLeague) : 0f;
            if (power == 0f) power = stats.GetDefaultCharacterMeleePower(_character.CharacterName);
            if (power == 0f) power = stats.MeleeCombatPower;
            // The multiplier comes last, so it scales the power whichever source supplied it.
            return power * _damageMult;
        }

        public override void SlowCharacter(float slowRatio, int slowDurationInMs)
        {
            // Speed is cut only when no slow is pending; otherwise repeated slows would multiply
            // together.
            if (!SlowPending && _character?.CharacterStats != null) _character.CharacterStats.MovementSpeed *= slowRatio;
            _slowRatio = slowRatio;
            base.SlowCharacter(slowRatio, slowDurationInMs);
        }

        public override void RestoreNormalSpeed()
        {
            // Undoes the slow by dividing: a speed of 4 slowed by 0.5 is 2, and 2 / 0.5 is 4
            // again. A ratio of zero is skipped because it cannot be divided by.
            if (_character?.CharacterStats != null && _slowRatio != 0f) _character.CharacterStats.MovementSpeed /= _slowRatio;
        }

        public override void AddListeners()
        {
            base.AddListeners();
            // A repeated call must not subscribe the handlers twice, or one super kick would be
            // handled twice.
            if (botSubs.IsListening) return;
            botSubs.On(SuperPunchEvents.ENEMY_FALL_ANIMATION, OnEnemyFall)
                .On<float>(SuperPunchEvents.ENEMY_RECEIVE_DAMAGE, EnemyReceiveDamage);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            botSubs.Clear();
            // A slow cancelled before it ran out has to be undone here, or the reduced speed would
            // stay in the stats.
            if (CancelPendingSlow()) RestoreNormalSpeed();
        }

        public override void SetupHealthOnEnable() => StartCoroutine(NextFrame(SetHealthNow));
        public override void SetupHitCount() => StartCoroutine(NextFrame(SetHitCount));

        /// <summary>A super kick's damage; what is left below it is drained by the fall that follows.</summary>
        public void EnemyReceiveDamage(float damage)
        {
            ReceiveDamage(damage);
            // Compares the health left after the hit with the hit itself. If the full damage
            // lands, 100 health survives a kick of 40 with 60 left, but a kick of 60 leaves 40 and
            // starts the fall.
            if (_currentHealth >= damage) return;
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_AI_SPELL_UN_EXECUTE);
            EventManager.Invoke(SuperPunchEvents.ENEMY_FALL_ANIMATION);
        }

        public void OnEnemyFall()
        {
            if (_isTitan || HasImmunityModifier) return;
            // A blocked character ignores the fall unless _blockOnUse is set.
            if (_character != null && _character.IsBlocked && !_blockOnUse) return;
            EventManager<bool>.Invoke(SuperPunchEvents.DISABLE_HARLY_SUPER_KICK, true);
            // Passing the whole remaining health as damage is what drains the bot.
            ReceiveDamage(_currentHealth);
        }

        /// <summary>The first league's boss does not punch until its tower's last phase.</summary>
        public bool IsBlockForFirstBoss()
        {
            if (!TowerData.IsTowerMatch || TowerData.CurrentLeague != LeaguesType.Study) return false;
            return TowerData.IsGuardsComplete(LeaguesType.Study) && !TowerData.IsLastPhase(LeaguesType.Study);
        }

        public void SetHitCount()
        {
            CharacterStats stats = _character?.CharacterStats;
            if (stats == null) return;
            int towerCount = BossTableApplies() ? stats.GetHitCountForTower(TowerData.CurrentLeague) : 0;
            // A tower count of zero falls back to the character's default.
            _hitCount = towerCount != 0 ? towerCount : stats.GetDefaultCharacterHitCount(_character.CharacterName);
        }

        private void SetHealthNow()
        {
            // Replaces the current health with the full amount, including any health factor
            // already recorded, and only then marks it as set up.
            _currentHealth = GetHealthByCharacter();
            _isHealSetup = true;
        }

        /// <summary>
        /// Until the league's guards are complete, even a tower match uses the character's default
        /// numbers.
        /// </summary>
        private static bool BossTableApplies() => TowerData.IsTowerMatch && TowerData.IsGuardsComplete(TowerData.CurrentLeague);

        private bool EnemyImpregnable() => _enemy?.CombatController != null && _enemy.CombatController.IsImpregnability;

        private static IEnumerator NextFrame(Action action)
        {
            // Yielding null resumes on the next frame, after the code that started the coroutine
            // has finished.
            yield return null;
            action();
        }
    }
}
